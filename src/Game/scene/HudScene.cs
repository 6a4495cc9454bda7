namespace Tarnik;

/// <summary>Stand-in until its part of the scene is built.</summary>
internal static class HudScene
{
    public static void Build(SceneContext ctx) { }
}
