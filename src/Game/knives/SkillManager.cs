namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class SkillManager : Behaviour
{
    public void InitMe() { }

    public void HideSkill() { }
    public void ShowSkill(int s0, int s1, int s2) { }
    public void RunSkill() { }
}
