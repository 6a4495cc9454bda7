namespace Tarnik;

/// <summary>Base of the knife skills: a scene object shown during a stage when the current knife has its skill id.</summary>
public class SkillBase : Behaviour
{
    /// <summary>Skill id, as the knives table gives it in skill_0, skill_1 and skill_2.</summary>
    public int nID;

    public virtual void InitMe() { }

    public virtual void ShowMe() => gameObject.SetActive(true);

    public virtual void HideMe() => gameObject.SetActive(false);

    public virtual void RunSkill() { }
}
