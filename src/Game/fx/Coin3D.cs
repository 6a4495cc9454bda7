namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class Coin3D : Behaviour
{
    public void InitMe(Vector3 fpos, Vector3 tpos) { }
}
