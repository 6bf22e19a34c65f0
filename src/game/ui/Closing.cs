namespace GhoulDash;

/// <summary>
/// On a screen or a dialog: told as the open object closes, just before it goes, which is the moment to take its look away
/// to leave in its own time. What closes is closed at once all the same.
/// </summary>
public sealed class Closing : Component
{
    internal Action? onLeaving;
}

public static class ClosingExtensions
{
    extension(SceneObject shown)
    {
        /// <summary>Deactivates a screen or a dialog, first letting its look begin to leave.</summary>
        public void Close()
        {
            if (shown.IsActive)
            {
                shown.Get<Closing>()?.onLeaving?.Invoke();
            }

            shown.SetActive(false);
        }
    }
}
