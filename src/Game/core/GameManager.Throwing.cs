namespace Tarnik;

// The throw loop: one knife waits at the spawn point, a tap throws it, and every contact of the flying knife comes back here.
public sealed partial class GameManager
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? onVibrateShortCall;
    private Action? onVibrateCall;
    private Action? canThrowKnifeCall;

    // The delayed calls of a hit and of the stage's end, readied before play: the first loss of a session or the first
    // clash makes none.
    protected override void Reserve()
    {
        onVibrateShortCall ??= ReadyForInvoke(OnVibrateShort);
        onVibrateCall ??= ReadyForInvoke(OnVibrate);
        canThrowKnifeCall ??= ReadyForInvoke(CanThrowKnife);
        doLeaveGameCall ??= ReadyForInvoke(DoLeaveGame);
        doNextStageCall ??= ReadyForInvoke(DoNextStage);
        doShowBossDefeatedUICall ??= ReadyForInvoke(DoShowBossDefeatedUI);
        doShowChallengesVictoryUICall ??= ReadyForInvoke(DoShowChallengesVictoryUI);
        // Continuations of a stage change, made here so the first stage change of a session makes none.
        nextStageCall ??= NextStage;
        continueFromCheckIsBossCall ??= ContinueFromCheckIsBoss;
        doStartGroupCall ??= DoStartGroup;
        withSkillsCall ??= WithSkills;
        afterWeaponUnlockCall ??= AfterWeaponUnlock;
    }

    /// <summary>A stuck knife sits this far below the centre of the target's knife holder.</summary>
    public const float ContactDepth = 1.4f;
    /// <summary>Two stuck knives closer than this count as neighbours for the close-hit bonus.</summary>
    public const float CloseKnifeDistance = 0.55f;
    private const float EffectZ = -1f;
    private const float VibrationDelay = 0.3f;
    private const float SnowSlowDown = 3f;

    private readonly List<Knife> closeKnives = new(4);
    /// <summary>Coins of the two looks, made before play (the scene fills them) and handed out again once they have landed.</summary>
    public TemplatePool? appleCoins;
    public TemplatePool? goldCoins;

    public void SpawnKnife()
    {
        var knife = clsKnifeLib.GetKnifeFromLib(Rec.nCurKnifeID, transKnifeSpawn);
        if (knife == null)
            return;
        knife.InitMe();
        var t = knife.transform;
        t.rotation = transKnifeSpawn.rotation;
        t.localScale = Vector3.One;
        knife.gameObject.SetActive(true);
        var to = transKnifeSpawn.position;
        knife.FadeIn(to - new Vector3(0, 1, 0), to, 0.2f);
        knifes.Add(knife);
        canThrowKnife = true;
        clsFXManager.OnSpawnKnife(knife);
    }

    public void CanThrowKnife()
    {
        SpawnKnife();
        canThrowKnife = true;
    }

    public void ThrowKnife()
    {
        if (!canThrowKnife)
            return;
        clsUIGame.SubPlayerKnife(1);
        clsCircleSpin.OnCircleAniReady();
        PlaySnd(sndClips[Snd.Whoosh], tlong: 0.3f, delay: 0f);
        var knife = transKnifeSpawn.gameObject.GetComponentInChildren<Knife>();
        if (knife == null)
            return;
        clsCurKnife = knife;
        knife.transform.SetParent(null, true);
        knife.ThrowKnife(fThrowKnifeForce);
        canThrowKnife = false;
        if (clsUIGame.GetHP() <= 1)
            clsFXManager.OnLastThrow(knife);
    }

    /// <summary>A knife reached the target. True when this hit emptied the target's health.</summary>
    public bool KnifeOnCircle(Knife knife, Vector3 hitpos, Vector3 knifepos, Quaternion rot)
    {
        if (Rec.nHeart <= 0)
        {
            // Poison took the last heart during this flight.
            GameOver(false);
            return false;
        }
        var fx = new Vector3(hitpos.X, hitpos.Y, EffectZ);
        parFragment.transform.position = fx;
        parFragment.Emit(3);
        aniCircle.SetTrigger("OnShake");
        Invoke(onVibrateShortCall ??= OnVibrateShort, VibrationDelay);
        var close = CheckKnifeDistance(knife.transform.position);
        int points = close.Count switch { 1 => 2, 2 => 5, _ => 1 };
        if (close.Count == 2 && bABTestPegLightning)
            PegLightning(close);
        AddScore(points, fx);
        int hpBefore = clsUIGame.GetHP();
        if (IsClassicLogStage)
            clsCircleSpin.AddCrack(fx, rot, hpBefore == 2);
        if (clsUIGame.SubHPVal(1))
        {
            clsSkillManager.RunSkill();
            if (clsFXManager.bLastThrow)
            {
                clsFXManager.bLastThrow = false;
                clsFXManager.ClearFX();
            }
            SpawnKnife();
            return false;
        }
        if (IsChallenge)
            clsUIManager.BgShake(true);
        PlayKnifeOnCircleSnd(true);
        clsFXManager.bLastThrow = false;
        clsFXManager.ClearFX();
        LastThrow();
        return true;
    }

    /// <summary>The variant of the two-neighbour bonus: knock none, one or both neighbours off with a lightning flash.</summary>
    private void PegLightning(List<Knife> close)
    {
        var a = close[0];
        var b = close[1];
        switch (Rng.Range(0, 4))
        {
            case 0:
                a.KnifeExplosion();
                clsBkFlash.PlayFlash(0.5f, true, 1);
                break;
            case 1:
                b.KnifeExplosion();
                clsBkFlash.PlayFlash(0.5f, true, 1);
                break;
            case 2:
                a.KnifeExplosion();
                b.KnifeExplosion();
                clsBkFlash.PlayFlash(0.5f, true, 2);
                break;
            default:
                clsBkFlash.PlayFlash(0.5f, true, 0);
                break;
        }
    }

    /// <summary>Active knives stuck in the target closer than the neighbour distance, in holder order.</summary>
    public List<Knife> CheckKnifeDistance(Vector3 kpos)
    {
        closeKnives.Clear();
        var holder = transKnivesOnTarget;
        for (int i = 0; i < holder.childCount; i++)
        {
            var child = holder.GetChild(i);
            if (!child.gameObject.activeInHierarchy)
                continue;
            var k = child.gameObject.GetComponent<Knife>();
            if (k != null && Vector3.Distance(child.position, kpos) < CloseKnifeDistance)
                closeKnives.Add(k);
        }
        return closeKnives;
    }

    public void AddScore(int cnt, Vector3 hitpos)
    {
        Rec.nScore += cnt;
        Rec.nMaxScore = Math.Max(Rec.nMaxScore, Rec.nScore);
        clsUIGame.FlyScore(cnt, hitpos, txtScore.transform.position);
    }

    public void SetScore(int n)
    {
        Rec.nScore = n;
        Rec.nMaxScore = Math.Max(Rec.nMaxScore, n);
        txtScore.SetNumber(n);
    }

    /// <summary>A flying score arrived at the label: the label catches up and bounces.</summary>
    public void AddScoreOneUpdate()
    {
        txtScore.SetNumber(Rec.nScore);
        aniTextScore.SetTrigger("OnActive");
    }

    public void SetCircleHP(int n) => clsUIGame.SetHPVal(n, n, false);

    public void LastThrow()
    {
        if (IsChallenge)
            scene.Render.CameraShake.ShakePreset(0);
        GameOver(true);
    }

    public void KnifeOnKnife(Knife knife, Vector3 pos)
    {
        parSplash.transform.position = new Vector3(pos.X, -0.1f, EffectZ);
        parSplash.Emit(3);
        clsBkFlash.PlayFlash(0.2f, false, 0);
        PlaySnd(Snd.KnifeOnKnife);
        Invoke(onVibrateCall ??= OnVibrate, VibrationDelay);
        clsFXManager.OnHinderHit(knife);
        if (!SubHeart(1))
        {
            GameOver(false);
            return;
        }
        clsUIGame.UpdatePlayerKnife();
        SpawnKnife();
    }

    private void ObstacleBurst(Vector3 pos)
    {
        parKnife8.transform.position = new Vector3(pos.X, pos.Y, EffectZ);
        parKnife8.Emit(1);
    }

    private void MakeAppleCoin(Template coin, Vector3 pos)
    {
        var pool = coin == preCoin3D ? appleCoins ??= new TemplatePool(coin) : goldCoins ??= new TemplatePool(coin);
        var c = pool.Get(transCoins).GetComponent<Coin3D>()!;
        c.pool = pool;
        c.InitMe(new Vector3(pos.X, pos.Y, EffectZ), transCoinTarget.position);
    }

    public void KnifeOnApple(Vector3 pos)
    {
        ObstacleBurst(pos);
        MakeAppleCoin(preCoin3D, pos);
        PlaySnd(Snd.AppleHit);
    }

    public void KnifeOnCoin_1(Vector3 pos)
    {
        ObstacleBurst(pos);
        MakeAppleCoin(preCoin3D_1, pos);
        PlaySnd(Snd.CoinHit);
    }

    /// <summary>Poison takes two hearts; even the last heart lost here ends the attempt only at the knife's next target contact.</summary>
    public void KnifeOnPoison(Knife knife, Vector3 pos)
    {
        parPoison.transform.position = new Vector3(pos.X, pos.Y, EffectZ);
        parPoison.Emit(38);
        PlaySnd(Snd.PoisonHit);
        clsFXManager.OnHinderHit(knife);
        SubHeart(2);
    }

    public void KnifeOnTimeScale(Knife knife, Vector3 pos)
    {
        ObstacleBurst(pos);
        clsFXManager.OnTimeScaleHit();
    }

    public void KnifeOnSnow(Knife knife, Vector3 pos)
    {
        ObstacleBurst(pos);
        clsCircleSpin.clsCircleRun.SetSpeedRate(SnowSlowDown);
        clsFXManager.OnSnowHit();
    }

    public void KnifeOnGrenade(Vector3 pos)
    {
        if (IsClassicLogStage)
            clsCircleSpin.AddExplosion(pos, false);
    }

    /// <summary>A knife placed on the target by its script: it sits as a stuck knife would, tip 1.4 from the centre.</summary>
    public void SetPreKnifeOnCircle(Vector3 pos, Quaternion rot, Transform rp, Transform p)
    {
        var knife = clsKnifeLib.GetKnifeFromLib(0, rp);
        if (knife == null)
            return;
        knife.InitMe();
        knife.bladeCol.enabled = false;
        knife.handleCol.enabled = true;
        var t = knife.transform;
        t.localPosition = pos;
        t.localRotation = rot;
        t.Rotate(0, 0, 180f);
        t.localPosition += Vector3.Transform(new Vector3(0, 0.25f, 0), t.localRotation);
        t.SetParent(p, true);
        knife.gameObject.SetActive(true);
        knifes.Add(knife);
    }

    public void ClearKnife()
    {
        foreach (var k in knifes)
            clsKnifeLib.AddKnifeToLib(k);
        knifes.Clear();
    }

    // ----- level-script tester -----

    public void OnTestLvScript(string s)
    {
        CancelInvoke();
        ClearKnife();
        SetStage(1);
        SetHeart(4);
        SetScore(0);
        clsCircleSpin.InitMeByTestLvScript(s);
        Invoke(canThrowKnifeCall ??= CanThrowKnife, 0.5f);
    }

    public void AdminKill()
    {
        PlayKnifeOnCircleSnd(true);
        LastThrow();
    }

    public void TestThrowKnife(float it) => InvokeRepeating(DoTestThrowKnife, 0f, it);

    public void DoTestThrowKnife()
    {
        if (clsUIGame.GetHP() > 1)
            ThrowKnife();
        else
            CancelInvoke(DoTestThrowKnife);
    }
}
