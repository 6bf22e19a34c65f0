namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>
/// Waits for a condition without ever giving up. All who wait share one timer, and go on in the order in which they came.
/// </summary>
internal sealed class Poll(Func<bool> condition, TimeSpan interval)
{
    private Task _looking = Task.CompletedTask;

    public async Task UntilTrue()
    {
        while (!condition())
        {
            await (_looking.IsCompleted ? _looking = KeepLooking() : _looking);
        }
    }

    private async Task KeepLooking()
    {
        do
        {
            await Task.Delay(interval, GameTime.Clock);
        }
        while (!condition());
    }
}
