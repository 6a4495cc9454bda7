namespace Tarnik;

/// <summary>
/// Runs a target script on the target: the placement commands at once, then the rotation program frame by frame until
/// another script replaces it or the target is stopped. The target's knives and obstacles are children of this object,
/// so they turn with it.
/// </summary>
/// <remarks>
/// The program lives in <see cref="lstLanNodes"/>; one node runs at a time and hands over through
/// <see cref="RunNextNodeCb"/>. Node routines behave like engine routines (their first step runs inside the call that
/// starts them, then one step a frame), but they are stepped from <see cref="Update"/> by a small state machine, so a
/// running target allocates nothing.
/// </remarks>
public sealed partial class CircleRun : Behaviour
{
    public List<LanNode>? lstLanNodes;
    private readonly Stack<LanNode> spareNodes = new();
    /// <summary>Degrees per second; positive turns clockwise on screen.</summary>
    public float fCurSpeed;
    /// <summary>Seconds over which a change of speed is eased.</summary>
    public float fFadeTime = 0.8f;
    /// <summary>Time stretch: durations are multiplied and speeds divided by it (snow sets 3).</summary>
    public float fSpeedRate = 1f;
    public Dictionary<LanCommand, Action<LanNode, Action<int>>>? DoFunc;
    public Action<int, bool>? aSetKnife;
    public Action<int, int, bool>? aSetHinder;
    /// <summary>The target's front orientation (local), taken when the object is created.</summary>
    public Quaternion quaternionStart = Quaternion.Identity;
    /// <summary>The script running (made into a string only when asked: in play the target reads it as characters).</summary>
    public string? curLan => !hasLan ? null : lanText ??= lanChars.ToString();
    private ReadOnlyMemory<char> lanChars;
    private string? lanText;
    private bool hasLan;
    public float fDRate = 1f;

    /// <summary>
    /// Where "cc" and "c" send the throw count. Left empty in the game, where the game manager takes it; a test host
    /// that runs the target without a game manager points it at its own counter.
    /// </summary>
    internal Action<int>? aSetCircleHP;

    /// <summary>
    /// Knives to throw when a script sets no count (or stops before it does): the target gives the stage's usual number before
    /// each script, so such a target is still a stage that can be won.
    /// </summary>
    public int nDefaultThrows = 10;

    private bool bCountSet;

    private Action<int>? cbRunNext;
    private bool bDispatching;
    private int nPendingPos = NoPending;
    private int nGuardFrame = -1;
    private int nGuardRuns;

    private const int NoPending = int.MinValue;

    protected override void Awake()
    {
        quaternionStart = transform.localRotation;
        RegFunc();
    }

    protected override void OnDisable() => StopNode();

    // The command table is made with the scene, not when the target first shows in play, and looked into once: the first
    // lookup by command makes the runtime's comparer of commands.
    protected override void Reserve()
    {
        RegFunc();
        DoFunc!.TryGetValue(LanCommand.UnKnow, out _);
    }

    /// <summary>Nodes this target has made: those of the program and the spares.</summary>
    internal int NodesMade => spareNodes.Count + (lstLanNodes?.Count ?? 0);

    /// <summary>
    /// Makes <paramref name="nodes"/> nodes before play (see <see cref="NodeBound"/>), with room to hold them in the program
    /// and among the spares, so that reading a script of the tables makes none.
    /// </summary>
    public void ReserveNodes(int nodes)
    {
        lstLanNodes ??= new List<LanNode>(nodes);
        lstLanNodes.EnsureCapacity(nodes);
        spareNodes.EnsureCapacity(nodes);
        while (spareNodes.Count + lstLanNodes.Count < nodes)
            spareNodes.Push(new LanNode());
    }

    /// <summary>Parses <paramref name="lan"/>, makes its placements, then starts its rotation program.</summary>
    public void RunLan(float drate, string lan, Action<int, bool> setKnife, Action<int, int, bool> setHinder, Action endHinder)
    {
        RunLan(drate, lan.AsMemory(), setKnife, setHinder, endHinder);
        lanText = lan;
    }

    /// <summary>The same for a script given as characters (a composed stage's, which no string holds).</summary>
    public void RunLan(float drate, ReadOnlyMemory<char> lan, Action<int, bool> setKnife, Action<int, int, bool> setHinder,
        Action endHinder)
    {
        transform.localRotation = quaternionStart;
        aSetKnife = setKnife;
        aSetHinder = setHinder;
        RegFunc();
        StopNode();

        lstLanNodes ??= new List<LanNode>();
        // Every stage reads a script: its nodes are those of the last one, filled anew.
        for (int i = 0; i < lstLanNodes.Count; i++)
            spareNodes.Push(lstLanNodes[i]);
        lstLanNodes.Clear();
        (lanChars, lanText, hasLan) = (lan, null, true);
        fDRate = drate;

        bCountSet = false;
        bool whole = ParseLan(lan.Span, drate);
        if (!bCountSet)
            SetCircleHP(nDefaultThrows);
        if (!whole)
            return; // a bad number: what came before it stands, nothing after it runs and the target keeps still
        endHinder?.Invoke();
        if (lstLanNodes.Count > 0)
            StartProgram();
        else
            fCurSpeed = 0f; // placements only: the target stands
    }

    /// <summary>Starts the current program again at its first node, keeping the orientation.</summary>
    public void ReRunLan()
    {
        StopNode();
        if (lstLanNodes == null || lstLanNodes.Count == 0)
            return;
        StartProgram();
    }

    /// <summary>Stops the program where the target stands and forgets any slow-down.</summary>
    public void RotateStop()
    {
        fSpeedRate = 1f;
        StopNode();
    }

    public void SetSpeedRate(float sr)
    {
        // A rate of zero or less (or not a number) would make every speed infinite; such a call is not a slow-down.
        if (!(sr > 0f) || !float.IsFinite(sr))
            return;
        fSpeedRate = sr;
        if (GateObject().activeInHierarchy)
            ReRunLan();
    }

    public void ResetSpeedRate() => SetSpeedRate(1f);

    public void RegFunc()
    {
        if (DoFunc != null)
            return;
        cbRunNext = RunNextNodeCb;
        DoFunc = new Dictionary<LanCommand, Action<LanNode, Action<int>>>
        {
            [LanCommand.UnKnow] = DoUnKnow,
            [LanCommand.ClockWise] = DoClockWise,
            [LanCommand.ClockWiseConst] = DoClockWise,
            [LanCommand.AntiClockWise] = DoAntiClockWise,
            [LanCommand.AntiClockWiseConst] = DoAntiClockWise,
            [LanCommand.Stop] = DoStop,
            [LanCommand.StopConst] = DoStop,
            [LanCommand.ForeConst] = DoFore,
            [LanCommand.Swing] = DoSwing,
            [LanCommand.Return] = DoReturn,
        };
    }

    /// <summary>True while a node of the program is running.</summary>
    public bool IsRunning => eRoutine != NodeRoutine.None;

    /// <summary>The node running now, if any.</summary>
    public LanNode? CurrentNode => eRoutine != NodeRoutine.None ? curNode : null;

    // The scene decides which object's activity lets a slow-down restart the program: the target's grandparent.
    private GameObject GateObject()
    {
        var p = transform.parent;
        return (p?.parent ?? p ?? transform).gameObject;
    }

    private void StartProgram()
    {
        var first = lstLanNodes![0];
        fCurSpeed = first.lanCmd is LanCommand.AntiClockWise or LanCommand.AntiClockWiseConst ? -first.fSpeed : first.fSpeed;
        // A fresh start gets a fresh allowance of instant nodes (see RunNextNodeCb).
        nGuardFrame = -1;
        RunNextNodeCb(0);
    }

    public void RunNode(LanNode node)
    {
        if (!gameObject.activeInHierarchy)
            return;
        RegFunc();
        if (DoFunc!.TryGetValue(node.lanCmd, out var handler))
            handler(node, cbRunNext!);
    }

    /// <summary>Continues the program at node-list position <paramref name="p"/>; a position outside the list ends it.</summary>
    /// <remarks>
    /// Handlers that finish at once (a return, a zero-length node) continue from inside the call that started them. The
    /// hand-over goes through one loop here instead of recursing, so a long run of such nodes cannot exhaust the stack.
    /// A script may also loop through returns with nothing that takes time in between ("r,0" alone, "Fc,0;r,0"), which
    /// would spin forever inside one frame. Within one frame a sound program starts each node at most once, so once more
    /// nodes have started in the same frame than the list holds, a full pass has gone by without a timed node: the
    /// program ends there and the target keeps its angle.
    /// </remarks>
    public void RunNextNodeCb(int p)
    {
        nPendingPos = p;
        if (bDispatching)
            return;
        bDispatching = true;
        try
        {
            while (nPendingPos != NoPending)
            {
                int q = nPendingPos;
                nPendingPos = NoPending;
                var nodes = lstLanNodes;
                if (nodes == null || q < 0 || q >= nodes.Count)
                    break;
                int frame = Time.frameCount;
                if (frame != nGuardFrame)
                {
                    nGuardFrame = frame;
                    nGuardRuns = 0;
                }
                if (++nGuardRuns > nodes.Count)
                {
                    StopNode();
                    break;
                }
                RunNode(nodes[q]);
            }
        }
        finally
        {
            nPendingPos = NoPending;
            bDispatching = false;
        }
    }

    // ----- handlers -----

    private void DoUnKnow(LanNode node, Action<int> cb) => cb(node.nIdx + 1);

    private void DoReturn(LanNode node, Action<int> cb) => cb(node.nJump);

    private void DoClockWise(LanNode node, Action<int> cb) => BeginRotate(node, cb, NodeDuration(node), node.fSpeed);

    private void DoAntiClockWise(LanNode node, Action<int> cb) => BeginRotate(node, cb, NodeDuration(node), -node.fSpeed);

    private void DoStop(LanNode node, Action<int> cb) => BeginRotate(node, cb, NodeDuration(node), 0f);

    private void DoFore(LanNode node, Action<int> cb) => BeginFore(node, cb, node.fMin);

    private void DoSwing(LanNode node, Action<int> cb) => BeginSwing(node, cb, node.fMin, node.fSpeed);

    /// <summary>The random kinds draw their duration from [fMin, fMax]; the others last fMin.</summary>
    private float NodeDuration(LanNode node)
    {
        bool random = node.lanCmd is LanCommand.ClockWise or LanCommand.AntiClockWise or LanCommand.Stop;
        return random && node.fMin < node.fMax ? Rng.Range(node.fMin, node.fMax) : node.fMin;
    }
}
