using System.Collections;
using System.Globalization;

namespace Tarnik;

/// <summary>
/// Apples won, shown as apples: they go into the record at once, then one apple after another pops out of the panel's
/// centre onto a spiral, waits, and flies to the apple counter, which counts up by one as each lands. When the last one
/// lands the panel closes; closing it early still shows the full total, as the apples were saved first.
/// </summary>
public partial class UIGotTomato : Behaviour
{
    // Handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? doAddCall;

    /// <summary>Seconds from the showing to the first apple.</summary>
    public const float FirstDelay = 0.2f;

    public Text txtCount = null!;
    public Transform transFirstPos = null!;
    public Template preTomatoFly = null!;
    public int nCircleCount = 12;
    public float fDetaY = 60f;
    public float fDetaTime = 0.1f;
    public Transform transTomatoCnt = null!;
    public int nCount;
    public int nCnt;
    public int nCurTomatoCnt;
    public List<TomatoFly> lstTomatoFlyLib = new();
    public List<TomatoFly> lstTomatoFly = new();
    public List<PosInfo> lstPosInfo = new();
    public PosInfo? piInitPos;

    private static GameManager GM => GameManager.Inst;

    /// <summary>A place on the spiral: where an apple pops out to and how it is turned there.</summary>
    public sealed class PosInfo
    {
        public Vector3 pos;
        public Quaternion rot;
    }

    public void ShowMe(int tc)
    {
        // Nothing takes apples away through this panel.
        tc = Math.Max(0, tc);
        nCurTomatoCnt = GM.clsSaveLoadManager.clsSaveData.nApple;
        GM.AddTomatoOnlyData(tc, true);
        RecallApples();
        lstPosInfo.Clear();
        piInitPos ??= new PosInfo { pos = transFirstPos.position, rot = transFirstPos.rotation };
        gameObject.SetActive(true);
        StopAllCoroutines();
        CancelInvoke();
        nCount = tc;
        nCnt = 0;
        SetCount(tc);
        Invoke(doAddCall ??= DoAdd, FirstDelay);
    }

    /// <summary>Lays out the spiral: each place a step further out and a step further round than the one before.</summary>
    public void DoAdd()
    {
        var init = piInitPos!;
        var centre = txtCount.transform.position;
        for (int i = 0; i < nCount; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 180f * (-360f / nCircleCount * i));
            var raised = init.pos + new Vector3(0f, fDetaY * i, 0f);
            transFirstPos.SetPositionAndRotation(centre + Vector3.Transform(raised - centre, turn), turn * init.rot);
            lstPosInfo.Add(new PosInfo { pos = transFirstPos.position, rot = transFirstPos.rotation });
        }
        StartCoroutine(AddTomato());
    }

    public IEnumerator AddTomato()
    {
        for (int i = 0; i < nCount; i++)
        {
            TomatoFly tf;
            if (lstTomatoFlyLib.Count > 0)
            {
                tf = lstTomatoFlyLib[0];
                lstTomatoFlyLib.RemoveAt(0);
            }
            else
            {
                tf = preTomatoFly.Instantiate(txtCount.transform).GetComponent<TomatoFly>()!;
            }
            lstTomatoFly.Add(tf);
            var place = lstPosInfo[i];
            tf.InitMe(txtCount.transform.position, place.pos, place.rot, transTomatoCnt.position, this);
            SetCount(nCount - i - 1);
            yield return new WaitForSeconds(fDetaTime);
        }
    }

    public void TomatoMoveEnd(TomatoFly tf)
    {
        tf.HideMe();
        nCnt++;
        GM.AddTomatoOnlyShow(nCurTomatoCnt + nCnt, false);
        if (nCnt >= nCount)
            OnClickMe();
    }

    /// <summary>Closes the panel; the counter shows the saved total however many apples have landed.</summary>
    public void OnClickMe()
    {
        // Apples still in the air would land later and count the counter back down to a part of the total.
        CancelInvoke();
        RecallApples();
        GM.UpdateTomatoCnt(false);
        gameObject.SetActive(false);
    }

    // Every apple still out goes back to the idle ones, to fly again next time.
    private void RecallApples()
    {
        foreach (var tf in lstTomatoFly)
        {
            tf.HideMe();
            lstTomatoFlyLib.Add(tf);
        }
        lstTomatoFly.Clear();
    }

    private void SetCount(int n) => txtCount.text = n.ToString(CultureInfo.InvariantCulture);
}
