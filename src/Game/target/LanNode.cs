namespace Tarnik;

/// <summary>One parsed rotation command of a target script.</summary>
public sealed class LanNode
{
    /// <summary>Position of the command among all commands of its script, placements and empty ones included.</summary>
    public int nIdx;
    public LanCommand lanCmd;
    /// <summary>Return only: the node-list position to continue at.</summary>
    public int nJump;
    /// <summary>Duration in seconds, or the lower bound of a random duration.</summary>
    public float fMin;
    /// <summary>Upper bound of a random duration (random kinds only).</summary>
    public float fMax;
    /// <summary>Degrees per second, already scaled by the script's speed factor where the command says so.</summary>
    public float fSpeed;

    public override string ToString() => $"{nIdx}:{lanCmd} jump={nJump} t=[{fMin},{fMax}] v={fSpeed}";
}
