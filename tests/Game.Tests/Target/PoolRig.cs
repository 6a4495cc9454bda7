/*
 * Gives the pool tests a scene holding only a HinderLib, a parent and five templates, whose
 * factory counts each copy it builds. The constructor fills lstPreHinder before Lib.InitMe and
 * then runs one frame, so a test starts with the pool ready and Made at 0.
 */
using Tarnik;

namespace Game.Tests.Target;

/// <summary>A scene with an obstacle pool of one small template per kind (ids 0 to 5) and a parent to place them under.</summary>
internal sealed class PoolRig
{
    public Scene Scene { get; }
    public HinderLib Lib { get; }
    public Transform Parent { get; }
    /// <summary>
    /// Rises only when a template's factory runs, so an unchanged value after GetHinderFromLib
    /// shows that a pooled copy was reused.
    /// </summary>
    public int Made { get; private set; }

    public PoolRig(int seed = 1)
    {
        Scene = new Scene(new SceneServices { Rng = new Rng(seed), Log = new MemoryLog() }) { RethrowExceptions = true };
        Scene.BeginBuild();
        Lib = new GameObject(Scene, "HinderLib").AddComponent<HinderLib>();
        Parent = new GameObject(Scene, "Apples").transform;
        Lib.lstPreHinder.Add(Kind<HinderCoin1>(0));
        Lib.lstPreHinder.Add(Kind<HinderGrenade>(1));
        Lib.lstPreHinder.Add(Kind<HinderSnow>(2));
        Lib.lstPreHinder.Add(Kind<HinderApple>(3));
        Lib.lstPreHinder.Add(Kind<HinderPoison>(4));
        Scene.EndBuild();
        Lib.InitMe();
        Scene.Step(1f / 60);
    }

    /// <summary>
    /// Puts the same id on the template and on the component of each copy, so both agree on the
    /// kind.
    /// </summary>
    private HinderTemplate Kind<T>(int id) where T : HinderBase, new() =>
        new(id, new Template(Scene, typeof(T).Name, (s, parent) =>
        {
            Made++;
            var go = new GameObject(s, typeof(T).Name, parent) { layer = GameLayers.Hinder };
            go.AddComponent<T>().nID = id;
            go.AddComponent<CircleCollider2D>().radius = 0.3f;
            return go;
        }));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(1f / 60);
    }
}
