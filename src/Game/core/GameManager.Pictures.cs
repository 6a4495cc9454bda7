using System.Collections;

namespace Tarnik;

// Stage pictures: a group of stages starts only once its background and boss pictures are in, so none is loaded in play.
// Within a run the next group waits a few frames for the workers; a game started from a screen loads them on the spot.
public sealed partial class GameManager
{
    public readonly StagePictures clsStagePictures = new();
    private Action? afterPictures;
    private bool waitingForPictures;

    /// <summary>
    /// Asks for the pictures of <paramref name="bossid"/>'s group (the others may go) and runs <paramref name="then"/> once
    /// they can be drawn: at once when they already can (always headless), else on the first frame after the window has
    /// uploaded them. A later call replaces a continuation still waiting.
    /// </summary>
    public void AfterPicturesOf(int bossid, Action then)
    {
        clsStagePictures.WantGroup(this, bossid);
        if (clsStagePictures.IsLoaded(this))
        {
            afterPictures = null;
            then();
            return;
        }
        afterPictures = then;
        if (!waitingForPictures)
            StartCoroutine(WaitForPictures());
    }

    /// <summary>
    /// A game starts from a screen: the pictures of <paramref name="bossid"/>'s group are loaded now (the worker's decoding
    /// waited for, the upload done), so the game shows at once, as the screens that start one expect.
    /// </summary>
    public void LoadPicturesOf(int bossid)
    {
        afterPictures = null;
        clsStagePictures.WantGroup(this, bossid);
        clsStagePictures.LoadNow(this);
    }

    /// <summary>The menu shows: only its background is kept.</summary>
    public void WantMenuPictures()
    {
        afterPictures = null;
        clsStagePictures.WantMenu(this);
    }

    private IEnumerator WaitForPictures()
    {
        waitingForPictures = true;
        while (afterPictures != null && !clsStagePictures.IsLoaded(this))
            yield return null;
        waitingForPictures = false;
        var then = afterPictures;
        afterPictures = null;
        then?.Invoke();
    }
}
