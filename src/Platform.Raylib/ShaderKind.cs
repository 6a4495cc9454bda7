namespace Tarnik.Platform.Raylib;

/// <summary>How the backend draws a material's shader name.</summary>
internal enum ShaderKind
{
    Default,
    Additive,
    Grey,
    LogoFlash,
}
