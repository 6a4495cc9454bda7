namespace Tarnik.Platform;

/// <summary>A name in the data folder that is something other than a regular file: a pipe, a device, a folder.</summary>
public sealed class NotAFileException(string name) : IOException($"\"{name}\" is not a regular file.")
{
}
