namespace Tarnik;

/// <summary>A piece of rotation program for classic targets, from one difficulty group.</summary>
public sealed class CircleRotate
{
    public int id;
    /// <summary>Difficulty group.</summary>
    public int drate;
    /// <summary>Rotation commands, ending in ";".</summary>
    public string rotate_script = "";
}
