/*
 * Keeps time as one tick count that reads and Advance both move, while timers fire only inside
 * Advance, on its caller's thread. CreateTimer arms a ManualTimer through Change, which lists it
 * under an absolute due tick. Advance then takes due timers from TakeDue one at a time and runs
 * their callbacks. The lock guards the list and the due ticks.
 */
namespace Tarvex.Host;

/// <summary>A clock that moves when it is told to, and by one tick at every read, so that no two readings are equal.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private readonly Lock _gate = new();
    private readonly List<ManualTimer> _timers = [];
    private long _ticks = start.UtcTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Increment(ref _ticks);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on and fires the timers that have become due, earliest first.</summary>
    public void Advance(TimeSpan time)
    {
        // Stays fixed for the whole call, so a timer armed by a callback fires in this call only
        // if due by then.
        long now = Interlocked.Add(ref _ticks, time.Ticks);
        while (TakeDue(now) is { } timer)
        {
            // Runs outside the lock, so a slow callback does not block other threads that arm or
            // dispose timers.
            timer.Fire();
        }
    }

    private ManualTimer? TakeDue(long now)
    {
        lock (_gate)
        {
            if (_timers.Count == 0 || _timers.MinBy(static timer => timer.Due) is not { } next || next.Due > now)
            {
                return null;
            }

            // Counts from the old due tick, so no period is skipped: due 100, period 30, moved to
            // 170 fires for 100, 130 and 160, leaving 190.
            next.Due += next.Period;
            // A zero or infinite (negative) period means a single shot.
            if (next.Period <= 0)
            {
                _timers.Remove(next);
            }

            return next;
        }
    }

    private sealed class ManualTimer(ManualClock clock, Action fire) : ITimer
    {
        public long Due { get; set; }

        public long Period { get; private set; }

        public void Fire() => fire();

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._gate)
            {
                // Removing first keeps a re-armed timer from being listed twice, and leaves it
                // stopped when the due time is infinite.
                clock._timers.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    Due = Interlocked.Read(ref clock._ticks) + dueTime.Ticks;
                    Period = period.Ticks;
                    clock._timers.Add(this);
                }
            }

            return true;
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
