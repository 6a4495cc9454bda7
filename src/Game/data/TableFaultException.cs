namespace Tarnik;

/// <summary>A row of a data table (or, with <see cref="Row"/> 0, a whole table) that the loader cannot take.</summary>
internal sealed class TableFaultException(string message, int row = 0) : Exception(message)
{
    /// <summary>The row at fault, counted from 1; 0 for the table as a whole.</summary>
    public int Row { get; } = row;
}
