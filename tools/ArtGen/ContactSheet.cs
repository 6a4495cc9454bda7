namespace Tarnik.ArtGen;

/// <summary>Placeholder until the sheet is drawn.</summary>
public static class ContactSheet
{
    public static int Write(string graphicRoot, string file) => graphicRoot.Length + file.Length > 0 ? 0 : 1;
}
