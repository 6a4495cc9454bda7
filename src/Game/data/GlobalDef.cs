namespace Tarnik;

/// <summary>The fixed prices of the game's economy, in apples.</summary>
public static class GlobalDef
{
    /// <summary>A premium knife of the cheap tier (table cost 1).</summary>
    public static readonly int KNIFE1_PRICE = 300;
    /// <summary>A premium knife of any other tier.</summary>
    public static readonly int KNIFE8_PRICE = 2000;
    public static readonly int VIP_PRICE = 500;
    /// <summary>One knife of the gem chain.</summary>
    public static readonly int AD_KNIFE_PRICE = 200;
    public static readonly int SKIP_PRICE_BASE = 30;
    /// <summary>Added to the stage-skip price for every skip already used.</summary>
    public static readonly int SKIP_PRICE_STEP = 30;
}
