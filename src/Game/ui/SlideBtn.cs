/// <summary>Stand-in until its screen or system is built.</summary>
public partial class SlideBtn : Behaviour
{
    public sealed class SlideOnEvent : UiEvent
    {
    }

    public sealed class SlideOffEvent : UiEvent
    {
    }

    public Color cBkOnColor = Color.White;
    public Color cBkOffColor = Color.Grey;
    public Image imgBk = null!;
    public RectTransform rctHandle = null!;
    public Text? txtOn;
    public Text? txtOff;
    public Sprite? sptIconOn;
    public Sprite? sptIconOff;
    public Image? imgIcon;
    public RectTransform SideRange = null!;
    public float fSlideSpeed = 0.2f;
    public SlideOnEvent onSlideOnEvent = new();
    public SlideOffEvent onSlideOffEvent = new();
    public bool isOn = true;

    public void SetOn() => isOn = true;

    public void SetOff() => isOn = false;

    public void OnClickUp()
    {
        isOn = !isOn;
        if (isOn)
            onSlideOnEvent.Invoke();
        else
            onSlideOffEvent.Invoke();
    }
}
