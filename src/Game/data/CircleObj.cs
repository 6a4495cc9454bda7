namespace Tarnik;

/// <summary>A set of things stuck on a classic target in advance, from one difficulty group.</summary>
public sealed class CircleObj
{
    public int id;
    /// <summary>Difficulty group.</summary>
    public int drate;
    /// <summary>Knives the placement commands stick in advance.</summary>
    public int knife_count;
    /// <summary>The least number of knives a target built from this row asks the player to throw.</summary>
    public int tomato_count;
    public int boss_hp;
    /// <summary>Placement commands, each ending in ";".</summary>
    public string obj_script = "";
}
