namespace Tarnik;

/// <summary>Shows the current knife's skill during a stage and fires it after every knife that sticks. At most one skill shows.</summary>
public sealed class SkillManager : Behaviour
{
    /// <summary>Every skill object of the scene, in a fixed order: the first match wins.</summary>
    public List<SkillBase> lstSkills = new();

    public void InitMe()
    {
        foreach (var s in lstSkills)
            s.InitMe();
    }

    /// <summary>Shows the first skill whose id is one of the knife's three (-1 stands for none).</summary>
    public void ShowSkill(int skillid_0, int skillid_1, int skillid_2)
    {
        foreach (var s in lstSkills)
        {
            if (s.nID == skillid_0 || s.nID == skillid_1 || s.nID == skillid_2)
            {
                s.ShowMe();
                return;
            }
        }
    }

    /// <summary>Fires the skill that is showing, if any.</summary>
    public void RunSkill()
    {
        foreach (var s in lstSkills)
        {
            if (s.gameObject.activeSelf)
            {
                s.RunSkill();
                return;
            }
        }
    }

    public void HideSkill()
    {
        foreach (var s in lstSkills)
            s.HideMe();
    }
}
