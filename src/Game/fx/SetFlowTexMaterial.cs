namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public sealed class SetFlowTexMaterial : Behaviour
{
    public const string ShaderName = "Custom/LogoFlash";

    public Texture? flowTex;
    public Color tintCol = new(1f, 0.95f, 0.8f, 0.8f);
    public float speed = 2f;
    public Vector2 tiling = Vector2.One;
    public float width = 1f;
}
