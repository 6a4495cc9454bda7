namespace Platform.Tests.Core;

/// <summary>
/// Parts switched on for the first time in the middle of play (an effect, a pop-up's pictures and labels) take their
/// buffers when the scene's build ends, so their first showing makes no garbage, and still show as they would have.
/// </summary>
[Collection(AllocationChecks.Name)]
public class ReserveTests
{
    private static ParticleSystem Effect(Scene scene, string name)
    {
        var go = new GameObject(scene, name);
        var p = go.AddComponent<ParticleSystem>();
        p.playOnAwake = false;
        p.maxParticles = 500;
        p.startLifetime = 1f;
        go.SetActive(false);
        return p;
    }

    [Fact]
    public void AnEffectFirstSwitchedOnAfterTheBuildBurstsWithoutAllocating()
    {
        // A scene of its own for each pass, so each sees a first switch-on: the runtime growing one of its own tables shows
        // in one pass at most, the effect's garbage in all three.
        var counts = new List<int>(3);
        AllocationPasses.AssertNoneInOneOfThree(Built, snow =>
        {
            snow.gameObject.SetActive(true);
            snow.Emit(300);
            counts.Add(snow.particleCount);
        });
        Assert.Equal([300, 300, 300], counts);

        static ParticleSystem Built()
        {
            var w = new Rendering.RenderWorld();
            w.Scene.BeginBuild();
            var warm = Effect(w.Scene, "Warm");
            var snow = Effect(w.Scene, "Snow");
            w.Scene.EndBuild();
            w.Scene.ReserveAll();
            // One like it first, so the JIT and the scene's hook lists have seen the path.
            warm.gameObject.SetActive(true);
            warm.Emit(300);
            w.Step();
            return snow;
        }
    }

    [Fact]
    public void APopUpFirstShownAfterTheBuildDrawsWithoutAllocatingAndAsABuiltOneWould()
    {
        RenderList Shown(bool reserved, out long allocated)
        {
            var ui = new UI.UiTestScene();
            RectTransform PopUp(string name)
            {
                var card = ui.Image(name, null, 0, 0, 800, 600);
                card.sprite = new Sprite("c", new Texture("/nonexistent/c.png", 64, 64), new RectF(0, 0, 64, 64),
                    new Vector2(0.5f, 0.5f), 100f, new Vector4(8, 8, 8, 8));
                card.type = Image.Type.Sliced;
                var t = ui.Rect("Caption", card.transform, 0, 0, 700, 400).gameObject.AddComponent<Text>();
                t.font = ui.Font();
                t.fontSize = 48;
                t.text = "A NEW KNIFE <color=#FFDD00>FOR YOU</color>\\nTAP TO GO ON WITH THE NEXT STAGE";
                card.gameObject.SetActive(false);
                return card.rectTransform;
            }
            var warm = PopUp("Warm");
            var card = PopUp("Card");
            if (reserved)
                ui.Scene.ReserveAll();
            var list = new RenderList();
            warm.gameObject.SetActive(true);
            ui.Scene.Ui.AppendRenderItems(list);
            warm.gameObject.SetActive(false);
            card.gameObject.SetActive(true);
            list.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            ui.Scene.Ui.AppendRenderItems(list);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            return list;
        }

        var built = Shown(reserved: true, out long allocated);
        Assert.Equal(0, allocated);
        var late = Shown(reserved: false, out long lateBytes);
        Assert.True(lateBytes > 0); // what the build saves play from
        Assert.Equal(late.Count, built.Count);
        for (int i = 0; i < built.Count; i++)
        {
            Assert.Equal(late.Items[i].text.ToString(), built.Items[i].text.ToString());
            Assert.Equal(late.Items[i].p0, built.Items[i].p0);
            Assert.Equal(late.Items[i].p2, built.Items[i].p2);
        }
    }

    private sealed class Fuse : Behaviour
    {
        public int fired;

        public void Fire() => fired++;
    }

    [Fact]
    public void ADelegateReadiedBeforePlayMakesNoGarbageAtItsFirstDelayedCall()
    {
        var w = new TestWorld();
        var fuses = new[] { w.Make("warm").AddComponent<Fuse>(), w.Make("ready").AddComponent<Fuse>(), w.Make("late").AddComponent<Fuse>() };
        w.Scene.ReserveAll();
        Action warm = fuses[0].Fire, late = fuses[2].Fire;
        var ready = Behaviour.ReadyForInvoke(fuses[1].Fire);
        fuses[0].Invoke(warm, 0.1f); // the scheduler's path through the JIT first
        w.Scene.Step(0.2f);

        long Bytes(Fuse f, Action a)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Invoke(a, 0.1f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, Bytes(fuses[1], ready));
        Assert.True(Bytes(fuses[2], late) > 0); // what readying saves: the first reading of the delegate's method
        w.Scene.Step(0.2f);
        Assert.Equal([1, 1, 1], fuses.Select(f => f.fired).ToArray());
    }
}
