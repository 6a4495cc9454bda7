using Tarnik.SoundGen;

// Renders every sound of the game into assets/Audio (or --out DIR) and, with --docs DIR, the sound sheet.
var options = ToolArgs.Parse(args, ["--out", "--docs"]);
if (options.Error != null)
{
    Console.Error.WriteLine(options.Error + "; usage: SoundGen [--out DIR] [--docs DIR]");
    return 2;
}

string outDir = options.Value("--out") ?? Path.Combine(RepoRoot.Require("pass --out DIR"), "assets", "Audio");
var cues = SoundBank.Generate(outDir);
Console.WriteLine($"wrote {cues.Count} sounds and clips.json to {Path.GetFullPath(outDir)}");
if (options.Value("--docs") is string docsDir)
{
    Directory.CreateDirectory(docsDir);
    File.WriteAllText(Path.Combine(docsDir, "sounds.md"), Report.SoundsMarkdown(cues));
    Console.WriteLine($"wrote {Path.Combine(Path.GetFullPath(docsDir), "sounds.md")}");
}
return 0;
