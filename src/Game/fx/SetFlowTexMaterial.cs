using System.Globalization;

/// <summary>
/// Gives an image the flowing-light look of the logo: a band of light sweeping across the picture. The drawing backend reads
/// the "Custom/LogoFlash" material's properties; the four rates tell it where the picture sits in its texture, so the band
/// runs across the picture and not across the whole atlas.
/// </summary>
public sealed class SetFlowTexMaterial : Behaviour
{
    public const string ShaderName = "Custom/LogoFlash";

    public float widthRate = 1f;
    public float heightRate = 1f;
    public float xOffsetRate;
    public float yOffsetRate;
    public Graphic? maskableGraphic;
    /// <summary>The band's shape (its alpha); without one the backend draws a soft band of its own.</summary>
    public Texture? flowTex;
    public Color tintCol = new(1f, 0.95f, 0.8f, 0.8f);
    public float speed = 2f;
    public Vector2 tiling = Vector2.One;
    public float amScale = 0.05f;
    public float width = 1f;

    private Material? mat;

    // The main menu's title first shows as the logo leaves: its material and the material's properties are made with the
    // scene, and the first showing sets the same values again.
    protected override void Reserve()
    {
        MakeMaterial();
        SetProperties();
    }

    protected override void Awake() => MakeMaterial();

    protected override void Start() => SetProperties();

    private void MakeMaterial()
    {
        if (mat != null)
            return;
        maskableGraphic ??= GetComponent<Graphic>();
        if (maskableGraphic is not Image img)
            return;
        mat = new Material(ShaderName);
        img.material = mat;
        var sp = img.sprite;
        if (sp == null || sp.texture.width <= 0 || sp.texture.height <= 0)
            return;
        float tw = sp.texture.width, th = sp.texture.height;
        widthRate = sp.rect.width / tw;
        heightRate = sp.rect.height / th;
        xOffsetRate = sp.rect.x / tw;
        yOffsetRate = sp.rect.y / th;
        Log.Info(string.Format(CultureInfo.InvariantCulture, " widthRate{0}, heightRate{1}， xOffsetRate{2}， yOffsetRate{3}",
            widthRate, heightRate, xOffsetRate, yOffsetRate));
    }

    private void SetProperties()
    {
        if (mat == null)
            return;
        mat.SetTexture("_FlowTex", flowTex);
        mat.SetColor("_FlowlightColor", tintCol);
        mat.SetFloat("_MoveSpeed", speed);
        mat.SetVector("_Tiling", new Vector4(tiling.X, tiling.Y, 0f, 0f));
        mat.SetFloat("_AmScale", amScale);
        mat.SetFloat("_WidthRate", widthRate);
        mat.SetFloat("_HeightRate", heightRate);
        mat.SetFloat("_XOffset", xOffsetRate);
        mat.SetFloat("_YOffset", yOffsetRate);
        mat.SetFloat("_ClipSoftX", 10f);
        mat.SetFloat("_ClipSoftY", 10f);
        mat.SetFloat("_Width", width);
    }
}
