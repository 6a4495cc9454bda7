using System.Diagnostics;
using Tarnik.ArtGen;

// Generates the game's world art. No arguments: everything into <repo>/assets, then the contact sheet.
//   --out DIR   write into DIR instead (a scratch copy for comparing bytes); no sheet, no asset list outside DIR
//   --sheet     only rebuild docs/sprites.png (and the play-field previews) from what is under assets/Graphic
//   --only A,B  only the named groups (while drawing)
var options = ToolArgs.Parse(args, ["--out", "--only"], ["--sheet"]);
if (options.Error != null)
{
    Console.Error.WriteLine(options.Error + "; usage: ArtGen [--out DIR] [--sheet] [--only GROUPS]");
    return 2;
}

string? outDir = options.Value("--out") is string o ? Path.GetFullPath(o) : null;
HashSet<string>? only = options.Value("--only") is string groups ? new HashSet<string>(groups.Split(','), StringComparer.OrdinalIgnoreCase) : null;
bool sheetOnly = options.Has("--sheet");
string repo = RepoRoot.Require();
var clock = Stopwatch.StartNew();
if (!sheetOnly)
{
    string root = outDir ?? Path.Combine(repo, "assets");
    ArtRun.Generate(root, only);
    Console.WriteLine($"art written to {root} in {clock.Elapsed.TotalSeconds:0.0} s");
}

if (sheetOnly || outDir == null)
{
    string sheet = Path.Combine(repo, "docs", "sprites.png");
    int n = ContactSheet.Write(Path.Combine(repo, "assets", "Graphic"), sheet);
    Console.WriteLine($"contact sheet of {n} sprites written to {sheet}");
    if (File.Exists(Path.Combine(repo, "assets", "Graphic", "Atlas_Knife.json")))
    {
        Preview.Write(Path.Combine(repo, "assets"), Path.Combine(repo, "docs"));
    }
}

return 0;
