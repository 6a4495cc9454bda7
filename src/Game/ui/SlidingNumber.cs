/// <summary>Stand-in until its screen or system is built.</summary>
public partial class SlidingNumber : Behaviour
{
    public void InitMe(int n) { }

    public bool SetNumber(int n, bool snd) => false;
}
