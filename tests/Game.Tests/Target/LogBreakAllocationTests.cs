using Game.Tests.Knives;
using Tarnik;

namespace Game.Tests.Target;

/// <summary>A session's first won log breaks apart, piece after piece, with what its routine and its pieces' picture need made before play.</summary>
[Collection(AllocationChecks.Name)]
public class LogBreakAllocationTests
{
    [Fact]
    public void TheFirstLogBreakInPlayMakesNoGarbage()
    {
        var fields = new List<KnifeField>();
        try
        {
            AllocationPasses.AssertNoneInOneOfThree(() =>
            {
                var f = new KnifeField();
                fields.Add(f);
                f.StartClassic(stage: 1, hp: 8);
                f.Step(30);
                return f;
            }, f =>
            {
                f.Gm.clsCircleSpin.PlayExplode();
                f.Step(60);
            });
            // The break-up ran to its end: every piece is in the air.
            var pieces = fields[^1].Gm.clsCircleSpin.Explode;
            Assert.NotEmpty(pieces);
            Assert.All(pieces, e => Assert.Equal(1, e.particleCount));
        }
        finally
        {
            foreach (var f in fields)
                f.Dispose();
        }
    }
}
