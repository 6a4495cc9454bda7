namespace Tarnik;

/// <summary>
/// An obstacle template of the pool: the factory that builds the obstacle and the id its copies carry. Templates here
/// are factories rather than objects, so the id the pool looks them up by sits beside the factory.
/// </summary>
public sealed class HinderTemplate(int nID, Template pre)
{
    public int nID { get; } = nID;
    public Template pre { get; } = pre;

    public override string ToString() => $"{nID}: {pre.name}";
}
