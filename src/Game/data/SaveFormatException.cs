namespace Tarnik;

/// <summary>A save file that is not one of our records: damaged, cut short, or written by something else.</summary>
public sealed class SaveFormatException(string message) : Exception(message)
{
}
