/*
 * Exercises the obstacle pool on a fresh PoolRig per test, so the count of copies made starts at
 * zero. GetHinderFromLib finds a template by id, takes a returned copy or makes one, places it
 * under the given parent and lists it in lstHinder. Clear empties that list into the per-id lists
 * of dicHinderLib, with the copies switched off and back under the pool. DoFly and InitMe are
 * checked between those two calls, because a copy that flew off must return fit for reuse.
 */
using Tarnik;

namespace Game.Tests.Target;

public class HinderLibTests
{
    [Fact]
    public void ObstaclesReturnedByClearAreReusedLastInFirstOutAndNoNewCopyIsMade()
    {
        var rig = new PoolRig();
        var a = rig.Lib.GetHinderFromLib(2, rig.Parent)!;
        var b = rig.Lib.GetHinderFromLib(2, rig.Parent)!;
        Assert.NotSame(a, b);
        Assert.Equal(2, rig.Made);
        rig.Lib.Clear();
        Assert.False(a.gameObject.activeSelf);
        Assert.Same(rig.Lib.transform, b.transform.parent);
        var c = rig.Lib.GetHinderFromLib(2, rig.Parent)!;
        // Clear stored a and then b, and the pool hands out from the end of the list, so b comes
        // back first and a stays behind.
        Assert.Same(b, c);
        Assert.True(c.gameObject.activeInHierarchy);
        Assert.Same(rig.Parent, c.transform.parent);
        Assert.Equal(2, rig.Made);
        Assert.Equal([c], rig.Lib.lstHinder!);
        Assert.Equal([a], rig.Lib.dicHinderLib![2]);
    }

    /// <summary>
    /// The rig's templates carry ids 0 to 4, so 5 is the first id past them; -1 and 99 lie further
    /// out on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(99)]
    public void AnIdOutsideTheTemplatesGivesNone(int id)
    {
        var rig = new PoolRig();
        Assert.Null(rig.Lib.GetHinderFromLib(id, rig.Parent));
        Assert.Empty(rig.Lib.lstHinder!);
        Assert.Equal(0, rig.Made);
    }

    [Fact]
    public void WithFiveTemplatesIdFiveGivesNoneEvenWhenATemplateCarriesIt()
    {
        var rig = new PoolRig();
        // The list still has five entries, but the last now carries 5. Id 5 is refused although a
        // template matches it, and id 4 finds nothing although index 4 is filled, because the
        // match goes by the carried id.
        rig.Lib.lstPreHinder[4] = new HinderTemplate(5, rig.Lib.lstPreHinder[4].pre);
        Assert.Null(rig.Lib.GetHinderFromLib(5, rig.Parent));
        Assert.Null(rig.Lib.GetHinderFromLib(4, rig.Parent)); // and no template carries 4 any more
    }

    [Fact]
    public void ACopyTakesTheKindOfItsTemplate()
    {
        var rig = new PoolRig();
        Assert.IsType<HinderCoin1>(rig.Lib.GetHinderFromLib(0, rig.Parent));
        Assert.IsType<HinderGrenade>(rig.Lib.GetHinderFromLib(1, rig.Parent));
        Assert.IsType<HinderSnow>(rig.Lib.GetHinderFromLib(2, rig.Parent));
        Assert.IsType<HinderApple>(rig.Lib.GetHinderFromLib(3, rig.Parent));
        Assert.IsType<HinderPoison>(rig.Lib.GetHinderFromLib(4, rig.Parent));
    }

    [Fact]
    public void AnObstacleThatFlewOffFallsThenComesBackWithItsBodyOffAndFliesOnItAgain()
    {
        var rig = new PoolRig();
        var apple = rig.Lib.GetHinderFromLib(3, rig.Parent)!;
        apple.transform.position = new Vector3(1f, 4f, 0f);
        rig.Lib.DoFly([apple]);
        Assert.Null(apple.transform.parent);
        Assert.Equal(new Vector3(1f, 4f, 0f), apple.transform.position);
        Assert.NotNull(apple.appleRig);
        var body = apple.appleRig;
        rig.Step(30);
        Assert.True(apple.transform.position.Y < 4f, "it falls under gravity");
        Assert.NotEqual(0f, apple.transform.eulerAngles.Z);

        rig.Lib.Clear();
        // DoFly had taken the apple out of the hierarchy, yet Clear still finds it through
        // lstHinder and files it last under its id.
        Assert.Same(apple, rig.Lib.dicHinderLib![3][^1]);
        var again = rig.Lib.GetHinderFromLib(3, rig.Parent)!;
        Assert.Same(apple, again);
        again.transform.position = new Vector3(0f, 1f, 0f);
        again.InitMe();
        Assert.Null(again.appleRig);
        rig.Step(30);
        // InitMe drops the appleRig reference but leaves the component on the object, switched
        // off; that is why half a second of steps moves nothing.
        Assert.False(body!.enabled);
        Assert.Equal(new Vector3(0f, 1f, 0f), again.transform.position);

        // The next fly-off takes the same body, at rest as a new one would be, and it falls again.
        rig.Lib.DoFly([again]);
        Assert.Same(body, again.appleRig);
        Assert.Single(again.gameObject.GetComponents<Rigidbody2D>());
        rig.Step(30);
        Assert.True(again.transform.position.Y < 1f, "it falls under gravity again");
    }

    [Fact]
    public void ClearTakesBackObstaclesHiddenByHitsAsWell()
    {
        var rig = new PoolRig();
        var a = rig.Lib.GetHinderFromLib(3, rig.Parent)!;
        var b = rig.Lib.GetHinderFromLib(3, rig.Parent)!;
        // Stands in for a hit: the copy is inactive but still in lstHinder, so both copies must
        // reach the list for id 3.
        a.gameObject.SetActive(false);
        rig.Lib.Clear();
        Assert.Equal(2, rig.Lib.dicHinderLib![3].Count);
        Assert.Empty(rig.Lib.lstHinder!);
        Assert.Equal(0, rig.Parent.childCount);
        Assert.Contains(b, rig.Lib.dicHinderLib[3]);
    }
}
