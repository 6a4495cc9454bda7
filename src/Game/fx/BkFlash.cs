namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class BkFlash : Behaviour
{
    public void PlayFlash(float t, bool showlightning, int lcidx) { }
}
