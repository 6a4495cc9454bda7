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
        var mark = preExplosion.Instantiate(transCrack);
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
                Destroy(e);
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
            StartCoroutine(LogBreakUp());
            GameManager.Inst.PlaySnd(Snd.LogBreak);
        }
        if (transApples != null)
            GameManager.Inst.clsHinderLib?.DoFly(transApples.gameObject.GetComponentsInChildren<HinderBase>());
    }

    private IEnumerator LogBreakUp()
    {
        if (nNormalTargetIdx != -1 && nNormalTargetIdx < lstTextureNormals.Count)
            matNormal.SetTexture("_MainTex", lstTextureNormals[nNormalTargetIdx]);
        // The pieces leave in the log's current orientation, so the break shows the picture that was turning.
        float angle = -2f * MathF.Atan2(transform.rotation.Z, transform.rotation.W) * MathUtil.Rad2Deg;
        foreach (var e in Explode)
        {
            e.startRotation = angle;
            e.Emit(1);
            yield return PieceGap;
        }
    }
}
