/*
 * Builds the hidden daily reward popup: a card with seven day tiles, a claim button, and a ×3
 * claim button with a clock mark on it. BuildDailyReward makes the popup and its UIDailyReward,
 * registers that on the game manager, then calls DayItem once per day and collects the tiles in
 * day order. The table of apples feeds both the amount a tile stores and the amount it prints, so
 * the two can't drift apart.
 */
namespace Tarnik;

// The seven-day ladder of the daily reward.
internal static partial class MiscScreensScene
{
    /// <summary>Apples of each day of the ladder, day 1 first.</summary>
    public static readonly int[] DailyApples = [20, 30, 40, 50, 60, 80, 150];

    private static void BuildDailyReward(SceneContext ctx, SceneCanvas canvas)
    {
        var root = ScreenBits.Popup(ctx, canvas, "DailyReward");
        var d = root.gameObject.AddComponent<UIDailyReward>();
        ctx.gm.clsUIDailyReward = d;
        var card = ScreenBits.Card(ctx, "Card", root, "panel_dark", UiParts.Centre, new Vector2(0f, -20f), new Vector2(1000f, 1340f));
        card.gameObject.AddComponent<PopIn>();
        ScreenBits.Ribbon(ctx, "Ribbon", card, "ribbon_gold", anchor: UiParts.TopCentre, pos: new Vector2(0f, -10f), width: 800f,
            caption: "DAILY REWARD", size: 64f);
        d.sptTick = ctx.Sprite(UiParts.AtlasIcons, "icon_tick");
        d.sptClock = ctx.Sprite(UiParts.AtlasIcons, "icon_clock");
        // DayItem reads DailyApples at this index, so DayCount must not exceed the table's length;
        // a larger count would throw while the popup is being built.
        for (int i = 0; i < UIDailyReward.DayCount; i++)
        {
            bool big = i == 6;
            // Days 1 to 6 fill two rows of three, and day 7 sits alone below. The integer division
            // picks the row: i = 4 gives column 1 and row 1, so x = 0 and y = 330 - 305 = 25.
            var pos = big ? new Vector2(0f, -290f) : new Vector2((i % 3 - 1) * 280f, 330f - i / 3 * 305f);
            d.lstItems.Add(DayItem(ctx, card, i, pos, big));
        }
        var claim = ScreenBits.Wide(ctx, "BtnClaim", card, "btn_take", anchor: UiParts.BottomCentre,
            pos: new Vector2(-220f, 110f), size: new Vector2(400f, 150f),
            caption: "CLAIM", onClick: d.OnClaimClick, icon: "icon_take", captionSize: 52f);
        var bonus = ScreenBits.Wide(ctx, "BtnClaim3", card, "btn_bonus", anchor: UiParts.BottomCentre,
            pos: new Vector2(220f, 110f), size: new Vector2(400f, 150f),
            caption: "CLAIM ×3", onClick: d.OnClaimAdsClick, icon: "icon_bonus", captionSize: 52f);
        d.btnAds = bonus;
        var wait = UiParts.Sprite(ctx, "Wait", bonus.transform, UiParts.AtlasIcons, "icon_clock", anchor: UiParts.TopRight,
            pos: new Vector2(-20f, -20f), scale: 0.6f);
        // The clock is a child of the bonus button, so hiding the button hides it too.
        d.objAdsWait = wait.gameObject;
        canvas.autoPlayPopups.Add(claim.gameObject);
        root.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes one tile; i counts from 0, while the object's name and the label show i + 1.
    /// </summary>
    private static DailyReward_Item DayItem(SceneContext ctx, Transform card, int i, Vector2 pos, bool big)
    {
        float w = big ? 460f : 220f;
        var rt = UiParts.Rect(ctx, "Day" + (i + 1), card, UiParts.Centre, pos, new Vector2(w, 270f));
        var item = rt.gameObject.AddComponent<DailyReward_Item>();
        item.nIdx = i;
        item.nRewardCoins = DailyApples[i];
        item.cItemColor = Color.Hex("#5E4A7C");
        item.cItemLightColor = UiParts.Sunflower;
        // Each half is w / 2 wide with its centre w / 4 in from its own edge, so they meet in the
        // middle: at w = 220, 110 wide and 55 in.
        var left = UiParts.Rect(ctx, "Left", rt, new Vector2(0f, 0.5f), new Vector2(w / 4f, 0f), new Vector2(w / 2f, 270f));
        item.imgLeftBk = UiParts.Picture(ctx, left, UiParts.AtlasReward, "daily_half_left", sliced: true);
        var right = UiParts.Rect(ctx, "Right", rt, new Vector2(1f, 0.5f), new Vector2(-w / 4f, 0f), new Vector2(w / 2f, 270f));
        item.imgRightBk = UiParts.Picture(ctx, right, UiParts.AtlasReward, "daily_half_right", sliced: true);
        item.imgLeftBk.color = item.cItemColor;
        item.imgRightBk.color = item.cItemColor;
        UiParts.Label(ctx, "Day", rt, "DAY " + (i + 1), size: 34f, anchor: UiParts.TopCentre, pos: new Vector2(0f, -32f),
            box: new Vector2(w - 20f, 50f));
        // Days 1 and 2 get the first picture, days 3 to 6 the second and day 7 the third.
        string pic = big ? "daily_apples_3" : i < 2 ? "daily_apples_1" : "daily_apples_2";
        UiParts.Sprite(ctx, "Apples", rt, UiParts.AtlasReward, pic, anchor: UiParts.Centre, pos: new Vector2(0f, 10f),
            scale: big ? 0.9f : 0.8f);
        UiParts.Label(ctx, "Amount", rt, "+" + DailyApples[i], size: 40f, anchor: UiParts.BottomCentre, pos: new Vector2(0f, 45f),
            box: new Vector2(w - 20f, 56f),
            color: UiParts.Sunflower);
        item.imgState = UiParts.Sprite(ctx, "State", rt, UiParts.AtlasIcons, "icon_clock", anchor: UiParts.BottomRight,
            pos: new Vector2(-36f, 100f), scale: 0.6f);
        return item;
    }
}
