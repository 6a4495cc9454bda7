/*
 * Runs the art generator into a temporary folder and holds the result against the committed
 * assets. Pictures are compared as whole files, while ASSETS.md is compared only between its two
 * marker comments, so text outside them can be edited freely. The folder is removed even when an
 * assertion fails.
 */
using Tarnik.ArtGen;

namespace Assets.Tests;

public sealed class GeneratorTests
{
    private const string Begin = "<!-- ArtGen: begin";
    private const string End = "<!-- ArtGen: end -->";

    /// <summary>A fresh run must reproduce the committed files byte for byte: fixed seeds, no clock, one encoder setting.</summary>
    [Fact]
    public void FreshRunReproducesTheCommittedArtExactly()
    {
        string tmp = Path.Combine(Path.GetTempPath(), "artgen-" + Environment.ProcessId);
        try
        {
            ArtRun.Generate(tmp, null);
            string[] made = Directory.GetFiles(Path.Combine(tmp, "Graphic"), "*", SearchOption.AllDirectories);
            // An empty or half-finished run would leave the loop below with little to compare and
            // let it pass.
            Assert.True(made.Length > 60, $"the generator wrote only {made.Length} files");
            var differing = new List<string>();
            foreach (string file in made)
            {
                string rel = Path.GetRelativePath(tmp, file);
                string committed = Path.Combine(Repo.Assets, rel);
                // The existence test comes first so that a missing file is listed with the changed
                // ones instead of throwing.
                if (!File.Exists(committed) || !File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(file)))
                {
                    differing.Add(rel);
                }
            }

            Assert.True(differing.Count == 0, "regenerate the art (dotnet run --project tools/ArtGen); differing: " + string.Join(", ", differing));
            Assert.Equal(Section(File.ReadAllText(Path.Combine(tmp, "ASSETS.md"))), Section(File.ReadAllText(Path.Combine(Repo.Assets, "ASSETS.md"))));
        }
        finally
        {
            if (Directory.Exists(tmp))
            {
                Directory.Delete(tmp, true);
            }
        }
    }

    private static string Section(string text)
    {
        // The slice starts at the begin marker and stops just before the end marker.
        int b = text.IndexOf(Begin, StringComparison.Ordinal), e = text.IndexOf(End, StringComparison.Ordinal);
        Assert.True(b >= 0 && e > b, "ASSETS.md lacks the generated section");
        return text[b..e];
    }
}
