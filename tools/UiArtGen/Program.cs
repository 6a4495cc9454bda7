using System.Diagnostics;
using Tarnik.UiArtGen;

// Draws every UI sprite of the game into assets/ (or into --out DIR, which tests use to regenerate into a temp folder).
string? outDir = null;
string? font = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            outDir = args[++i];
            break;
        case "--font" when i + 1 < args.Length:
            font = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: UiArtGen [--out DIR] [--font DejaVuSans-Bold.ttf]");
            return 2;
    }
}

outDir ??= RepoRoot.Find() is string repo ? Path.Combine(repo, "assets") : null;
if (outDir == null)
{
    Console.Error.WriteLine("no --out given and no TarnikKnives.sln above the tool or the working folder");
    return 2;
}

var clock = Stopwatch.StartNew();
var report = UiKit.Generate(outDir, font ?? Lettering.DefaultFontPath);
Console.WriteLine($"UI kit: {report} into {Path.GetFullPath(outDir)} in {clock.ElapsedMilliseconds} ms");
return 0;
