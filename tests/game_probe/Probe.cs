using GhoulDash.Content;

namespace GhoulDash.GameProbe;

/// <summary>Acts once a frame from the moment the main scene is up, and tells its test through the log.</summary>
internal abstract class Probe : Behaviour
{
    protected static void Report(FormattableString text) => Log.Info($"[Probe] {FormattableString.Invariant(text)}");

    protected abstract void Act();

    protected sealed override void OnLateFrame()
    {
        if (Scenes.Active.Name == MainScene.Name)
        {
            Act();
        }
    }
}
