/*
 * Follows a Coin3D from InitMe, which pays its value into the record at once, through the burst
 * outwards and the flight to the target, where it destroys itself. The coins are copies of an
 * FxScene template placed under g.Coins, so that parent's child count shows when one is gone.
 */
using Tarnik;

namespace Game.Tests.Fx;

public class CoinTests
{
    [Fact]
    public void CoinAddsItsValueAtOnceAndLandsOnTheCounter()
    {
        var g = new FxGame();
        g.Rec.nApple = 40;
        // The last argument is the coin's value: 40 apples and 3 make the 43 below.
        var tpl = FxScene.CoinTemplate(g.Scene, "Coin3D", null, 3);
        var coin = tpl.Instantiate(g.Coins).GetComponent<Coin3D>()!;
        var to = new Vector3(-4f, 8.5f, -1f);
        coin.InitMe(new Vector3(0.5f, 2f, -1f), to);
        // Keeps the count from before the payment, while the record already holds the new one.
        Assert.Equal(40, coin.nCurTomatoCnt);
        Assert.Equal(43, g.Rec.nApple);
        Assert.Equal(new Vector3(0.5f, 2f, -1f), coin.transform.position);
        Assert.False(g.Files.Exists(SaveLoadManager.SaveFileName));

        // The burst ends exactly at depth -2 (the flight then climbs back to the target's depth), between fMinR and
        // fMinR + fMaxR from the origin.
        bool burstSeen = false;
        // Four seconds at most, so a coin that never goes fails the check below instead of hanging
        // the test.
        for (int i = 0; i < 240 && !coin.isDestroyed; i++)
        {
            g.Step();
            var p = coin.transform.position;
            if (!burstSeen && p.Z == -2f)
            {
                burstSeen = true;
                float r = new Vector2(p.X, p.Y).Length();
                Assert.InRange(r, coin.fMinR - 1e-3f, coin.fMinR + coin.fMaxR + 1e-3f);
                Assert.Equal(43, g.Rec.nApple);
            }
        }
        Assert.True(burstSeen);
        Assert.True(coin.isDestroyed);
        // A destroyed coin leaves its parent's children only with a further step.
        g.Step();
        Assert.Equal(0, g.Coins.childCount);
        Assert.Equal(43, g.Rec.nApple);
    }

    [Fact]
    public void CoinFliesToItsTargetBeforeItGoes()
    {
        var g = new FxGame();
        var coin = FxScene.CoinTemplate(g.Scene, "Coin3D", null, 1).Instantiate(g.Coins).GetComponent<Coin3D>()!;
        var to = new Vector3(-4f, 8.5f, -1f);
        coin.InitMe(new Vector3(0f, 2f, -1f), to);
        Vector3 last = coin.transform.position;
        while (!coin.isDestroyed)
        {
            // Holds the place one frame before the end; its nearness to the target shows that the
            // coin flew in and did not jump.
            last = coin.transform.position;
            g.Step();
        }
        Assert.Equal(to, coin.transform.position);
        Assert.True(Vector3.Distance(last, to) < 0.5f);
    }

    /// <summary>
    /// The rows lengthen the vector by an inner radius of 1 and keep its direction: (1.2, 1.6) has
    /// length 2, becomes 3 long and gives (1.8, 2.4). A zero vector has no direction to lengthen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)] // the exact origin bursts to the origin itself
    [InlineData(1f, 0f, 2f, 0f)]
    [InlineData(0f, -0.5f, 0f, -1.5f)]
    [InlineData(1.2f, 1.6f, 1.8f, 2.4f)]
    public void BurstPointIsPushedOutPastTheInnerRadius(float px, float py, float bx, float by)
    {
        var g = new FxGame();
        var coin = FxScene.CoinTemplate(g.Scene, "Coin3D", null, 1).Instantiate(g.Coins).GetComponent<Coin3D>()!;
        var b = coin.BurstPoint(new Vector2(px, py));
        Assert.Equal(bx, b.X, 4);
        Assert.Equal(by, b.Y, 4);
        Assert.Equal(-2f, b.Z);
    }
}
