namespace Tarnik;

// The apple coins a hit apple or coin pickup throws out, and the spot under the apple counter they fly to.
public static partial class FxScene
{

    /// <summary>A coin: its picture on a child that spins about the vertical, so it glints like a real coin in flight.</summary>
    public static Template CoinTemplate(Scene s, string name, Sprite? look, int value)
    {
        var spin = CoinSpin();
        return new Template(s, name, (sc, parent) =>
        {
            var go = new GameObject(sc, name, parent);
            var coin = go.AddComponent<Coin3D>();
            coin.CoinValue = value;
            coin.ExpoEaseType = Ease.easeOutExpo;
            coin.FlyEaseType = Ease.easeOutQuad;
            coin.fExpoSpeed = 50f;
            coin.fFlySpeed = 10f;
            coin.fMinR = 1f;
            coin.fMaxR = 2f;
            var pic = new GameObject(sc, "Pic", go.transform);
            var sr = pic.AddComponent<SpriteRenderer>();
            sr.sprite = look;
            sr.sortingLayerID = SortingLayer.Foreground;
            sr.sortingOrder = 50;
            var ani = go.AddComponent<Animator>();
            ani.controller = spin;
            return go;
        });
    }

    /// <summary>
    /// Where coins fly: placed under the apple counter before the first frame. The counter and its canvas are set when the
    /// HUD is built; until then it waits near the top left, where the counter sits.
    /// </summary>
    public static CoinTarget BuildCoinTarget(Scene s, Transform parent)
    {
        var go = new GameObject(s, "CoinTarget", parent);
        go.transform.localPosition = new Vector3(3.6f, 8.9f, -1f);
        return go.AddComponent<CoinTarget>();
    }

    private static AnimatorController CoinSpin()
    {
        var c = new AnimatorController("CoinSpin");
        var clip = new AnimationClip("Spin", loop: true);
        clip.FloatValue("Pic", static (g, a) => g.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * MathUtil.Deg2Rad),
            (0f, 0f), (0.7f, 360f));
        c.AddState("Spin", clip);
        return c;
    }
}
