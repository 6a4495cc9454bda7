namespace Tarnik;

/// <summary>
/// The game's physics layers and which of them meet in the trigger pass. Declared on the scene before anything is built.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Circle = 1;
    public const int Knife = 2;
    public const int Hinder = 3;
    public const int Skill = 4;
    public const int UI = 5;

    /// <summary>
    /// A thrown knife meets the target ("Circle"), other knives, obstacles ("Hinder"), the skill area ("Skill") and
    /// "Default" (the hit-sound area); the skill area also sets off grenades ("Skill" meets "Hinder"). Nothing else
    /// meets: obstacles sit on the target, stuck knives and obstacles are all on it, and the UI takes no part.
    /// </summary>
    public static void Declare(Scene scene)
    {
        scene.Layers.Define("Default", "Circle", "Knife", "Hinder", "Skill", "UI");
        var physics = scene.Physics2D;
        physics.ClearLayerCollisions();
        physics.SetLayerCollision(Knife, Default, true);
        physics.SetLayerCollision(Knife, Circle, true);
        physics.SetLayerCollision(Knife, Knife, true);
        physics.SetLayerCollision(Knife, Hinder, true);
        physics.SetLayerCollision(Knife, Skill, true);
        physics.SetLayerCollision(Skill, Hinder, true);
    }
}
