namespace Tarnik;

// The checks of whole tables, once all of them are in: what one table names must exist in another, and the content the
// game's flow relies on must be there. Each throws a fault naming the row; the loader adds the table.
public sealed partial class DBTabs
{
    public const int KnifeClassCount = 5;
    private const int MaxKnifeWidth = 100;
    private const int MaxSkillLevel = 100;
    private const int MaxGroup = 1000;
    /// <summary>The knife every player owns from the start.</summary>
    private const int FirstKnifeId = 0;
    private const int TrophyClass = 1;

    /// <summary>
    /// Classic bosses the table must hold: a classic game draws from the first eight (the seventh kept for later stages,
    /// its draws going to the eighth). The scene may ask for more.
    /// </summary>
    public int nMinClassicBosses = 8;

    private void CheckKnives()
    {
        var skills = new HashSet<int>(lstSkillData.ConvertAll(s => s.id));
        var challengeBosses = new HashSet<int>(lstBossDatas.FindAll(b => b.id < 10000).ConvertAll(b => b.id));
        bool first = false;
        for (int i = 0; i < lstKnivesData.Count; i++)
        {
            var k = lstKnivesData[i];
            first |= k.id == FirstKnifeId;
            foreach (var (column, skill) in new[] { ("skill_0", k.skill_0), ("skill_1", k.skill_1), ("skill_2", k.skill_2) })
            {
                if (skill != -1 && !skills.Contains(skill))
                    throw new TableFaultException($"column \"{column}\" names skill {skill}, which the skill table does not have", i + 1);
            }
        }
        // A trophy knife's cost is the challenge boss that wins it.
        foreach (var k in dicKnivesData.GetValueOrDefault(TrophyClass) ?? [])
        {
            if (k.cost >= 0 && !challengeBosses.Contains(k.cost))
                throw new TableFaultException($"column \"cost\" names challenge boss {k.cost}, which the boss table does not have", lstKnivesData.IndexOf(k) + 1);
        }
        if (!first)
            throw new TableFaultException($"there is no knife {FirstKnifeId}, the one every player starts with");
    }

    private void CheckBosses()
    {
        // The game steps from one challenge boss to the next by id and keeps each one's star at its id.
        int next = 0;
        for (int i = 0; i < lstBossDatas.Count; i++)
        {
            int id = lstBossDatas[i].id;
            if (id >= 10000)
                continue;
            if (id != next)
                throw new TableFaultException($"challenge boss {id} comes where challenge boss {next} should: challenge bosses run 0, 1, 2, ... in table order", i + 1);
            next++;
        }
        if (lstClassicBossIDs.Count < nMinClassicBosses)
            throw new TableFaultException($"it has {lstClassicBossIDs.Count} classic bosses (ids from 10000), and classic play needs at least {nMinClassicBosses}");
    }

    /// <summary>The difficulty groups are addressed by position, so they must run 0 to K-1 without a gap.</summary>
    private static void CheckGroups(IEnumerable<int> groups)
    {
        var present = new SortedSet<int>(groups);
        if (present.Count == 0)
            throw new TableFaultException("it has no rows, and classic stages are made from them");
        int expect = 0;
        foreach (int g in present)
        {
            if (g != expect)
                throw new TableFaultException($"difficulty group {expect} is missing (the groups must run 0 to {present.Max} without a gap)");
            expect++;
        }
    }
}
