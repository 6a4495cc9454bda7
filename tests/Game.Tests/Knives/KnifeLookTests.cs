using nkast.Aether.Physics2D.Collision.Shapes;
using Tarnik;

namespace Game.Tests.Knives;

/// <summary>
/// Pooled knives change look instead of being made per look. A knife worn through every look of the knives table must be,
/// look by look, exactly the knife that look's template makes (its shapes and its body's mass and turning), and changing
/// look must cost nothing once the world knows the outlines.
/// </summary>
[Collection(AllocationChecks.Name)]
public class KnifeLookTests
{
    /// <summary>Out of the pool and in flight: both outlines on, the body on, one physics step taken.</summary>
    private static Rigidbody2D Ready(Knife knife, Transform parent, float x = 0f)
    {
        knife.transform.SetParent(parent, true);
        knife.transform.localPosition = new Vector3(x, 0f, 0f);
        knife.transform.rotation = Quaternion.Identity;
        knife.gameObject.SetActive(true);
        knife.bladeCol.enabled = true;
        knife.handleCol.enabled = true;
        knife.ThrowKnife(0f);
        return knife.knifeRig!;
    }

    /// <summary>Back to rest as the pool leaves it (body parked, off), then given <paramref name="look"/> and readied.</summary>
    /// <summary>
    /// Back to rest as the pool leaves it (body parked, off), then given <paramref name="look"/>, readied and stepped once;
    /// returns the bytes the change of look and the readying took.
    /// </summary>
    private static long Wear(KnifeField f, Knife knife, PreKnife look, Transform parent)
    {
        knife.RemoveRig();
        knife.gameObject.SetActive(false);
        long before = GC.GetAllocatedBytesForCurrentThread();
        knife.SetLook(look);
        Ready(knife, parent);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        f.Step();
        return bytes;
    }

    private static void AssertSameShapes(Collider2D expected, Collider2D actual, string what)
    {
        Assert.True(expected.shapeCount == actual.shapeCount, what);
        for (int i = 0; i < expected.pieces.Count; i++)
        {
            var e = (PolygonShape)expected.pieces[i].Shape;
            var a = (PolygonShape)actual.pieces[i].Shape;
            Assert.True(e.Vertices.SequenceEqual(a.Vertices), what + " corners");
            Assert.True(e.Normals.SequenceEqual(a.Normals), what + " normals");
            Assert.True(expected.pieces[i].Area == actual.pieces[i].Area, what + " area");
        }
    }

    /// <summary>Pieces and corners of both outlines: two looks alike in this are written over each other in place.</summary>
    private static string MakeUp(Knife k)
    {
        var parts = new List<int>();
        foreach (var c in new[] { k.bladeCol, k.handleCol })
        {
            parts.Add(-1);
            foreach (var piece in c.pieces)
                parts.Add(piece.Corners);
        }
        return string.Join(",", parts);
    }

    [Fact]
    public void AKnifeWornThroughEveryLookIsEachLooksOwnKnifeAndChangesLookWithoutGarbage()
    {
        using var f = new KnifeField();
        var looks = f.Lib.lstPreClsKnives;
        var parent = new GameObject(f.Scene, "Hand").transform;
        // Each look's own knife, made by its template, away from the one knife that changes look.
        var own = new List<(Knife Knife, Rigidbody2D Body, string MakeUp)>();
        foreach (var look in looks)
        {
            var k = look.preKnife.Instantiate(parent).GetComponent<Knife>()!;
            var rb = Ready(k, parent, 4f + 1.5f * own.Count);
            f.Step();
            own.Add((k, rb, MakeUp(k)));
        }
        var knife = f.Lib.GetKnifeFromLib(looks[0].nID, parent)!;
        Ready(knife, parent);
        f.Step();
        // Once there and back, for the physics' scratch lists of this thread.
        Wear(f, knife, looks[1], parent);
        Wear(f, knife, looks[0], parent);

        // Through every look once, each for the first time: alike looks in turn cost nothing.
        for (int i = 0; i < looks.Count; i++)
        {
            long bytes = Wear(f, knife, looks[i], parent);
            var (ownKnife, ownBody, makeUp) = own[i];
            string what = "look " + looks[i].nID;
            AssertSameShapes(ownKnife.bladeCol, knife.bladeCol, what + " blade");
            AssertSameShapes(ownKnife.handleCol, knife.handleCol, what + " handle");
            Assert.True(ownBody.inertia == knife.knifeRig!.inertia, what + " turning");
            Assert.True(ownBody.mass == knife.knifeRig.mass, what + " mass");
            Assert.Same(looks[i].sptKnife, knife.knifeSprite!.sprite);
            if (i > 0 && makeUp == own[i - 1].MakeUp)
                Assert.True(bytes == 0, $"{bytes} bytes taking on {what}, alike the look before");
        }

        // As the pool does it, the plain look and the one in hand in turn: unlike looks come back from the kept shapes.
        var plain = looks[0];
        long again = 0;
        foreach (var look in looks)
        {
            for (int round = 0; round < 3; round++)
            {
                long spent = Wear(f, knife, look, parent) + Wear(f, knife, plain, parent);
                if (round == 2)
                    again += spent;
            }
        }
        Assert.True(again == 0, $"{again} bytes changing look {2 * looks.Count} times");
    }
}
