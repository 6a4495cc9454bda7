using System.Diagnostics;
using Tarnik.UiArtGen;

// Draws every UI sprite of the game into assets/ (or into --out DIR, which tests use to regenerate into a temp folder).
var options = ToolArgs.Parse(args, ["--out", "--font"]);
if (options.Error != null)
{
    Console.Error.WriteLine(options.Error + "; usage: UiArtGen [--out DIR] [--font DejaVuSans-Bold.ttf]");
    return 2;
}

string? outDir = options.Value("--out") ?? (RepoRoot.Find() is string repo ? Path.Combine(repo, "assets") : null);
if (outDir == null)
{
    Console.Error.WriteLine("no --out given and no TarnikKnives.sln above the tool or the working folder");
    return 2;
}

var clock = Stopwatch.StartNew();
var report = UiKit.Generate(outDir, options.Value("--font") ?? Lettering.DefaultFontPath);
Console.WriteLine($"UI kit: {report} into {Path.GetFullPath(outDir)} in {clock.ElapsedMilliseconds} ms");
return 0;
