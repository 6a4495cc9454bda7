namespace Tarnik.UiArtGen;

/// <summary>The fixed prose of assets/ASSETS-UI.md around the generated tables.</summary>
internal static class DocText
{
    public const string Intro = "# UI kit\n";
    public const string Notes = "";
}
