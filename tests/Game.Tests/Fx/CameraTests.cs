/*
 * Checks how the view is sized, shaken and tilted. The camera components are mostly built in an
 * FxWorld and driven by its steps; ShakeRig takes one step before handing over, so that the shake
 * has started up at its rest position. The vibration test builds a Scene of its own, because there
 * the shake is set off through the device and read from the scene's render state.
 */
using Tarnik;

namespace Game.Tests.Fx;

public class CameraTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1920, 1080)]
    [InlineData(700, 700)]
    public void FixedWidthCameraKeepsTheFieldTenPointEightWide(int w, int h)
    {
        var world = new FxWorld();
        world.Scene.ScreenSize = new Vector2(w, h);
        var cam = world.Build(s =>
        {
            var go = new GameObject(s, "Main Camera");
            var c = go.AddComponent<Camera>();
            c.orthographicSize = 5f;
            go.AddComponent<FixedWidthCamera>();
            return c;
        });
        // A half height of 9.6 makes the view 19.2 high, and 9/16 of that is 10.8. Both numbers
        // hold for every screen shape in the rows, wide and square ones included, and replace the
        // 5 set above.
        Assert.Equal(9.6f, cam.orthographicSize, 4);
        Assert.Equal(10.8f, cam.ViewWidth, 4);
        var fw = cam.GetComponent<FixedWidthCamera>()!;
        Assert.Equal(1920f, fw.screenHeight, 2);
        Assert.Equal(fw.size, cam.orthographicSize);
    }

    private static (FxWorld world, ShakeCamera shake) ShakeRig()
    {
        var world = new FxWorld();
        var shake = world.Build(s =>
        {
            var go = new GameObject(s, "Main Camera");
            go.transform.localPosition = new Vector3(0.5f, 1f, -10f);
            go.AddComponent<Camera>();
            return go.AddComponent<ShakeCamera>();
        });
        world.Step();
        return (world, shake);
    }

    [Fact]
    public void ShakeJittersWithinAThreeHundredthAndEndsAtRest()
    {
        var (world, shake) = ShakeRig();
        var rest = new Vector3(0.5f, 1f, -10f);
        shake.DoShake(0.1f);
        bool moved = false;
        // 0.1 s is six frames of jitter; the frame after them puts the camera back.
        for (int i = 0; i < 6; i++)
        {
            var d = shake.transform.localPosition - rest;
            // The small extra allows for float rounding at the edge of the range.
            Assert.True(d.Length() <= 1f / 300f + 1e-6f, $"offset {d.Length()} on frame {i}");
            // A single frame's jitter could happen to be nothing, so one moved frame out of six is
            // enough.
            moved |= d != Vector3.Zero;
            world.Step();
        }
        Assert.True(moved);
        Assert.Equal(rest, shake.transform.localPosition);
        Assert.Equal(Vector3.Zero, shake.deltaPos);
    }

    [Fact]
    public void SecondShakeSnapsBackFirstSoShakesNeverDrift()
    {
        var (world, shake) = ShakeRig();
        var rest = shake.v3Pos;
        // Three frames are half a shake, so every call cuts into the one before. If it took the
        // jittered place as its rest position, the offsets would add up over the twenty rounds.
        for (int n = 0; n < 20; n++)
        {
            shake.DoShake(0.1f);
            world.Step(3);
            Assert.True((shake.transform.localPosition - rest).Length() <= 1f / 300f + 1e-6f);
        }
        world.Step(10);
        Assert.Equal(rest, shake.transform.localPosition);
    }

    [Fact]
    public void TiltDriftsTheViewAndStaysInItsBox()
    {
        var world = new FxWorld();
        var focus = world.Build(s => new GameObject(s, "Rig").AddComponent<CameraFocus>());
        world.Step();
        Assert.Equal(Vector3.Zero, focus.transform.position); // no tilt, no drift

        world.Device.Acceleration = new Vector3(0.3f, 0f, -0.9f);
        world.Step();
        // The view drifts at ten units a second times the tilt: 0.3 gives 0.05 units in one frame.
        Assert.Equal(0.3f * 10f / 60f, focus.transform.position.X, 5);

        // A strong tilt is cut to unit length and the view held at the box's corner.
        world.Device.Acceleration = new Vector3(-3f, -4f, 0f);
        // (-3, -4) has length 5 and becomes (-0.6, -0.8), about 0.1 and 0.13 units a frame. The
        // corner is reached within five frames, and the rest show that it holds.
        world.Step(60);
        Assert.Equal(new Vector3(-0.3f, -0.6f, 0f), focus.transform.position);
    }

    [Fact]
    public void DesktopVibrationShakesTheView()
    {
        var scene = new Scene(new SceneServices { Rng = new Rng(2), Files = new MemoryFiles(), Log = new MemoryLog() }) { RethrowExceptions = true };
        scene.BeginBuild();
        var go = new GameObject(scene, "Main Camera");
        go.AddComponent<Camera>().MakeMain();
        go.AddComponent<VibrationShake>();
        scene.EndBuild();
        scene.Step(1f / 60f);
        var shake = scene.Render.CameraShake;
        Assert.False(shake.isShaking);
        scene.Device.Vibrate(75);
        // The shake starts inside the Vibrate call, before any step. It has to be over 16 frames
        // later, about 0.27 s, with the offset back at exactly zero.
        Assert.True(shake.isShaking);
        scene.Step(1f / 60f);
        Assert.NotEqual(Vector2.Zero, shake.Offset);
        for (int i = 0; i < 15; i++)
            scene.Step(1f / 60f);
        Assert.False(shake.isShaking);
        Assert.Equal(Vector2.Zero, shake.Offset);
    }
}
