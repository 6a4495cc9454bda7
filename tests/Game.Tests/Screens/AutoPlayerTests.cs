/*
 * Tests the automatic player in two settings. For the aiming, InGame builds a bare target whose
 * holder is turned by Spin, with knives at chosen angles and a ThrowArea that records each press
 * and paces the next one through canThrowKnife; the recorded turns are judged afterwards. For
 * menus and dialogs, a ScreenRig with autoplay lets the player press the real controls, and the
 * tests check when it does so.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class AutoPlayerTests
{
    /// <summary>Turns the knife holder at a steady speed, as the target's rotation program would.</summary>
    private sealed class Spin : Behaviour
    {
        public float degreesPerSecond;

        /// <summary>
        /// Scaled by the frame time, so the speed does not depend on the frame rate: 90 degrees a
        /// second is 1.5 degrees a frame at 60 frames.
        /// </summary>
        protected internal override void Update() => transform.localRotation *= MathUtil.FromZ(degreesPerSecond * Time.deltaTime);
    }

    /// <summary>The throw area: records the holder's turn at every press and takes the knife away until the next one comes.</summary>
    private sealed class ThrowArea : Behaviour, IPointerDownHandler
    {
        public readonly List<(float time, float turn)> throws = new();
        public Transform holder = null!;

        public void OnPointerDown(PointerEventData eventData)
        {
            // The turn is taken at the press, not at the landing; the turning test adds the flight
            // time itself.
            throws.Add((Time.time, MathUtil.ToEuler(holder.rotation).Z));
            // No knife is ready until Reload runs 0.3 s later, which spaces the throws.
            GameManager.Inst.canThrowKnife = false;
            Invoke(Reload, 0.3f);
        }

        private void Reload() => GameManager.Inst.canThrowKnife = true;
    }

    private static (ScreenRig rig, AutoPlayer player, ThrowArea area) InGame(float speed, params float[] knifeAngles)
    {
        var rig = new ScreenRig();
        var gm = rig.Gm;
        // A target of the test's own, with the game screen showing: the player reads only the screen.
        var hud = gm.clsUIGame;
        hud.gameObject.SetActive(true);
        var holder = new GameObject(rig.Scene, "TestTarget").transform;
        holder.localPosition = new Vector3(0f, 2.5f, 0f);
        gm.transKnivesOnTarget = holder;
        foreach (float a in knifeAngles)
        {
            var k = new GameObject(rig.Scene, "Knife", holder);
            k.AddComponent<Knife>();
            float r = a * MathUtil.Deg2Rad;
            // The angle runs counter-clockwise from the right on a circle of radius 1.4 around the
            // holder: 90 is the top, -90 the bottom, where thrown knives land.
            k.transform.localPosition = new Vector3(MathF.Cos(r) * 1.4f, MathF.Sin(r) * 1.4f, 0f);
        }
        holder.gameObject.AddComponent<Spin>().degreesPerSecond = speed;
        var area = new GameObject(rig.Scene, "TapArea", hud.transform, ui: true).AddComponent<ThrowArea>();
        area.holder = holder;
        var player = new GameObject(rig.Scene, "AutoPlayer").AddComponent<AutoPlayer>();
        player.objThrowArea = area.gameObject;
        gm.canThrowKnife = true;
        return (rig, player, area);
    }

    [Fact]
    public void ThrowsAtOnceWhenTheLandingPointIsClear()
    {
        // The nearest of these knives is 90 degrees away from the landing point at the bottom.
        var (rig, player, area) = InGame(0f, 90f, 0f, 180f);
        // Shorter than the 0.3 s reload, so a second throw cannot blur the count.
        rig.StepSeconds(0.2f);
        Assert.Single(area.throws);
        Assert.Equal(1, player.nThrows);
    }

    [Fact]
    public void WaitsWhileAKnifeSitsAtTheLandingPoint()
    {
        // Twelve degrees beside the landing point is still too close, and with no rotation it
        // stays so.
        var (rig, _, area) = InGame(0f, -90f + 12f);
        rig.StepSeconds(3.5f);
        Assert.Empty(area.throws);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-150f)]
    [InlineData(240f)]
    public void OnATurningTargetEveryThrowArrivesClearOfTheKnives(float speed)
    {
        float[] knives = [-90f, 30f, 150f];
        var (rig, player, area) = InGame(speed, knives);
        rig.StepSeconds(8f);
        Assert.True(area.throws.Count >= 6, "throws: " + area.throws.Count);
        // The player is not told the speed; it has to read it off the holder to within two degrees
        // a second.
        Assert.InRange(player.fReadSpeed, speed - 2f, speed + 2f);
        foreach (var (_, turn) in area.throws)
        {
            // Where each knife will be when the thrown one arrives, a fifth of a second later.
            foreach (float k in knives)
            {
                // At 90 degrees a second the target turns 18 degrees during the flight: a knife at
                // 30 with the holder at 10 is met at 58, which is 148 from the bottom.
                float at = k + turn + speed * player.fFlightTime;
                // Wrapping brings the difference into half a turn either way, so a knife a full
                // turn round still counts as near; half a degree of slack is allowed.
                Assert.True(MathF.Abs(MathUtil.WrapSigned(at - AutoPlayer.LandingAngle)) >= player.fSafeAngle - 0.5f, "too close: " + at);
            }
        }
    }

    [Fact]
    public void AfterWaitingLongItSettlesForTheWidestGapThereIs()
    {
        // A knife every 20 degrees: the widest clearance ever offered is 10 degrees.
        var knives = new float[18];
        for (int i = 0; i < knives.Length; i++)
            knives[i] = i * 20f;
        var (rig, _, area) = InGame(45f, knives);
        // Ten degrees is below the clearance the player normally asks for, so it holds back for
        // these 7 s and must have given in 1.5 s later.
        rig.StepSeconds(7f);
        Assert.Empty(area.throws);
        rig.StepSeconds(1.5f);
        Assert.NotEmpty(area.throws);
    }

    [Fact]
    public void PressesTheMenusPlayButtonOnceItHasBeenSeen()
    {
        var rig = new ScreenRig(autoplay: true);
        var player = rig.Player;
        Assert.True(player.enabled);
        // The button pops in from 0.6 s on; only once it is seen does the reading time of 0.8 s start.
        rig.StepSeconds(1.35f);
        // 1.35 s is just short of 0.6 + 0.8 = 1.4 s; the next half second passes it.
        Assert.False(rig.Main.bAction);
        rig.StepSeconds(0.5f);
        Assert.True(rig.Main.bAction);
        Assert.Equal(1, player.nPresses);
        // The press has been taken, but the start of the game is still pending.
        Assert.True(rig.Main.IsInvoking(nameof(UIMain.DoPlay)));
    }

    [Fact]
    public void AfterTheLastChallengeItGoesHome()
    {
        var rig = new ScreenRig(autoplay: true);
        rig.Gm.nBossID = 19;
        rig.Ui.OnShowUIChallengesVictory();
        rig.StepSeconds(3f);
        Assert.True(rig.Ui.IsUIShow(AniUI.AniUITag.MAIN));
    }

    [Fact]
    public void AnOpenDialogIsAnsweredNoBeforeAnythingElse()
    {
        var rig = new ScreenRig(autoplay: true);
        var got = new List<int>();
        rig.Dlg.ShowMe(8, got.Add);
        rig.StepSeconds(1.2f);
        // A single 0 means the dialog was answered once, and with no.
        Assert.Equal([0], got);
        Assert.False(rig.Dlg.gameObject.activeSelf);
    }

    [Fact]
    public void ControlsThatTakeNoTapsAreLeftAlone()
    {
        var rig = new ScreenRig();
        var go = new GameObject(rig.Scene, "Greyed", null, ui: true);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        b.interactable = false;
        var player = new GameObject(rig.Scene, "AutoPlayer").AddComponent<AutoPlayer>();
        player.lstButtons.Add(go);
        // Twice the time in which the enabled button is pressed below, so the zero is not just a
        // player that had no time.
        rig.StepSeconds(2f);
        Assert.Equal(0, clicks);
        b.interactable = true;
        rig.StepSeconds(1f);
        Assert.Equal(1, clicks);
    }
}
