namespace Tarnik;

/// <summary>One row of the skill table.</summary>
public sealed class SkillData
{
    public int id;
    public string en_name = "";
    public string cn_name = "";
    public string en_comment = "";
    public string cn_comment = "";
    public int max_lv;
}
