namespace Tarnik;

/// <summary>One entry of a recycling list (a shop row, a challenge row, a separator); the kind of entry picks its view.</summary>
public class ListData
{
}
