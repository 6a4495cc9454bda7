namespace Tarnik;

/// <summary>
/// The screen a broken data table leads to instead of an endless "LOADING": it names the table, the row and the fault in one
/// sentence and offers the one way on, Quit. It covers everything, the logo included.
/// </summary>
public partial class UITableFault : Behaviour
{
    public Text? txtFault;

    /// <summary>The sentence shown last.</summary>
    public string sFault { get; private set; } = "";

    public void ShowMe(string sentence)
    {
        sFault = sentence;
        txtFault?.text = sentence;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
    }

    public void OnQuitClick() => scene.Quit();
}
