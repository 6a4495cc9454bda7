/*
 * Checks the target's rotation program frame by frame at 60 frames a second. A script is a list of
 * nodes separated by semicolons, such as spins, stops, swings and turns to the front, and r leads
 * back to an earlier one. TargetRig starts a script and records speed, turn and node index at each
 * step; the tests compare these with values worked out from the script. Changes of speed normally
 * ease over 0.8 seconds, which is 48 frames, and that ease counts as part of the new node's
 * length. Later tests cover restarts, stops, hiding and memory use.
 */
using Tarnik;

namespace Game.Tests.Target;

/// <summary>The rotation program on the manual clock: speeds, easing and node lengths frame by frame.</summary>
[Collection(AllocationChecks.Name)]
public class CircleRunRotationTests
{
    private const float Tol = 0.05f; // degrees per second, far below one step of any ease here

    /// <summary>
    /// The range takes in its start but not its end, so neighbouring ranges can share a boundary
    /// step without checking it twice.
    /// </summary>
    private static void AssertSpeed(TargetRig rig, int from, int to, Func<int, float> expected)
    {
        for (int i = from; i < to; i++)
            Assert.True(MathF.Abs(rig.SpeedAt(i) - expected(i)) < Tol, $"step {i}: speed {rig.SpeedAt(i)}, expected {expected(i)}");
    }

    [Fact]
    public void ASingleSpinThatLoopsTurnsAtItsSpeedFromTheFirstFrameAndForever()
    {
        var rig = new TargetRig();
        rig.Start("+c,2,90;r,0");
        rig.Step(600);
        // Start already makes the first turn, so 600 more steps leave 601 recorded speeds, at
        // indices 0 to 600.
        AssertSpeed(rig, 0, 601, _ => 90f);
        Assert.True(rig.Run.IsRunning);
        Assert.Equal(90f, rig.Run.fCurSpeed);
    }

    [Fact]
    public void AReversalEasesLinearlyOverTheFadeTimeCrossingZeroHalfwayAndEachNodeLastsTwoSeconds()
    {
        var rig = new TargetRig();
        rig.Start("+c,2,90;-c,2,90;r,0");
        rig.Step(480);
        AssertSpeed(rig, 0, 120, _ => 90f);
        // The speed goes from 90 to -90, a change of 180 over 48 frames, and so passes zero after
        // 24 frames, at step 144.
        AssertSpeed(rig, 120, 168, i => 90f - 180f * (i - 120) / 48f);
        Assert.True(MathF.Abs(rig.SpeedAt(144)) < Tol); // 0.4 s into the change
        AssertSpeed(rig, 168, 240, _ => -90f);
        AssertSpeed(rig, 240, 288, i => -90f + 180f * (i - 240) / 48f);
        AssertSpeed(rig, 288, 360, _ => 90f);
        // Two seconds are 120 frames, so the second node owns steps 120 to 239. Its ease is taken
        // out of that time, not added to it.
        Assert.Equal(0, rig.Nodes[119]);
        Assert.Equal(1, rig.Nodes[120]);
        Assert.Equal(1, rig.Nodes[239]);
        Assert.Equal(0, rig.Nodes[240]);
    }

    [Fact]
    public void ARandomStopEasesDownHoldsStillForOneToThreeSecondsInAllThenTheSpinEasesBackUp()
    {
        var lengths = new HashSet<int>();
        // The length of the stop is random, so several seeds are tried and each is measured from
        // the recorded nodes.
        for (int seed = 1; seed <= 12; seed++)
        {
            var rig = new TargetRig(seed);
            rig.Start("+c,2,90;*,1,3;r,0");
            rig.Step(600);
            AssertSpeed(rig, 0, 120, _ => 90f);
            AssertSpeed(rig, 120, 168, i => 90f * (1f - (i - 120) / 48f));
            // The first return to node 0 after step 120 marks the end of the stop. Its 60 to 180
            // frames include the 48 spent slowing down.
            int back = rig.Nodes.IndexOf(0, 120);
            int stop = back - 120;
            Assert.InRange(stop, 60, 180);
            AssertSpeed(rig, 168, back, _ => 0f);
            AssertSpeed(rig, back, back + 48, i => 90f * (i - back) / 48f);
            AssertSpeed(rig, back + 48, back + 72, _ => 90f);
            lengths.Add(stop);
        }
        Assert.True(lengths.Count > 3, "the stop's length is drawn anew");
    }

    [Fact]
    public void ASwingGoesOutBackTwiceAsLongAndOutAgainReturningToItsStartEachTime()
    {
        var rig = new TargetRig();
        rig.Start("s,0.5,60;r,0");
        rig.Step(359);
        for (int cycle = 0; cycle < 3; cycle++)
        {
            // One swing is 30 frames out, 60 back and 30 out: 30 degrees forward, 60 back and 30
            // forward again, a sum of zero in 120 frames. It changes direction at once, without an
            // ease.
            int o = cycle * 120;
            AssertSpeed(rig, o, o + 30, _ => 60f);
            AssertSpeed(rig, o + 30, o + 90, _ => -60f);
            AssertSpeed(rig, o + 90, o + 120, _ => 60f);
            Assert.True(MathF.Abs(rig.Turns.Take(o + 120).Sum()) < 1e-3f, $"cycle {cycle} ends where it began");
        }
        Assert.Equal(60f, rig.Run.fCurSpeed);
    }

    [Fact]
    public void ASwingIgnoresTheSpeedFactorAndASpinTakesIt()
    {
        var rig = new TargetRig();
        // With a factor of 1.5 the spin's 100 becomes 150 while the swing stays at 60. The swing
        // fills steps 0 to 119, and the spin's ease ends at step 168.
        rig.Start("s,0.5,60;+c,1,100;r,0", 1.5f);
        rig.Step(190);
        AssertSpeed(rig, 0, 30, _ => 60f);
        AssertSpeed(rig, 120, 121, _ => 60f); // the ease toward 150 starts from the swing's last speed
        AssertSpeed(rig, 168, 180, _ => 150f);
    }

    [Fact]
    public void FacingFrontTurnsBackOverItsTimeStopsJustShortOfTheFrontAndEndsAProgramWithoutANextNode()
    {
        var rig = new TargetRig();
        rig.Start("+c,2,90;Fc,1");
        rig.Step(119);
        Assert.True(MathF.Abs(MathF.Abs(rig.Angle) - 180f) < 0.01f, $"after 2 s the target has turned half a turn, not {rig.Angle}");
        float prev = MathF.Abs(rig.Angle);
        for (int i = 0; i < 60; i++)
        {
            rig.Step();
            float now = MathF.Abs(rig.Angle);
            if (i > 0)
                Assert.True(now < prev, $"frame {i} of the turn back comes nearer the front");
            prev = now;
        }
        Assert.True(rig.Run.IsRunning);
        rig.Step(); // the node's end is seen at the frame after its last turn, one second after it began
        Assert.False(rig.Run.IsRunning);
        // The lower bound matters: the turn back ends with a small remainder and does not snap to
        // exactly 0.
        Assert.InRange(MathF.Abs(rig.Angle), 0.01f, 6f);
        float last = rig.Angle;
        rig.Step(120);
        Assert.Equal(last, rig.Angle);
        Assert.Equal(90f, rig.Run.fCurSpeed); // facing front leaves the speed alone
    }

    [Fact]
    public void AfterFacingFrontTheNextSpinEasesFromTheSpeedBeforeIt()
    {
        var rig = new TargetRig();
        rig.Start("+c,1,90;Fc,0.5;-c,2,30;r,0");
        rig.Step(200);
        // The spin takes 60 frames and facing front 30, so the next spin begins at step 90. It
        // eases from the 90 left by the first spin to -30, a change of 120.
        AssertSpeed(rig, 90, 138, i => 90f - 120f * (i - 90) / 48f);
    }

    /// <summary>
    /// Both numbers are frame counts. A 0.3 second stop would be 18 frames but lasts the 48 of its
    /// ease, and a swing of 0.25 lasts four times that, 60 frames. Equal limits, as in 1,1, make a
    /// random length certain.
    /// </summary>
    [Theory]
    [InlineData("+c,2,90;-c,1,90;r,0", 120, 60)]
    [InlineData("+c,0.5,90;-c,0.5,90;r,0", 48, 48)] // the ease is longer than the node: max(ease, duration)
    [InlineData("*c,0.3;+c,1,60;r,0", 48, 60)]
    [InlineData("Fc,0.5;+c,1,60;r,0", 30, 60)]
    [InlineData("s,0.25,60;+c,1,60;r,0", 60, 60)]
    [InlineData("+,1,1,60;-,2,2,60;r,0", 60, 120)]
    public void NodesLastWholeFramesOfTheirLength(string script, int first, int second)
    {
        var rig = new TargetRig();
        rig.Start(script);
        // The extra steps run past the second node, so that its end is seen and its count is not
        // cut short by the recording.
        rig.Step(first + second + 10);
        int nIdx0 = rig.Nodes[0];
        int nIdx1 = rig.Nodes[first];
        Assert.NotEqual(nIdx0, nIdx1);
        Assert.Equal(first, rig.Nodes.TakeWhile(n => n == nIdx0).Count());
        Assert.Equal(second, rig.Nodes.Skip(first).TakeWhile(n => n == nIdx1).Count());
    }

    [Fact]
    public void TheFirstSpinStartsAtFullSpeedInItsOwnDirection()
    {
        var rig = new TargetRig();
        rig.Start("-c,3,130;-c,1,100;r,0", 1.05f);
        // The factor applies to both spins: 130 becomes 136.5 and 100 becomes 105. The ease
        // between them therefore covers 31.5, here and again on the way back to the first.
        Assert.Equal(-136.5f, rig.Run.fCurSpeed, 3);
        rig.Step(300);
        AssertSpeed(rig, 0, 180, _ => -136.5f);
        AssertSpeed(rig, 180, 228, i => -136.5f + 31.5f * (i - 180) / 48f);
        AssertSpeed(rig, 228, 240, _ => -105f);
        AssertSpeed(rig, 240, 288, i => -105f - 31.5f * (i - 240) / 48f);
    }

    [Fact]
    public void ALeadingPlacementShiftsThePositionsSoTheProgramEndsAfterItsOnlySpin()
    {
        var rig = new TargetRig();
        rig.Start("kc,3;+c,1,50;r,0");
        // The placement uses up position 0 but is not in the node list, so the spin stands first
        // in the list with number 1. The next node is looked up at list position 2, which a list
        // of two does not have, and the program ends.
        Assert.Equal(1, rig.Run.lstLanNodes![0].nIdx);
        // With the turn made by Start these are 60 turns, or 50 degrees. The end is noticed only
        // at the following frame, which turns no further.
        rig.Step(59);
        Assert.True(rig.Run.IsRunning);
        rig.Step();
        Assert.False(rig.Run.IsRunning);
        Assert.Equal(50f, rig.Angle, 2);
        rig.Step(60);
        Assert.Equal(50f, rig.Angle, 2);
    }

    [Fact]
    public void ALeadingPlacementMakesTheSecondSpinSkipToTheReturn()
    {
        // Nodes +c(1), -c(2), r(3): after +c the node at list position 2 is the return, so -c never runs.
        var rig = new TargetRig();
        rig.Start("Kc,0;+c,1,50;-c,1,50;r,0");
        rig.Step(600);
        AssertSpeed(rig, 0, 601, _ => 50f);
    }

    [Fact]
    public void ASlowDownRestartsAtNodeZeroFromItsOwnSpeedAndStretchesEaseAndLength()
    {
        var rig = new TargetRig();
        rig.Start("+c,2,90;-c,2,90;r,0");
        rig.Step(150); // inside the anticlockwise node
        Assert.Equal(1, rig.Nodes[^1]);
        // Restart begins the recording anew, so step 0 below is the first one after the slow-down.
        rig.Restart(() => rig.Run.SetSpeedRate(3f));
        Assert.Equal(3f, rig.Run.fSpeedRate);
        rig.Step(400);
        // A rate of 3 divides the speed, 90 to 30, and triples the times: 48 frames of ease become
        // 144 and 120 of length become 360. The ease starts from node zero's own 90, not from the
        // -22.5 reached at step 150.
        AssertSpeed(rig, 0, 144, i => 90f - 60f * i / 144f);
        AssertSpeed(rig, 144, 360, _ => 30f);
        Assert.Equal(0, rig.Nodes[359]);
        Assert.Equal(1, rig.Nodes[360]);
        AssertSpeed(rig, 360, 400, i => 30f - 60f * (i - 360) / 144f);
    }

    [Fact]
    public void ResettingTheSpeedRateRestartsAtNodeZeroAtTheNormalPace()
    {
        var rig = new TargetRig();
        rig.Start("+c,2,90;r,0");
        rig.Run.SetSpeedRate(3f);
        rig.Step(100);
        rig.Restart(rig.Run.ResetSpeedRate);
        Assert.Equal(1f, rig.Run.fSpeedRate);
        rig.Step(130);
        // The return to the normal rate has no ease: the speed is 90 from the first step, although
        // it was heading for 30 before.
        AssertSpeed(rig, 0, 120, _ => 90f);
        Assert.Equal(0, rig.Nodes[120]);
    }

    [Fact]
    public void StoppingKeepsTheAngleAndForgetsTheSlowDown()
    {
        var rig = new TargetRig();
        rig.Start("+c,2,90;r,0");
        rig.Run.SetSpeedRate(3f);
        rig.Step(30);
        rig.Run.RotateStop();
        float angle = rig.Angle;
        rig.Step(120);
        Assert.Equal(angle, rig.Angle);
        Assert.False(rig.Run.IsRunning);
        Assert.Equal(1f, rig.Run.fSpeedRate);
    }

    [Fact]
    public void RunningAgainKeepsTheOrientationAndStartsNodeZeroAtItsOwnSpeed()
    {
        var rig = new TargetRig();
        rig.Start("+c,1,50;-c,1,50;r,0");
        rig.Step(70);
        float angle = rig.Angle;
        // The script is left in the middle of its reversal, yet node zero resumes at its full 50.
        // Restarting also makes one turn, so the angle has already grown by 50/60 of a degree.
        rig.Restart(rig.Run.ReRunLan);
        Assert.Equal(50f, rig.Run.fCurSpeed);
        Assert.Equal(angle + 50f / 60f, rig.Angle, 2);
        Assert.Equal(0, rig.Nodes[0]);
    }

    [Fact]
    public void ANewScriptStartsFromTheFront()
    {
        var rig = new TargetRig();
        rig.Start("+c,2,90;r,0");
        rig.Step(30);
        // The second script only holds still, so an angle of 0 can come only from Start putting
        // the target back to the front.
        rig.Start("*c,1;r,0");
        Assert.Equal(0f, rig.Angle, 3);
    }

    [Fact]
    public void HidingTheTargetEndsItsProgramAndShowingItAgainDoesNotResumeIt()
    {
        var rig = new TargetRig();
        rig.Start("+c,2,90;r,0");
        rig.Step(10);
        // Switching the object off ends the program for good. Showing it again changes nothing
        // until ReRunLan is called.
        rig.Holder.SetActive(false);
        rig.Step(10);
        rig.Holder.SetActive(true);
        float angle = rig.Angle;
        rig.Step(30);
        Assert.Equal(angle, rig.Angle);
        Assert.False(rig.Run.IsRunning);
        rig.Run.ReRunLan();
        rig.Step(30);
        Assert.True(rig.Run.IsRunning);
    }

    [Fact]
    public void ASlowDownWhileTheStageIsHiddenOnlyRecordsTheRate()
    {
        var rig = new TargetRig();
        rig.Start("+c,2,90;r,0");
        rig.Stage.SetActive(false);
        // With the stage hidden no program is started; the rate is merely stored.
        rig.Run.SetSpeedRate(3f);
        Assert.Equal(3f, rig.Run.fSpeedRate);
        Assert.False(rig.Run.IsRunning);
    }

    [Fact]
    public void ARunningProgramAllocatesNothingFromFrameToFrame()
    {
        var rig = new TargetRig();
        // The script mixes fixed and random spins, a swing, both kinds of stop and a turn to the
        // front, so the measured frames pass through many branches.
        rig.Start("+c,1,90;-,0.5,1,120;s,0.3,60;*,0.2,0.6;Fc,0.4;*c,0.3;r,0");
        // These frames let first-time costs pass before measuring. The scene is stepped directly
        // because the rig's own step records into lists, which would allocate as they grow.
        for (int i = 0; i < 600; i++)
            rig.Scene.Step(TargetRig.Frame);
        // Two windows: a one-off first use (a rare branch reached late) shows in one only; steady garbage shows in both.
        long first = BytesOver(rig, 1200), second = BytesOver(rig, 1200);
        Assert.True(Math.Min(first, second) == 0, $"{first} and {second} bytes in two runs of 1200 frames");
        Assert.True(rig.Run.IsRunning);
    }

    private static long BytesOver(TargetRig rig, int frames)
    {
        // The counter covers the current thread only, so work on other threads does not spoil the
        // result, but the frames must be stepped on this one.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
            rig.Scene.Step(TargetRig.Frame);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
