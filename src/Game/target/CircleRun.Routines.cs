namespace Tarnik;

// The three node routines: rotate (with its eased change of speed), face-front and swing. Each step turns the target for
// one frame of game time and then waits for the next frame; a routine's first step runs in the call that starts it.
public sealed partial class CircleRun
{
    private enum NodeRoutine
    {
        None,
        Rotate,
        Fore,
        Swing,
    }

    // Durations are sums of frame times; without a little slack, float rounding of 1/60 s steps could add a frame to a
    // node that should last a whole number of frames. The slack is far below one frame.
    private const float TimeSlack = 1e-4f;

    private NodeRoutine eRoutine;
    private LanNode? curNode;
    private Action<int>? cbNodeDone;
    private int nLastStepFrame = -1;
    private float fElapsed;
    // rotate
    private float fEaseTime;
    private float fEaseFrom;
    private float fTargetSpeed;
    private float fNodeTime;
    // face-front
    private Quaternion q0;
    // swing
    private int nSwingPhase;
    private float fSwingSpeed;

    protected override void Update()
    {
        if (eRoutine == NodeRoutine.None || nLastStepFrame == Time.frameCount)
            return;
        StepRoutine();
    }

    private void StopNode()
    {
        eRoutine = NodeRoutine.None;
        curNode = null;
        cbNodeDone = null;
    }

    private void BeginRotate(LanNode node, Action<int> cb, float t, float v)
    {
        fTargetSpeed = v / fSpeedRate;
        fEaseTime = fFadeTime * fSpeedRate;
        fElapsed = 0f;
        fEaseFrom = fCurSpeed;
        fNodeTime = t * fSpeedRate;
        Begin(NodeRoutine.Rotate, node, cb);
    }

    private void BeginFore(LanNode node, Action<int> cb, float t)
    {
        q0 = transform.localRotation;
        fNodeTime = t * fSpeedRate;
        fElapsed = 0f;
        Begin(NodeRoutine.Fore, node, cb);
    }

    private void BeginSwing(LanNode node, Action<int> cb, float t, float v)
    {
        fNodeTime = t * fSpeedRate;
        fSwingSpeed = v / fSpeedRate;
        fCurSpeed = fSwingSpeed;
        nSwingPhase = 0;
        fElapsed = 0f;
        Begin(NodeRoutine.Swing, node, cb);
    }

    private void Begin(NodeRoutine kind, LanNode node, Action<int> cb)
    {
        eRoutine = kind;
        curNode = node;
        cbNodeDone = cb;
        StepRoutine();
    }

    private void StepRoutine()
    {
        nLastStepFrame = Time.frameCount;
        bool more = eRoutine switch
        {
            NodeRoutine.Rotate => StepRotate(Time.deltaTime),
            NodeRoutine.Fore => StepFore(Time.deltaTime),
            NodeRoutine.Swing => StepSwing(Time.deltaTime),
            _ => true,
        };
        if (more || eRoutine == NodeRoutine.None)
            return;
        var node = curNode!;
        var cb = cbNodeDone!;
        StopNode();
        cb(node.nIdx + 1);
    }

    /// <summary>Turns clockwise on screen by <paramref name="degrees"/>.</summary>
    /// <remarks>
    /// Worked in double and reduced to one turn, so absurd speeds typed into the tester neither overflow nor lose the
    /// angle; a turn that is still not a number is skipped rather than poisoning the orientation.
    /// </remarks>
    private void Turn(double degrees)
    {
        if (degrees == 0.0 || !double.IsFinite(degrees))
            return;
        transform.localRotation *= MathUtil.FromZ((float)-(degrees % 360.0));
    }

    // Eases from the speed at the start to the node's speed over the ease time, then holds it; the ease counts toward
    // the node's length, so a node lasts max(ease, duration).
    private bool StepRotate(float dt)
    {
        if (fElapsed < fEaseTime - TimeSlack)
        {
            float k = Math.Clamp(fElapsed / fEaseTime, 0f, 1f);
            Turn(dt * (fEaseFrom + k * ((double)fTargetSpeed - fEaseFrom)));
            fElapsed += dt;
            return true;
        }
        fCurSpeed = fTargetSpeed;
        if (fElapsed < fNodeTime - TimeSlack)
        {
            Turn((double)dt * fCurSpeed);
            fElapsed += dt;
            return true;
        }
        return false;
    }

    // Turns back toward the front over the node's time. The last orientation set is the one for the last elapsed time
    // below the length, so the target stops just short of the exact front; the speed is left as it was.
    private bool StepFore(float dt)
    {
        if (fElapsed < fNodeTime - TimeSlack)
        {
            float k = Math.Clamp(fElapsed / fNodeTime, 0f, 1f);
            transform.localRotation = Quaternion.Lerp(q0, quaternionStart, k);
            fElapsed += dt;
            return true;
        }
        return false;
    }

    // Out for t, back for 2t, out again for t at the same speed without easing: the target ends where it started.
    private bool StepSwing(float dt)
    {
        while (nSwingPhase < 3)
        {
            float length = nSwingPhase == 1 ? 2f * fNodeTime : fNodeTime;
            if (fElapsed < length - TimeSlack)
            {
                Turn((double)fCurSpeed * dt);
                fElapsed += dt;
                return true;
            }
            nSwingPhase++;
            fElapsed = 0f;
            fCurSpeed = nSwingPhase == 1 ? -fSwingSpeed : fSwingSpeed;
        }
        return false;
    }
}
