/*
 * Builds two mirrored sets of side widgets, each a health bar and a column of knife icons, and
 * stores their components on the UIGame. BuildBars calls Bar and Knives once per side with
 * opposite x offsets, and Bar calls Fill for its two layers. UIGame keeps both sides plus a
 * current pair, which must match the objects that are active.
 */
namespace Tarnik;

// The target bar and the knives column, once on each side of the screen; the handedness setting picks a pair.
internal static partial class HudScene
{
    private const float BarHeight = 600f;
    private const float BarInset = 14f;
    private const float BarCentreY = 1060f;
    private const float SideX = 84f;
    private const float KnivesBottomY = 110f;
    private const float KnivesMaxLength = 560f;

    private static void BuildBars(SceneContext ctx, Transform root, UIGame ui, HudAnimations anims)
    {
        ui.objHP_L = Bar(ctx, root, "HP_L", UiParts.BottomLeft, SideX, out ui.clsHPProgressLeft).gameObject;
        ui.objHP_R = Bar(ctx, root, "HP_R", UiParts.BottomRight, -SideX, out ui.clsHPProgressRight).gameObject;
        ui.objKnives_L = Knives(ctx, root, "Knives_L", UiParts.BottomLeft, SideX, anims, out ui.clsPlayerKnivesLeft).gameObject;
        ui.objKnives_R = Knives(ctx, root, "Knives_R", UiParts.BottomRight, -SideX, anims, out ui.clsPlayerKnivesRight).gameObject;
        // Until the first entry picks a side, the left pair serves.
        ui.clsHPProgress = ui.clsHPProgressLeft;
        ui.clsPlayerKnives = ui.clsPlayerKnivesLeft;
        // Only the left objects stay active, matching the references just set; a change of side
        // has to switch both.
        ui.objHP_R.SetActive(false);
        ui.objKnives_R.SetActive(false);
    }

    private static RectTransform Bar(SceneContext ctx, Transform root, string name, Vector2 anchor, float x, out HPProgress bar)
    {
        var frame = UiParts.Rect(ctx, name, root, anchor, new Vector2(x, BarCentreY), new Vector2(76f, BarHeight));
        UiParts.Picture(ctx, frame, UiParts.AtlasUI, "hp_bar_frame", sliced: true);
        bar = frame.gameObject.AddComponent<HPProgress>();
        // Each bar gets its own material, so heat set on one side leaves the other alone. The
        // HPProgress, the front fill's Image and the HPBarFlash must share this one instance.
        var mat = new Material("UI/Default", name + "Heat");
        mat.SetFloat(HPProgress.HeatProperty, 0f);
        bar.matHp = mat;

        // The trailing bar first, so the front bar covers it.
        bar.rectBarDelta = Fill(ctx, frame, "Delta", "hp_bar_fill_delta");
        bar.rectBar = Fill(ctx, frame, "Fill", "hp_bar_fill");
        bar.rectBar.gameObject.GetComponent<Image>()!.material = mat;
        // Stretched inside the front fill, the white layer follows its size; alpha 0 keeps it
        // unseen at first.
        var white = UiParts.Stretch(ctx, "White", bar.rectBar);
        var flash = white.gameObject.AddComponent<HPBarFlash>();
        flash.matHp = mat;
        flash.imgWhite = UiParts.Picture(ctx, white, UiParts.AtlasUI, "hp_bar_fill_white", sliced: true);
        flash.imgWhite.color = new Color(1f, 1f, 1f, 0f);

        bar.txtNum = UiParts.Label(ctx, "Num", frame, "0/0", size: 44f, anchor: UiParts.TopCentre, pos: new Vector2(0f, 38f),
            box: new Vector2(200f, 60f));
        return frame;
    }

    private static RectTransform Fill(SceneContext ctx, RectTransform frame, string name, string sprite)
    {
        // The inset comes off both ends: 600 - 2 × 14 gives a fill 572 high.
        var rt = UiParts.Rect(ctx, name, frame, UiParts.BottomCentre, Vector2.Zero, new Vector2(48f, BarHeight - 2f * BarInset));
        // With the pivot on the bottom edge, a change of height moves only the top. The position
        // is set after it, putting that edge 14 above the frame's bottom.
        rt.pivot = new Vector2(0.5f, 0f);
        rt.anchoredPosition = new Vector2(0f, BarInset);
        UiParts.Picture(ctx, rt, UiParts.AtlasUI, sprite, sliced: true);
        return rt;
    }

    private static RectTransform Knives(SceneContext ctx, Transform root, string name, Vector2 anchor, float x, HudAnimations anims,
        out PlayerKnives knives)
    {
        var col = UiParts.Rect(ctx, name, root, anchor, new Vector2(x, KnivesBottomY), new Vector2(34f, 80f));
        var stack = col.gameObject.AddComponent<IconStack>();
        stack.vStep = new Vector2(0f, 60f);
        stack.fMaxLength = KnivesMaxLength;
        stack.bFromLast = true;
        knives = col.gameObject.AddComponent<PlayerKnives>();
        // No icon is made here: the template runs this for each one, and all share one animator
        // controller.
        knives.preKnife = new Template(ctx.scene, "KnifeIcon", (s, parent) => Icon(ctx, parent!, "Knife", "knife_icon_empty", "knife_icon_full",
            new Vector2(34f, 80f), anims.KnifeIcon));
        return col;
    }
}
