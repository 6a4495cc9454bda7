namespace Tarnik;

/// <summary>The kind of one rotation step of a target script.</summary>
public enum LanCommand
{
    UnKnow = 0,
    ClockWise = 1,
    ClockWiseConst = 2,
    AntiClockWise = 3,
    AntiClockWiseConst = 4,
    Stop = 5,
    StopConst = 6,
    ForeConst = 7,
    Swing = 8,
    Return = 9,
}
