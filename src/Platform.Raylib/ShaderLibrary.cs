/*
 * Compiles two shader programs, grey and flash, that share one vertex stage. KindOf turns a
 * material's shader name into the kind of drawing it needs, and Grey and Flash hand out the
 * programs. SetFlash fills the flash program's uniforms through locations the constructor looked
 * up once by name. Those values stay in the program until the next call, so SetFlash has to run
 * again whenever the material or the time changes.
 */
using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>The shaders behind the game's material names, compiled once the window exists.</summary>
internal sealed unsafe class ShaderLibrary : IDisposable
{
    private readonly RL.Shader grey;
    private readonly RL.Shader flash;
    private readonly int flowTexLoc, hasFlowLoc, colorLoc, speedLoc, tilingLoc, widthLoc, rectLoc, timeLoc;

    public ShaderLibrary()
    {
        grey = RL.Raylib.LoadShaderFromMemory(ShaderSources.Vertex, ShaderSources.Grey);
        flash = RL.Raylib.LoadShaderFromMemory(ShaderSources.Vertex, ShaderSources.LogoFlash);
        flowTexLoc = RL.Raylib.GetShaderLocation(flash, "_FlowTex");
        hasFlowLoc = RL.Raylib.GetShaderLocation(flash, "_HasFlowTex");
        colorLoc = RL.Raylib.GetShaderLocation(flash, "_FlowlightColor");
        speedLoc = RL.Raylib.GetShaderLocation(flash, "_MoveSpeed");
        tilingLoc = RL.Raylib.GetShaderLocation(flash, "_Tiling");
        widthLoc = RL.Raylib.GetShaderLocation(flash, "_Width");
        rectLoc = RL.Raylib.GetShaderLocation(flash, "_Rect");
        timeLoc = RL.Raylib.GetShaderLocation(flash, "_Time");
    }

    public bool GreyValid => RL.Raylib.IsShaderValid(grey);
    public bool FlashValid => RL.Raylib.IsShaderValid(flash);

    /// <summary>
    /// Names match exactly, case included; a null material or any other name gives Default.
    /// Additive has no program here.
    /// </summary>
    public static ShaderKind KindOf(Material? m) => m?.shader switch
    {
        "Sprites/Additive" => ShaderKind.Additive,
        "UI/Grey" => ShaderKind.Grey,
        "Custom/LogoFlash" => ShaderKind.LogoFlash,
        _ => ShaderKind.Default,
    };

    public RL.Shader Grey => grey;
    public RL.Shader Flash => flash;

    /// <summary>Writes a LogoFlash material's properties into the shader; the batch must be flushed first.</summary>
    public void SetFlash(Material m, float time, TextureCache textures)
    {
        var col = m.HasProperty("_FlowlightColor") ? m.GetColor("_FlowlightColor") : new Color(1f, 0.95f, 0.8f, 0.8f);
        var c = new Vector4(col.r, col.g, col.b, col.a);
        // With the default speed 2 and width 1 and no flow texture, the shader's band half-width
        // is 0.12 and its path 2.08 long, covered at 0.7 per second: one sweep about every 3
        // seconds.
        float speed = m.HasProperty("_MoveSpeed") ? m.GetFloat("_MoveSpeed") : 2f;
        var tiling = m.HasProperty("_Tiling") ? m.GetVector("_Tiling") : new Vector4(1, 1, 0, 0);
        float width = m.HasProperty("_Width") ? m.GetFloat("_Width") : 1f;
        // Without the rates the whole texture is the picture.
        var rect = new Vector4(m.GetFloat("_XOffset"), m.GetFloat("_YOffset"),
            m.HasProperty("_WidthRate") ? m.GetFloat("_WidthRate") : 1f, m.HasProperty("_HeightRate") ? m.GetFloat("_HeightRate") : 1f);
        var flow = m.GetTexture("_FlowTex");
        int hasFlow = 0;
        // Repeat wrapping is needed because the shader scrolls its coordinates out of 0 to 1. A
        // missing or failed texture leaves hasFlow at 0, and the shader computes the band itself.
        if (flow != null && textures.Get(flow, repeat: true) is { } ft)
        {
            RL.Raylib.SetShaderValueTexture(flash, flowTexLoc, ft);
            hasFlow = 1;
        }
        // Written even when 0, or a previous material's 1 would remain.
        RL.Raylib.SetShaderValue(flash, hasFlowLoc, &hasFlow, RL.ShaderUniformDataType.Int);
        RL.Raylib.SetShaderValue(flash, colorLoc, &c, RL.ShaderUniformDataType.Vec4);
        RL.Raylib.SetShaderValue(flash, speedLoc, &speed, RL.ShaderUniformDataType.Float);
        RL.Raylib.SetShaderValue(flash, tilingLoc, &tiling, RL.ShaderUniformDataType.Vec4);
        RL.Raylib.SetShaderValue(flash, widthLoc, &width, RL.ShaderUniformDataType.Float);
        RL.Raylib.SetShaderValue(flash, rectLoc, &rect, RL.ShaderUniformDataType.Vec4);
        RL.Raylib.SetShaderValue(flash, timeLoc, &time, RL.ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Needs the window's graphics context, so it must run before the window closes.
    /// </summary>
    public void Dispose()
    {
        RL.Raylib.UnloadShader(grey);
        RL.Raylib.UnloadShader(flash);
    }
}
