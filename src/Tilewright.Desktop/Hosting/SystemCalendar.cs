using Tilewright.Platform;

namespace Tilewright.Desktop.Hosting;

/// <summary>The system's date where the player is (the daily puzzle changes at local midnight).</summary>
public sealed class SystemCalendar : ICalendar
{
    public DateOnly Today => DateOnly.FromDateTime(DateTime.Now);
}
