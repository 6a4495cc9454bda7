namespace Tarnik.Platform;

/// <summary>A value drawn between two constants (equal ends give a constant). A float converts to a constant range.</summary>
public readonly record struct RangeF(float min, float max)
{
    public static implicit operator RangeF(float v) => new(v, v);

    public float Pick(Rng rng) => min == max ? min : rng.Range(min, max);

    public override string ToString() => min == max ? min.ToString(System.Globalization.CultureInfo.InvariantCulture) : $"{min}..{max}";
}
