namespace Tarnik;

/// <summary>One row of the boss table: challenge bosses below id 10000, classic bosses from 10000 on.</summary>
public sealed class BossData
{
    public int id;
    public string en_name = "";
    public string cn_name = "";
    public Color avatarcolor_0;
    public Color avatarcolor_1;
    public Color avatarcolor_2;
    /// <summary>Half transparent, as the table's colour is read with alpha 0x80.</summary>
    public Color keycolor;
    public Sprite? spt_head;
    /// <summary>Background scene: 0 castle, 1 silent forest, 2 kitchen, 3 sea, 4 common.</summary>
    public int scene_idx;
    /// <summary>The whole target script of the boss's challenge stage.</summary>
    public string lv_script = "";
}
