namespace Platform.Tests.Physics;

/// <summary>
/// The allocation probe charges what a trigger or collision handler allocates to that handler, not to the physics step
/// that called it: otherwise the game's own contact code would pass for the engine's garbage.
/// </summary>
[Collection(AllocationChecks.Name)]
public class ContactProbeTests
{
    private sealed class Hoarder : Behaviour
    {
        public readonly List<int[]> kept = [];

        protected internal override void OnTriggerEnter2D(Collider2D other) => kept.Add(new int[64]);
    }

    [Fact]
    public void AHandlersGarbageIsChargedToItAndTheStepStaysClean()
    {
        var w = new PhysicsScene();
        var a = w.Circle("a", Vector2.Zero, 0.5f);
        var b = w.Circle("b", new Vector2(3f, 0), 0.5f, TestLayers.Hinder);
        var hoarder = a.gameObject.AddComponent<Hoarder>();
        w.Step(2);
        // Each round the two meet and part again, and the hoarder keeps an array of 64 ints (280 bytes) per meeting.
        void Round()
        {
            b.transform.position = new Vector3(0.3f, 0, 0);
            w.Step();
            b.transform.position = new Vector3(3f, 0, 0);
            w.Step();
        }
        try
        {
            // One round for the probe to name its sites, then four counted.
            AllocationProbe.Enabled = true;
            Round();
            AllocationProbe.Reset();
            for (int i = 0; i < 4; i++)
                Round();
        }
        finally
        {
            AllocationProbe.Enabled = false;
        }
        var sites = AllocationProbe.Sites.ToDictionary(s => s.Site, s => s.Bytes);
        AllocationProbe.Reset();
        Assert.Equal(5, hoarder.kept.Count);
        Assert.True(sites.GetValueOrDefault("Hoarder.OnTriggerEnter2D") >= 4 * 280, "the handler's arrays are its own");
        // The probe's first note of a site costs a few bytes of its own table, charged to the caller: far below an array.
        Assert.True(sites.GetValueOrDefault("physics2d") < 280, $"{sites.GetValueOrDefault("physics2d")} bytes in the step");
    }
}
