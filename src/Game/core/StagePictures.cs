namespace Tarnik;

/// <summary>
/// The big pictures that belong to stages, as the boss table places them: each boss's group shows the background of its
/// scene (with the props drawn in it) and the boss's own picture (a classic boss's, or the figure atlas a challenge group
/// shares). They are swappable: the ones of the group coming and the menu's background are held, the others let go as
/// soon as nothing draws them. What every stage may draw (logs, their pieces, effects) is asked for with the menu and kept.
/// </summary>
public sealed class StagePictures
{
    /// <summary>Challenge bosses come in groups of five, one after the other, sharing a scene and a figure atlas.</summary>
    public const int ChallengeGroup = 5;

    private readonly List<Texture?> wanted = new(8);
    // Gathered once from the scene: the pictures each background draws, and each challenge group's figures.
    private readonly List<List<Texture>> scenePictures = new();
    private readonly List<List<Texture>> figurePictures = new();
    // What any stage may draw besides its group's pictures (logs and their pieces, effects): asked for with every group
    // and the menu, and kept.
    private readonly List<Texture> playPictures = new();
    private bool declared;

    /// <summary>The pictures asked for last (the group coming, then the menu's).</summary>
    public IReadOnlyList<Texture?> Wanted => wanted;

    /// <summary>The pictures of <paramref name="bossid"/>'s group and the menu's background are asked for; the rest may go.</summary>
    public void WantGroup(GameManager gm, int bossid)
    {
        Declare(gm);
        wanted.Clear();
        int scene = gm.clsDBTabs?.GetBossSceneIdx(bossid) ?? -1;
        if (scene >= 0 && scene < scenePictures.Count && scene != UIManager.MainBackgroundIndex)
            Add(scenePictures[scene]);
        if (bossid >= 10000)
            wanted.Add(gm.clsDBTabs?.GetBossSprite(bossid)?.texture);
        else if (bossid >= 0 && bossid / ChallengeGroup < figurePictures.Count)
            Add(figurePictures[bossid / ChallengeGroup]);
        AddMenu(gm);
        Add(playPictures);
        gm.scene.Textures.Want(wanted);
    }

    /// <summary>Only the menu's background is asked for: a game's pictures go once the menu covers them.</summary>
    public void WantMenu(GameManager gm)
    {
        Declare(gm);
        wanted.Clear();
        AddMenu(gm);
        Add(playPictures);
        gm.scene.Textures.Want(wanted);
    }

    /// <summary>Loads the pictures asked for now, waiting for the workers (a screen change's stall).</summary>
    public void LoadNow(GameManager gm) => gm.scene.Textures.LoadNow(wanted);

    /// <summary>Whether every picture asked for can be drawn now (always, headless).</summary>
    public bool IsLoaded(GameManager gm) => gm.scene.Textures.IsLoaded(wanted);

    private void AddMenu(GameManager gm)
    {
        var common = gm.clsBgCommon;
        if (common != null && common.nCurIdx >= 0 && common.nCurIdx < common.lstSprite.Count)
            wanted.Add(common.lstSprite[common.nCurIdx]?.texture);
    }

    private void Add(List<Texture> pictures)
    {
        foreach (var t in pictures)
        {
            if (!wanted.Contains(t))
                wanted.Add(t);
        }
    }

    private static List<Texture> Drawn(GameObject root)
    {
        var l = new List<Texture>();
        foreach (var sr in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (sr.sprite?.texture is { } t && !l.Contains(t))
                l.Add(t);
        }
        return l;
    }

    // Once the tables are in: every background's pictures and every boss's are swappable.
    private void Declare(GameManager gm)
    {
        if (declared)
            return;
        // Until the boss table is in (or in a rig without one) this is done again next time.
        declared = gm.clsDBTabs?.GetBossDatas().Count > 0;
        scenePictures.Clear();
        figurePictures.Clear();
        playPictures.Clear();
        var textures = gm.scene.Textures;
        // Rigs of a few screens (tests) lack some of these.
        foreach (var bg in gm.clsUIManager?.lstGameBks ?? [])
            scenePictures.Add(Drawn(bg.gameObject));
        var figures = gm.clsCircleSpin?.lstBossAvatars ?? [];
        for (int i = 0; i < figures.Count; i++)
        {
            if (i % ChallengeGroup == 0)
                figurePictures.Add(new List<Texture>());
            foreach (var t in Drawn(figures[i].gameObject))
            {
                if (!figurePictures[^1].Contains(t))
                    figurePictures[^1].Add(t);
            }
        }
        foreach (var l in scenePictures)
            Manage(textures, l);
        foreach (var l in figurePictures)
            Manage(textures, l);
        foreach (var s in gm.clsBgCommon?.lstSprite ?? [])
            textures.Manage(s?.texture);
        foreach (var b in gm.clsDBTabs?.GetBossDatas() ?? [])
            textures.Manage(b.spt_head?.texture);
        // The effects' and coins' atlases: drawn by objects made from templates in play, so no renderer shows them yet.
        AddPlay(textures, gm.scene.Resources.LoadTexture(FxArt.AtlasFx));
        AddPlay(textures, gm.scene.Resources.LoadTexture(FxArt.AtlasTarget));
        foreach (var s in gm.clsCircleSpin?.lstSptNormals ?? [])
            AddPlay(textures, s.texture);
        foreach (var t in gm.clsCircleSpin?.lstTextureNormals ?? [])
            AddPlay(textures, t);
        foreach (var sr in gm.scene.FindObjectsOfType<SpriteRenderer>(true))
            AddPlay(textures, sr.sprite?.texture);
        foreach (var ps in gm.scene.FindObjectsOfType<ParticleSystem>(true))
        {
            AddPlay(textures, ps.sprite?.texture);
            AddPlay(textures, ps.texture);
        }
        foreach (var line in gm.scene.FindObjectsOfType<LineRenderer>(true))
            AddPlay(textures, line.texture);
        // Every picture declared here may be asked for at once.
        int managed = playPictures.Count + (gm.clsDBTabs?.GetBossDatas().Count ?? 0);
        foreach (var l in scenePictures)
            managed += l.Count;
        foreach (var l in figurePictures)
            managed += l.Count;
        textures.Reserve(managed + (gm.clsBgCommon?.lstSprite.Count ?? 0));
    }

    private void AddPlay(TextureResidency textures, Texture? t)
    {
        if (t != null && !textures.IsManaged(t) && !playPictures.Contains(t))
            playPictures.Add(t);
    }

    private static void Manage(TextureResidency textures, List<Texture> pictures)
    {
        foreach (var t in pictures)
            textures.Manage(t);
    }
}
