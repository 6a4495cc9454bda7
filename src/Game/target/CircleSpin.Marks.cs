namespace Tarnik;

// Marks left on a log by hits (cracks, grenade scorches) and the break-up when a stage is won.
public sealed partial class CircleSpin
{
    // The break-up pieces leave one after another, a hundredth of a second apart.
    private static readonly WaitForSeconds PieceGap = new(0.01f);

    /// <summary>A crack where a knife went in; the second-to-last knife leaves one of the big ones.</summary>
    public void AddCrack(Vector3 pos, Quaternion rot, bool last)
    {
        cracks ??= new TemplatePool(preCrack);
        var crack = cracks.Get(transCrack).GetComponent<Crack>();
        if (crack == null)
            return;
        crack.InitMe(pos, rot, last);
        lstCrack.Add(crack);
    }

    /// <summary>A scorch where a grenade went off, turned at random.</summary>
    public void AddExplosion(Vector3 pos, bool last)
    {
        scorches ??= new TemplatePool(preExplosion);
        var mark = scorches.Get(transCrack);
        // Which picture is a matter of looks, so it is drawn from the effects' random numbers, as each mark is put down.
        if (lstScorch.Count > 0 && mark.GetComponent<SpriteRenderer>() is { } sr)
            sr.sprite = lstScorch[scene.Render.EffectsRng.Range(0, lstScorch.Count)];
        var t = mark.transform;
        t.position = pos;
        t.localRotation = MathUtil.FromZ(Rng.Range(0f, 360f));
        lstExplosion.Add(mark);
    }

    /// <summary>Removes every crack and explosion mark; the cracks go back to their pool for the next logs.</summary>
    public void ClearCircleSpin()
    {
        foreach (var c in lstCrack)
        {
            if (c != null)
                cracks?.Release(c.gameObject);
        }
        lstCrack.Clear();
        foreach (var e in lstExplosion)
        {
            if (e != null && !e.isDestroyed)
                scorches?.Release(e);
        }
        lstExplosion.Clear();
    }

    /// <summary>The stage is won: the target breaks apart and whatever sat on it flies off.</summary>
    public void PlayExplode()
    {
        ClearCircleSpin();
        if (colCircle != null)
            colCircle.enabled = false;
        transCrack?.gameObject.SetActive(false);
        ShowPicture(false);
        if (isBoss)
        {
            if (parCircle != null)
            {
                parCircle.startColor = keyColor;
                parCircle.Emit(38);
            }
            HideBossAvatars();
        }
        else
        {
            // One break-up routine, started again at every win; a new one only while the last is somehow still going.
            breakUp = breakUp is { Running: true } ? new BreakUp(this) : breakUp ?? new BreakUp(this);
            breakUp.Begin();
            RunCoroutine(breakUp);
            GameManager.Inst.PlaySnd(Snd.LogBreak);
        }
        if (transApples != null)
        {
            flyingOff.Clear();
            transApples.gameObject.GetComponentsInChildren(flyingOff);
            GameManager.Inst.clsHinderLib?.DoFly(flyingOff);
            flyingOff.Clear();
        }
    }

    // Made before play, in the target's Reserve.
    private BreakUp? breakUp;

    private readonly List<HinderBase> flyingOff = new(8);

    /// <summary>The log's break-up, a step at a time: its picture set on the pieces, then one piece after another.</summary>
    private sealed class BreakUp(CircleSpin spin) : IEnumerator
    {
        private int next;
        private float angle;
        private bool begun;

        public bool Running { get; private set; }
        public object? Current { get; private set; }

        public void Begin()
        {
            next = 0;
            begun = false;
            Running = true;
            Current = null;
        }

        public bool MoveNext()
        {
            if (!begun)
            {
                begun = true;
                if (spin.nNormalTargetIdx != -1 && spin.nNormalTargetIdx < spin.lstTextureNormals.Count)
                    spin.matNormal.SetTexture("_MainTex", spin.lstTextureNormals[spin.nNormalTargetIdx]);
                // The pieces leave in the log's current orientation, so the break shows the picture that was turning.
                var r = spin.transform.rotation;
                angle = -2f * MathF.Atan2(r.Z, r.W) * MathUtil.Rad2Deg;
            }
            if (next < spin.Explode.Count)
            {
                var e = spin.Explode[next++];
                e.startRotation = angle;
                e.Emit(1);
                Current = PieceGap;
                return true;
            }
            Current = null;
            Running = false;
            return false;
        }

        public void Reset() => Begin();
    }
}
