namespace Tarnik;

/// <summary>
/// What every scene builder works with while the main scene is put together: the scene and the launch options, the game
/// manager's object, the root of the play field, the fonts and a sprite cache.
/// </summary>
public sealed class SceneContext
{
    private readonly Dictionary<string, Dictionary<string, Sprite>> atlases = new();
    private readonly Dictionary<string, Sprite?> singles = new();

    public SceneContext(Scene scene, LaunchOptions options)
    {
        this.scene = scene;
        this.options = options;
        font = scene.Resources.LoadFont(FontPath);
        fontBold = scene.Resources.LoadFont(FontBoldPath);
    }

    /// <summary>Latin and Chinese: every text that may be shown in the player's language.</summary>
    public const string FontPath = "Fonts/WenQuanYiMicroHei-Subset";
    /// <summary>Latin display text: numbers, titles.</summary>
    public const string FontBoldPath = "Fonts/DejaVuSans-Bold";

    public Scene scene { get; }
    public LaunchOptions options { get; }
    public Font? font { get; }
    public Font? fontBold { get; }

    // Filled by GameSceneBuilder.Build (or a test rig) before any builder runs. Whatever a builder makes for another is not
    // kept here: the builder returns it and GameSceneBuilder.Build hands it on.
    public GameObject gmObject = null!;
    public GameManager gm = null!;
    /// <summary>Root of every play-field object in world units.</summary>
    public Transform world = null!;

    /// <summary>A sprite of an atlas by name, or null when the atlas or the name is missing.</summary>
    public Sprite? Sprite(string atlas, string name)
    {
        if (!atlases.TryGetValue(atlas, out var map))
        {
            map = new Dictionary<string, Sprite>();
            var all = scene.Resources.LoadAllSprites(atlas);
            if (all != null)
            {
                foreach (var s in all)
                    map.TryAdd(s.name, s);
            }
            atlases[atlas] = map;
        }
        return map.TryGetValue(name, out var sp) ? sp : null;
    }

    /// <summary>A single-picture sprite by resource path, or null.</summary>
    public Sprite? Single(string path)
    {
        if (!singles.TryGetValue(path, out var sp))
        {
            sp = scene.Resources.LoadSprite(path);
            singles[path] = sp;
        }
        return sp;
    }
}
