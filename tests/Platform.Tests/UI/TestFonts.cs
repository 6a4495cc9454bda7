using System.Buffers.Binary;

namespace Platform.Tests.UI;

/// <summary>The fonts the repository ships under assets/Fonts, and a font collection made from them.</summary>
internal static class TestFonts
{
    public static string Folder { get; } = FindFolder();

    /// <summary>DejaVu Sans Bold: Latin, Greek, Cyrillic, symbols and a 32-bit character map (emoji faces).</summary>
    public static string Latin => Path.Combine(Folder, "DejaVuSans-Bold.ttf");

    /// <summary>The WenQuanYi Micro Hei subset: Latin and the Chinese characters the game draws.</summary>
    public static string Cjk => Path.Combine(Folder, "WenQuanYiMicroHei-Subset.ttf");

    private static string FindFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "TarnikKnives.sln")))
                return Path.Combine(d.FullName, "assets", "Fonts");
        }
        throw new InvalidOperationException("TarnikKnives.sln not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// A TrueType collection (.ttc) of the given faces in order: the "ttcf" header with one offset per face, each face's
    /// table directory, then every table, 4-byte aligned, each directory entry pointing at its copy.
    /// </summary>
    public static byte[] Collection(params string[] faces)
    {
        var files = faces.Select(File.ReadAllBytes).ToArray();
        int header = 12 + 4 * files.Length;
        var dirs = new int[files.Length];
        int end = header;
        for (int f = 0; f < files.Length; f++)
        {
            dirs[f] = end;
            end += 12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(files[f].AsSpan(4));
        }
        int tablesStart = end;
        foreach (var file in files)
        {
            for (int i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4)); i++)
                end += Align((int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12 + 16 * i + 12)));
        }

        var ttc = new byte[end];
        "ttcf"u8.CopyTo(ttc);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(8), (uint)files.Length);
        int next = tablesStart;
        for (int f = 0; f < files.Length; f++)
        {
            var file = files[f];
            int tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
            BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12 + 4 * f), (uint)dirs[f]);
            file.AsSpan(0, 12 + 16 * tables).CopyTo(ttc.AsSpan(dirs[f]));
            for (int i = 0; i < tables; i++)
            {
                int rec = 12 + 16 * i;
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(rec + 8));
                int length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(rec + 12));
                file.AsSpan(offset, length).CopyTo(ttc.AsSpan(next));
                BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(dirs[f] + rec + 8), (uint)next);
                next += Align(length);
            }
        }
        return ttc;
    }

    private static int Align(int length) => (length + 3) & ~3;
}
