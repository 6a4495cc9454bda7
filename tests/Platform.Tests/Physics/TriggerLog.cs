namespace Platform.Tests.Physics;

/// <summary>Records the trigger calls its object receives.</summary>
internal sealed class TriggerLog : Behaviour
{
    /// <summary>Where lines go; none (counting only) keeps the recorder free of allocations.</summary>
    public List<string>? Lines { get; set; }

    public Action<Collider2D>? OnEnter { get; set; }

    public int Enters { get; private set; }

    public int Exits { get; private set; }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        Enters++;
        Lines?.Add($"{name} enter {other.name}");
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit2D(Collider2D other)
    {
        Exits++;
        Lines?.Add($"{name} exit {other.name}");
    }
}
