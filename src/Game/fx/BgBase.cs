namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class BgBase : Behaviour
{
    public virtual void InitMe() => gameObject.SetActive(true);
    public virtual void OnShakeSmall() { }
    public virtual void OnShakeBig() { }
}
