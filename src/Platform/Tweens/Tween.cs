namespace Tarnik.Platform;

/// <summary>
/// The tween service as the game calls it. Every tween belongs to an object and runs in that object's scene, in scaled time,
/// from the first frame after the call; the start value is read when it starts (after its delay). At the end the exact end
/// value is applied, then the completion runs once. A new position, scale or rotation tween replaces a running one of the same
/// object, and <see cref="StopAll"/> ends them all.
/// </summary>
public static class Tween
{
    /// <summary>Moves the world position to <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public static TweenHandle Move(GameObject go, Vector3 to, float time, Ease ease) =>
        go.scene.Tweens.Create(go, TweenKind.Move, default, new Vector4(to, 0f), time, ease);

    /// <summary>Moves the local (parent-relative) position.</summary>
    public static TweenHandle MoveLocal(GameObject go, Vector3 to, float time, Ease ease) =>
        go.scene.Tweens.Create(go, TweenKind.MoveLocal, default, new Vector4(to, 0f), time, ease);

    /// <summary>Scales the local scale.</summary>
    public static TweenHandle Scale(GameObject go, Vector3 to, float time, Ease ease) =>
        go.scene.Tweens.Create(go, TweenKind.Scale, default, new Vector4(to, 0f), time, ease);

    /// <summary>Turns the local rotation to Euler degrees <paramref name="toEuler"/>, the shorter way round each axis.</summary>
    public static TweenHandle Rotate(GameObject go, Vector3 toEuler, float time, Ease ease) =>
        go.scene.Tweens.Create(go, TweenKind.Rotate, default, new Vector4(toEuler, 0f), time, ease);

    /// <summary>Turns the local rotation by Euler degrees <paramref name="byEuler"/> (full turns included).</summary>
    public static TweenHandle RotateBy(GameObject go, Vector3 byEuler, float time, Ease ease) =>
        go.scene.Tweens.Create(go, TweenKind.RotateBy, default, new Vector4(byEuler, 0f), time, ease);

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onUpdate"/>.</summary>
    public static TweenHandle Value(GameObject owner, float from, float to, float time, Ease ease, Action<float> onUpdate)
    {
        var h = owner.scene.Tweens.Create(owner, TweenKind.ValueFloat, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), time, ease);
        owner.scene.Tweens.SetValueCallback(h, onUpdate, null, null);
        return h;
    }

    /// <summary>Runs a colour (all four channels) and hands each step to <paramref name="onUpdate"/>.</summary>
    public static TweenHandle Value(GameObject owner, Color from, Color to, float time, Ease ease, Action<Color> onUpdate)
    {
        var h = owner.scene.Tweens.Create(owner, TweenKind.ValueColor,
            new Vector4(from.r, from.g, from.b, from.a), new Vector4(to.r, to.g, to.b, to.a), time, ease);
        owner.scene.Tweens.SetValueCallback(h, null, onUpdate, null);
        return h;
    }

    /// <summary>Runs a vector and hands each step to <paramref name="onUpdate"/>.</summary>
    public static TweenHandle Value(GameObject owner, Vector3 from, Vector3 to, float time, Ease ease, Action<Vector3> onUpdate)
    {
        var h = owner.scene.Tweens.Create(owner, TweenKind.ValueVector3, new Vector4(from, 0f), new Vector4(to, 0f), time, ease);
        owner.scene.Tweens.SetValueCallback(h, null, null, onUpdate);
        return h;
    }

    /// <summary>Stops every tween of <paramref name="go"/> where it is, without completions.</summary>
    public static void StopAll(GameObject go) => go.scene.Tweens.StopAll(go);

    public static bool IsTweening(GameObject go) => go.scene.Tweens.IsTweening(go);
}
