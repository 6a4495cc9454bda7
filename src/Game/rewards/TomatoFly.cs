namespace Tarnik;

/// <summary>
/// One apple of the pick-up: pops out of the panel's centre to its place on the spiral while it grows, waits a moment,
/// then turns upright and flies to the apple counter, where it tells the panel it has landed.
/// </summary>
public class TomatoFly : Behaviour
{
    public Ease ScaleEaseType = Ease.easeOutElastic;
    public Ease MoveInEaseType = Ease.easeOutElastic;
    public float fMoveInTime = 0.5f;
    public Ease RotateEaseType = Ease.easeInQuad;
    public Ease MoveEaseType = Ease.easeInQuad;
    public float fMoveTime = 2f;
    public float delaytime = 0.5f;
    public Vector3 v3TargetPos;
    public UIGotTomato? clsUIGotTomato;

    public void InitMe(Vector3 cpos, Vector3 spos, Quaternion rot, Vector3 tpos, UIGotTomato frm)
    {
        clsUIGotTomato = frm;
        transform.SetPositionAndRotation(cpos, rot);
        v3TargetPos = tpos;
        transform.localScale = Vector3.Zero;
        gameObject.SetActive(true);
        GameManager.Inst.PlaySnd(Snd.TargetIn);
        MoveIn(spos);
        ZoomIn();
    }

    public void MoveIn(Vector3 to) => Tween.Move(gameObject, to, fMoveInTime, MoveInEaseType).OnComplete(OnMoveInEnd);

    public void ZoomIn()
    {
        transform.localScale = Vector3.Zero;
        Tween.Scale(gameObject, Vector3.One, fMoveInTime, ScaleEaseType);
    }

    public void OnMoveInEnd()
    {
        if (!gameObject.activeSelf)
            return;
        DoRotate();
        DoMove();
    }

    public void DoRotate() => Tween.Rotate(gameObject, Vector3.Zero, fMoveTime, RotateEaseType).SetDelay(delaytime);

    public void DoMove() => Tween.Move(gameObject, v3TargetPos, fMoveTime, MoveEaseType).SetDelay(delaytime).OnComplete(OnMoveEnd);

    public void OnMoveEnd()
    {
        GameManager.Inst.PlaySnd(Snd.Whoosh);
        clsUIGotTomato?.TomatoMoveEnd(this);
    }

    public void HideMe()
    {
        Tween.StopAll(gameObject);
        gameObject.SetActive(false);
    }
}
