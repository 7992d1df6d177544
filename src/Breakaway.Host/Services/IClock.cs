namespace Breakaway.Host.Services;

/// <summary>The current date and time (UTC). The system clock in the game, a settable one in tests.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
}

/// <summary>The one place the runtime reads the wall clock; everything else is handed an <see cref="IClock"/>.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // The real clock behind IClock has to read the wall clock.
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}

public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime UtcNow { get; set; } = start;

    public void Advance(TimeSpan by) => UtcNow += by;
}
