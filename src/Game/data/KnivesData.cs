namespace Tarnik;

/// <summary>One row of the knives table. Filled by the loader, read-only afterwards.</summary>
public sealed class KnivesData
{
    public int id;
    public string en_name = "";
    public string cn_name = "";
    /// <summary>"null" when the knife has no comment.</summary>
    public string en_comment = "";
    public string cn_comment = "";
    public Sprite? spt;
    /// <summary>Meaning by knife class: price, boss id, stage index, count to complete, price tier; -1 not offered, -2 unfinished.</summary>
    public int cost;
    /// <summary>Knife width as the info text shows it.</summary>
    public int kw;
    public int skill_0;
    public int skill_1;
    public int skill_2;
}
