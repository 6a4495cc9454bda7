namespace Tarnik.Platform;

/// <summary>Two colliders of one contact (the lower id first) and, for a new contact, the fraction of the step at which it began.</summary>
internal readonly struct TriggerPair(Collider2D first, Collider2D second, float time)
{
    public Collider2D First { get; } = first;
    public Collider2D Second { get; } = second;
    public float Time { get; } = time;

    public static long Key(Collider2D a, Collider2D b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;
}
