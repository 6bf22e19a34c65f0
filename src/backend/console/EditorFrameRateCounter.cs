using Tarvex.Host.DevConsole;
using Tarvex.Tools.Extensions;
using Tarvex.Tools.UI;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>The console's frame-rate counter, which shows in the editor only.</summary>
public sealed class EditorFrameRateCounter : FrameRateCounter
{
    private static readonly Vector2 BelowNotch = new(0f, -120f);

    protected override void OnEnable()
    {
        if (!Application.IsEditor)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (DeviceIdentifier.HasNotch())
        {
            SceneObject.GetUIRect()?.AnchoredPosition = BelowNotch;
        }

        base.OnEnable();
    }
}
