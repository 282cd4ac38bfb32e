namespace Tilewright.Platform;

/// <summary>Today's date where the player is. The game never reads the wall clock itself: the window gives the
/// system's date, tests a date they set.</summary>
public interface ICalendar
{
    DateOnly Today { get; }
}

/// <summary>A calendar whose date is set by hand (tests, tools, and a scene made without a window).</summary>
public sealed class FixedCalendar(DateOnly today) : ICalendar
{
    public DateOnly Today { get; set; } = today;
}
