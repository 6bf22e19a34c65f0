namespace Tarvex.Cloud.Sdk.Google;

/// <summary>
/// Spaces out attempts that keep failing, by 1 s doubling up to 60 s, or as long as the server asks within that, and logs
/// each of their errors only once.
/// </summary>
internal sealed class AttemptPacer
{
    private const double FirstWaitSeconds = 1;
    private const double LongestWaitSeconds = 60;

    private readonly HashSet<string> _logged = [];

    private double _wait;
    private double _dueAt;

    public bool IsDue => GameTime.SinceStart >= _dueAt;

    /// <summary>Completes once the next attempt is due.</summary>
    public Task UntilDue() => IsDue ? Task.CompletedTask : Task.Delay(TimeSpan.FromSeconds(_dueAt - GameTime.SinceStart), GameTime.Clock);

    public void Succeeded()
    {
        _wait = 0;
        _logged.Clear();
    }

    /// <param name="error">Null when the caller logs the failure in its own words.</param>
    /// <param name="retryAfter">How long the server asked to be left alone, if it did.</param>
    public void Failed(string? error, TimeSpan? retryAfter = null)
    {
        double asked = retryAfter?.TotalSeconds ?? 0;
        _wait = Math.Clamp(Math.Max(_wait * 2, asked), FirstWaitSeconds, LongestWaitSeconds);
        _dueAt = GameTime.SinceStart + _wait;
        if (error is not null && _logged.Add(error))
        {
            Log.Error(error);
        }
    }
}
