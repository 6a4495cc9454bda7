using System.Text.Json;

namespace Tarnik;

/// <summary>
/// Values of the record's text map kept elsewhere while the game runs (the new-knife badges are lists of the game manager):
/// the record is written with them, so play never makes their text.
/// </summary>
public interface ILiveMiscText
{
    /// <summary>Writes the live value of <paramref name="key"/> as a JSON string; false when the map's own value stands.</summary>
    bool TryWriteValue(string key, Utf8JsonWriter w);
}
