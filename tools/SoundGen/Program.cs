using Tarnik.SoundGen;

// Renders every sound of the game into assets/Audio (or --out DIR) and, with --docs DIR, the sound sheet.
string? outDir = null;
string? docsDir = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            outDir = args[++i];
            break;
        case "--docs" when i + 1 < args.Length:
            docsDir = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: SoundGen [--out DIR] [--docs DIR]");
            return 2;
    }
}

outDir ??= Path.Combine(RepoRoot.Require("pass --out DIR"), "assets", "Audio");
var cues = SoundBank.Generate(outDir);
Console.WriteLine($"wrote {cues.Count} sounds and clips.json to {Path.GetFullPath(outDir)}");
if (docsDir is not null)
{
    Directory.CreateDirectory(docsDir);
    File.WriteAllText(Path.Combine(docsDir, "sounds.md"), Report.SoundsMarkdown(cues));
    Console.WriteLine($"wrote {Path.Combine(Path.GetFullPath(docsDir), "sounds.md")}");
}
return 0;
