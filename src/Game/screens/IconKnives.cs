/*
 * InitMe lights the first n of a fixed set of images and records their indices; each SubIconKnife
 * then dims the highest recorded one, so nothing can be used up before InitMe has run.
 */
namespace Tarnik;

/// <summary>A row of knife icons: hidden, used (dimmed) or still to throw.</summary>
public class IconKnives : Behaviour
{
    public enum IconState
    {
        Disable = 0,
        DeActive = 1,
        Active = 2,
    }

    public Color iconActive = Color.White;
    public Color iconDeactive = Color.Grey;
    public List<Image> lstIconKnives = new();
    /// <summary>Indices of the icons still active, in order.</summary>
    public List<int>? lstActiveKnives;

    /// <summary>
    /// An n above the number of images lights them all and the excess is dropped; zero or less
    /// hides every one.
    /// </summary>
    public void InitMe(int n)
    {
        lstActiveKnives ??= new List<int>();
        lstActiveKnives.Clear();
        for (int i = 0; i < lstIconKnives.Count; i++)
        {
            if (i < n)
            {
                SetIconActive(i, IconState.Active);
                lstActiveKnives.Add(i);
            }
            else
            {
                SetIconActive(i, IconState.Disable);
            }
        }
    }

    /// <summary>
    /// Changes the look alone: lstActiveKnives is left as it was, so the caller must keep it in
    /// step.
    /// </summary>
    public void SetIconActive(int idx, IconState st)
    {
        var img = lstIconKnives[idx];
        switch (st)
        {
            case IconState.DeActive:
                img.color = iconDeactive;
                img.gameObject.SetActive(true);
                break;
            case IconState.Active:
                img.color = iconActive;
                img.gameObject.SetActive(true);
                break;
            default:
                img.gameObject.SetActive(false);
                break;
        }
    }

    /// <summary>Uses up the last active icon; true while active icons remain.</summary>
    public bool SubIconKnife()
    {
        if (lstActiveKnives == null || lstActiveKnives.Count == 0)
            return false;
        int last = lstActiveKnives[^1];
        SetIconActive(last, IconState.DeActive);
        lstActiveKnives.RemoveAt(lstActiveKnives.Count - 1);
        // Judged after the removal: following InitMe(3) the calls give true, true, false, and that
        // third call still dims icon 0.
        return lstActiveKnives.Count > 0;
    }
}
