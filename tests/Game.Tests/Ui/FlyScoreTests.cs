/*
 * Follows a flying score from InitMe to its removal: it pops up to full size, flies to the label,
 * makes the label show the record's score, plays a cue and fades out. Parts builds the spawner,
 * the template and the sprites, and the tests then step the rig by exact frame counts. The second
 * test hides the spawner in mid-flight and expects nothing to reach the label.
 */
using Tarnik;

namespace Game.Tests.Ui;

public sealed class FlyScoreTests
{
    private static readonly Vector3 Label = new(900f, 1700f, 0f);

    private static (Transform spawner, Template template, List<Sprite> sprites) Parts(UiRig rig)
    {
        var spawner = rig.UiObject("Scores").transform;
        var sheet = rig.Scene.Resources.LoadAllSprites("Graphic/UI/Atlas_Icons")!;
        var sprites = new List<Sprite>();
        // The order matters: the theory names sprites by their index here, so 1 point is index 0,
        // 2 points index 1 and 5 points index 2.
        foreach (var name in new[] { "score_plus1", "score_plus2", "score_plus5" })
            sprites.Add(sheet.Single(s => s.name == name));
        var template = new Template(rig.Scene, "FlyScore", (s, parent) =>
        {
            var go = new GameObject(s, "FlyScore", parent, ui: true);
            go.AddComponent<Image>();
            var f = go.AddComponent<FlyScore>();
            f.sptAddScore = sprites;
            f.HideColor = new Color(1f, 1f, 1f, 0f);
            return go;
        });
        return (spawner, template, sprites);
    }

    /// <summary>
    /// Points without a sprite of their own fall back to the first one and its soft cue, as the row
    /// for 3 shows.
    /// </summary>
    [Theory]
    [InlineData(5, 2, Snd.CounterDing)]
    [InlineData(2, 1, Snd.CounterDing)]
    [InlineData(1, 0, Snd.SoftPop)]
    [InlineData(3, 0, Snd.SoftPop)]
    public void AScorePopsFliesToTheLabelMakesItCatchUpAndFadesAway(int points, int sprite, int cue)
    {
        var rig = new UiRig();
        var (spawner, template, sprites) = Parts(rig);
        rig.Rec.nScore = 41;
        // Left behind nScore on purpose: the label must go from 36 to 41 on landing, which adding
        // the 5 points or copying the record would both give.
        rig.GM.txtScore.text = "36";
        var go = template.Instantiate(spawner);
        go.transform.position = new Vector3(540f, 1100f, 0f);
        var fly = go.GetComponent<FlyScore>()!;
        fly.InitMe(points, Label);
        var img = go.GetComponent<Image>()!;
        Assert.Same(sprites[sprite], img.sprite);
        Assert.Equal(Vector3.Zero, go.transform.localScale);

        rig.Step(18);
        Assert.Equal(Vector3.One, go.transform.localScale);
        Assert.Equal(new Vector3(540f, 1100f, 0f), go.transform.position);
        // The pop takes 18 frames and the flight 36, so after 18 + 35 = 53 frames the label and
        // the sounds are still untouched, and the single step below lands it.
        rig.Step(35);
        Assert.Equal("36", rig.GM.txtScore.text);
        Assert.Empty(rig.Plays());
        rig.Step();
        Assert.Equal(Label, go.transform.position);
        Assert.Equal("41", rig.GM.txtScore.text);
        Assert.Equal([(CueFile.Of(cue), 0.25f)], rig.Plays());

        rig.Step(18);
        Assert.Equal(0.5f, img.color.a, 2f);
        rig.Step(18);
        Assert.True(go.isDestroyed);
        Assert.Equal(0, spawner.childCount);
    }

    [Fact]
    public void ScoresStillFlyingWhenTheHudGoesOutAreRemovedWithoutReachingTheLabel()
    {
        var rig = new UiRig();
        var (spawner, template, _) = Parts(rig);
        rig.GM.txtScore.text = "0";
        rig.Rec.nScore = 3;
        var a = template.Instantiate(spawner);
        a.GetComponent<FlyScore>()!.InitMe(1, Label);
        rig.Step(10);
        var b = template.Instantiate(spawner);
        b.GetComponent<FlyScore>()!.InitMe(2, Label);
        rig.Step(20);

        // The first score has had 30 frames and the second 20, both short of the 54 a landing
        // takes.
        spawner.gameObject.SetActive(false);
        rig.Step();
        Assert.True(a.isDestroyed && b.isDestroyed);
        Assert.Equal(0, spawner.childCount);
        spawner.gameObject.SetActive(true);
        // Longer than a whole flight, so a tween that had survived the hiding would have changed
        // the label or played a cue by now.
        rig.StepSeconds(2f);
        Assert.Equal("0", rig.GM.txtScore.text);
        Assert.Empty(rig.Plays());
        Assert.Equal(0, rig.Scene.Tweens.Count);
    }
}
