namespace Tarnik;

/// <summary>Stand-in until its part of the scene is built.</summary>
internal static class KnifeShowScene
{
    public static void Build(SceneContext ctx) { }
}
