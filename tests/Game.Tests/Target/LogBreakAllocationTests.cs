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
        FirstTimeInPlay.MakesNoGarbage(f =>
        {
            f.Gm.clsCircleSpin.PlayExplode();
            f.Step(60);
        }, f =>
        {
            // The break-up ran to its end: every piece is in the air.
            var pieces = f.Gm.clsCircleSpin.Explode;
            Assert.NotEmpty(pieces);
            Assert.All(pieces, e => Assert.Equal(1, e.particleCount));
        });
    }
}
