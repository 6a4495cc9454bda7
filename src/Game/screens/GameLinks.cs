using System.Text.Json;

namespace Tarnik;

/// <summary>
/// The outside addresses the game may open (the store page for the rating prompt, the privacy policy of the VIP offer),
/// kept in the settings file beside the assets so a build can change them without touching code. Only web addresses are
/// ever opened; anything else in the file is ignored.
/// </summary>
public static class GameLinks
{
    public const string SettingsPath = "settings";
    public const string StoreKey = "storeUrl";
    public const string PrivacyKey = "privacyUrl";

    /// <summary>The text value of <paramref name="key"/> in the settings file, or null when the file or the key is missing.</summary>
    public static string? Get(Resources resources, string key)
    {
        string? json = resources.LoadText(SettingsPath);
        if (json == null)
            return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String)
            {
                return v.GetString();
            }
        }
        catch (JsonException)
        {
            // A broken settings file opens nothing.
        }
        return null;
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url) =>
        url != null
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>Opens the address stored under <paramref name="key"/> in the browser; false when there is none to open.</summary>
    public static bool Open(Component from, string key)
    {
        string? url = Get(from.Resources, key);
        return IsWebAddress(url) && from.Device.OpenUrl(url!);
    }
}
