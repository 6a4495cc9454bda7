namespace Tarnik;

/// <summary>
/// The confirmation dialog: one message of the dialog table by kind, with one button or two, reporting the pressed button's
/// value (1 = yes) to whoever asked. It is modal only by its layout: a full-screen dimmer under it takes the taps.
/// </summary>
public partial class UITopDlg : Behaviour
{
    // A dialog put together without its parts (a test's bare stand-in) still opens and reports; it just shows nothing.
    public Text? txtComment;
    public GameObject? objBtnGo;
    public GameObject? objBtns;
    public Action<int>? actBallBk;

    /// <summary>The kind shown last (−1 before the first); the dialog's text stays from it when a kind has no row.</summary>
    public int nKind { get; private set; } = -1;

    public void ShowMe(int i, Action<int>? cb)
    {
        actBallBk = cb;
        var gm = GameManager.Inst;
        DlgTxtData? row = null;
        foreach (var d in gm.clsDBTabs.lstDlgTxtData)
        {
            if (d.id == i)
            {
                row = d;
                break;
            }
        }
        if (row != null)
        {
            nKind = i;
            txtComment?.text = gm.clsSaveLoadManager.clsSaveData.nLanguageSel == 1 ? row.cn_comment : row.en_comment;
            txtComment?.fontSize = fCommentFontSize;
            if (row.type == 2)
            {
                objBtnGo?.SetActive(false);
                objBtns?.SetActive(true);
            }
            else if (row.type == 1)
            {
                objBtnGo?.SetActive(true);
                objBtns?.SetActive(false);
            }
        }
        gameObject.SetActive(true);
    }

    /// <summary>A message of the game's own (not from the dialog table) with the one confirm button, in a smaller type.</summary>
    public void ShowText(string text, Action<int>? cb)
    {
        actBallBk = cb;
        if (txtComment != null)
        {
            txtComment.text = text;
            txtComment.fontSize = NoticeFontSize;
        }
        objBtnGo?.SetActive(true);
        objBtns?.SetActive(false);
        gameObject.SetActive(true);
        // Over whatever else start-up brought up (the daily reward), so that it is read first.
        transform.SetAsLastSibling();
    }

    /// <summary>Type size of the table's short questions and of the longer notices.</summary>
    public float fCommentFontSize = 46f;
    public const float NoticeFontSize = 36f;

    public void OnClickOK(int sel)
    {
        actBallBk?.Invoke(sel);
        HideMe();
    }

    public void HideMe() => gameObject.SetActive(false);
}
