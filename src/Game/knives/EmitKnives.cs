namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class EmitKnives : Behaviour
{
    public void Emit(Action cb) => cb();
}
