/*
 * Checks how controls lie on the canvas and whether a text can be read, using numbers instead of
 * pictures. Box turns a control into its edges so that gaps and containment are plain comparisons,
 * and Contrast gives the light ratio of two colours.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class ScreenLayoutTests
{
    // Canvas rectangle of a control: left, right, bottom, top in canvas pixels.
    private static (float l, float r, float b, float t) Box(GameObject go)
    {
        // The box is the centre plus and minus half of sizeDelta: a centre at 100 with a width of
        // 60 runs from 70 to 130. Scale and rotation are not taken into account.
        var rt = (RectTransform)go.transform;
        var c = rt.GetCanvasCenter();
        var half = rt.sizeDelta / 2f;
        return (c.X - half.X, c.X + half.X, c.Y - half.Y, c.Y + half.Y);
    }

    [Fact]
    public void TheRatingButtonsStandApartAndTheCardMatchesTheOtherDialogs()
    {
        var rig = new ScreenRig();
        rig.Gm.clsInGameRating.gameObject.SetActive(true);
        rig.StepSeconds(0.5f);
        var root = rig.Gm.clsInGameRating.transform;
        var later = Box(root.Find("Card/BtnLater")!.gameObject);
        var no = Box(root.Find("Card/BtnNoThanks")!.gameObject);
        // The gap is the right button's left edge less the left one's right edge, so overlapping
        // buttons give a negative number and fail too.
        Assert.True(no.l - later.r >= 30f, $"LATER and NO THANKS are {no.l - later.r} canvas pixels apart");
        var card = root.Find("Card")!.gameObject.GetComponent<Image>()!;
        var dialogCard = rig.Dlg.transform.Find("Card")!.gameObject.GetComponent<Image>()!;
        Assert.Equal(dialogCard.sprite, card.sprite);
    }

    [Fact]
    public void TheBossDefeatedShineStaysOnItsButtons()
    {
        var rig = new ScreenRig();
        var ui = rig.Boss;
        var flow = ui.objFlowLight!;
        // The argument true includes inactive bands.
        var bands = flow.GetComponentsInChildren<FlowSweep>(true);
        Assert.Equal(4, bands.Length);
        for (int i = 0; i < 4; i++)
        {
            // The band's parent is the masked area that limits what is seen, so its box is
            // compared and not that of the moving band. Bands and buttons are paired by index.
            var clip = bands[i].transform.parent!.gameObject;
            Assert.NotNull(clip.GetComponent<RectMask2D>());
            var face = Box(clip);
            var button = Box(ui.lstBtns[i].gameObject);
            Assert.True(face.l >= button.l && face.r <= button.r && face.b >= button.b && face.t <= button.t,
                $"the shine of button {i} reaches outside it");
        }
    }

    [Fact]
    public void TheFreeFeeReadsOnItsButton()
    {
        var rig = new ScreenRig();
        var ui = rig.Boss;
        // The free button's fee text against its face: at least 4.5 : 1.
        double ratio = Contrast(ui.cAdsBtnFee, ui.lstColorBtnBk[UIBossDefeated.FreeButton]);
        Assert.True(ratio >= 4.5, $"contrast {ratio:0.00}");
    }

    private static double Contrast(Color a, Color b)
    {
        static double Lum(Color c)
        {
            // The piecewise curve turns a stored channel value into linear light, as in the WCAG
            // luminance formula; 0.5 becomes about 0.21.
            static double Ch(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            return 0.2126 * Ch(c.r) + 0.7152 * Ch(c.g) + 0.0722 * Ch(c.b);
        }
        double la = Lum(a), lb = Lum(b);
        // The lighter colour goes on top, so the order of the arguments does not matter. Equal
        // colours give 1, and black on white gives 1.05 / 0.05 = 21. Alpha is not considered.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
