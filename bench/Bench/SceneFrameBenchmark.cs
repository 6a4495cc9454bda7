using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Tarnik.Bench;

/// <summary>
/// One frame of a busy play field: 50 moving sprites, 20 running tweens, 10 routines and 40 colliders (some on bodies), with
/// the render list built as the window would. Steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private Scene scene = null!;

    [GlobalSetup]
    public void Setup() => scene = BenchScenes.PlayField();

    [Benchmark]
    public int Frame()
    {
        scene.Step(1f / 60f);
        return scene.Render.Build().Count;
    }
}

/// <summary>The scenes the benchmarks (and the allocation test) run.</summary>
public static class BenchScenes
{
    public static Scene PlayField()
    {
        var scene = new Scene(new SceneServices { Rng = new Rng(5), Files = new MemoryFiles(), Log = new MemoryLog() });
        GameLayers.Declare(scene);
        var tex = new Texture("bench.png", 256, 256);
        var sprite = new Sprite("bench", tex, new RectF(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        scene.BeginBuild();
        var camGo = new GameObject(scene, "Camera");
        camGo.AddComponent<Camera>().MakeMain();
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject(scene, "Sprite" + i);
            go.transform.localPosition = new Vector3(i % 10 - 5, i / 10 - 2, 0);
            go.AddComponent<SpriteRenderer>().sprite = sprite;
            go.AddComponent<Spinner>().speed = 30 + i;
        }
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject(scene, "Tweened" + i);
            go.AddComponent<SpriteRenderer>().sprite = sprite;
            Tween.MoveLocal(go, new Vector3(i * 0.3f, 3, 0), 1.5f, Ease.easeInOutQuad).SetLoops(-1, LoopType.PingPong);
        }
        for (int i = 0; i < 10; i++)
            new GameObject(scene, "Routine" + i).AddComponent<Pulse>();
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject(scene, "Collider" + i);
            go.layer = i % 2 == 0 ? GameLayers.Knife : GameLayers.Hinder;
            go.transform.localPosition = new Vector3(MathF.Cos(i) * 2, 2.5f + MathF.Sin(i) * 2, 0);
            go.AddComponent<CircleCollider2D>().radius = 0.2f;
            if (i % 4 == 0)
            {
                var rb = go.AddComponent<Rigidbody2D>();
                rb.gravityScale = 0;
                rb.angularVelocity = 90;
            }
        }
        scene.EndBuild();
        for (int i = 0; i < 120; i++)
            scene.Step(1f / 60f); // past first-frame set-up and pool growth
        return scene;
    }

    /// <summary>Turns its object every frame.</summary>
    public sealed class Spinner : Behaviour
    {
        public float speed;

        protected internal override void Update() => transform.Rotate(0, 0, speed * Time.deltaTime);
    }

    /// <summary>A routine that breathes its object's scale every frame.</summary>
    public sealed class Pulse : Behaviour
    {
        protected internal override void Start() => StartCoroutine(Breathe());

        private IEnumerator Breathe()
        {
            float t = 0;
            while (true)
            {
                t += Time.deltaTime;
                float s = 1 + 0.1f * MathF.Sin(t * 4);
                transform.localScale = new Vector3(s, s, 1);
                yield return null;
            }
        }
    }
}
