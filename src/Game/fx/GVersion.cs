/// <summary>The version label of the settings screen: "Ver " and the app's version, with the release channel's initial.</summary>
public sealed class GVersion : Behaviour
{
    public Text? comVersion;
    public string sExt = "";

    protected override void Start() => UpdateVerStr("");

    public void UpdateVerStr(string channel)
    {
        comVersion ??= GetComponent<Text>();
        if (comVersion == null)
            return;
        comVersion.text = string.IsNullOrEmpty(channel)
            ? "Ver " + Device.AppVersion + sExt
            : "Ver " + Device.AppVersion + "(" + channel[0] + ")" + sExt;
    }
}
