namespace Tarnik.Platform;

/// <summary>A file larger than the reader allows; only the limit plus one byte was read to tell.</summary>
public sealed class FileTooLargeException(string name, int maxBytes) : IOException($"\"{name}\" is larger than {maxBytes} bytes.")
{
}
