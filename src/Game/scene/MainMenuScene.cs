namespace Tarnik;

/// <summary>Stand-in until its part of the scene is built.</summary>
internal static class MainMenuScene
{
    public static void Build(SceneContext ctx) { }
}
