namespace Tarnik.Platform;

/// <summary>
/// A shader by name with named properties. The backend knows the shaders it can draw ("Sprites/Default", "Custom/LogoFlash",
/// "UI/Grey", "Sprites/Additive", ...); an unknown name draws as the default.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, Vector4> vectors = new();
    private readonly Dictionary<string, Texture?> textures = new();

    public string shader { get; set; }
    public string name { get; set; }

    public Material(string shader, string? name = null)
    {
        this.shader = shader;
        this.name = name ?? shader;
    }

    /// <summary>A copy with the same shader and properties (renderers make their own instance before changing one).</summary>
    public Material(Material source) : this(source.shader, source.name)
    {
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.vectors) vectors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
    }

    /// <summary>Room for <paramref name="count"/> textures, so that setting them in play makes nothing.</summary>
    public void ReserveTextures(int count) => textures.EnsureCapacity(count);

    public void SetFloat(string prop, float v) => floats[prop] = v;
    public float GetFloat(string prop) => floats.TryGetValue(prop, out var v) ? v : 0f;
    public void SetColor(string prop, Color v) => colors[prop] = v;
    public Color GetColor(string prop) => colors.TryGetValue(prop, out var v) ? v : Color.White;
    public void SetVector(string prop, Vector4 v) => vectors[prop] = v;
    public Vector4 GetVector(string prop) => vectors.TryGetValue(prop, out var v) ? v : Vector4.Zero;
    public void SetTexture(string prop, Texture? t) => textures[prop] = t;
    public Texture? GetTexture(string prop) => textures.TryGetValue(prop, out var t) ? t : null;
    public bool HasProperty(string prop) => floats.ContainsKey(prop) || colors.ContainsKey(prop) || vectors.ContainsKey(prop) || textures.ContainsKey(prop);

    public Color color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public override string ToString() => $"{name} ({shader})";
}
