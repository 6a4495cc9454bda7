using Tarnik;

namespace Tarnik.App;

/// <summary>The end of a run whose data tables proved broken: the fault's sentence on standard error and exit code 3.</summary>
internal static class TableFaultExit
{
    public const int ExitCode = 3;

    public static int Report(GameApp app)
    {
        Console.Error.WriteLine($"TarnikKnives: {app.Fault}");
        return ExitCode;
    }
}
