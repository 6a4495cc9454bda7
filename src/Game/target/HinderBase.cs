namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class HinderBase : Behaviour
{
    public int nID;
    public float appleForce = 250f;
    public Rigidbody2D? appleRig;

    public virtual void InitMe() { }

    public virtual void DoFly() { }
}
