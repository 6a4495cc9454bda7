namespace Tarnik;

/// <summary>A heart icon that shows full, half or empty, with a little pop when it changes.</summary>
public class IconHeart : Behaviour
{
    public const string OnTouch = "OnTouch";

    public Image imgHeart = null!;
    public Image imgHeartHalf = null!;
    public Color colorActive = Color.White;
    public Color colorUnactive = Color.Grey;
    public Animator? aniScale;

    protected override void Awake() => aniScale = GetComponent<Animator>();

    /// <summary>2 full, 1 half, 0 empty; any other value hides the heart for good.</summary>
    public void SetVal(int n, bool playani)
    {
        switch (n)
        {
            case 2:
                imgHeart.color = colorActive;
                imgHeartHalf.gameObject.SetActive(false);
                break;
            case 1:
                imgHeart.color = colorUnactive;
                imgHeartHalf.color = colorActive;
                imgHeartHalf.gameObject.SetActive(true);
                break;
            case 0:
                imgHeart.color = colorUnactive;
                imgHeartHalf.gameObject.SetActive(false);
                break;
            default:
                imgHeart.gameObject.SetActive(false);
                break;
        }
        if (playani)
            aniScale?.SetTrigger(OnTouch);
    }
}
