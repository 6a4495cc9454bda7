namespace Tarnik;

/// <summary>A row of a data table that the loader cannot take.</summary>
internal sealed class TableFaultException(string message) : Exception(message)
{
}
