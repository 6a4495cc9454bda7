namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class FXManager : Behaviour
{
    public void Clear() { }

    public bool bLastThrow;
    public void OnHinderHit(Knife knife) { }
    public void OnTimeScaleHit() { }
    public void OnSnowHit() { }
    public void OnSpawnKnife(Knife knife) { }
    public void OnLastThrow(Knife knife) { }
    public void ClearFX() { }
    public void ClearFXDirect() { }
}
