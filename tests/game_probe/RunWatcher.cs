using GhoulDash.Content.Levels;

namespace GhoulDash.GameProbe;

/// <summary>
/// Keeps a run going for as long as a test needs. It reports the screen's size and the runner's steering as they change,
/// and anyone who is outside the track or has leapt.
/// </summary>
internal sealed class RunWatcher : Probe
{
    private const float EndMargin = 10f;

    /// <summary>Several times what the runner covers in a frame, and less than any obstacle is deep.</summary>
    private const float LongestStride = 1.4f;

    private const float SteeringAngle = 5f;

    private (Vector2 Screen, string Steering) _reported;
    private Vector3? _start;
    private Vector3? _last;

    protected override void Act()
    {
        PlayerBehaviour runner = GameManager.Instance._playersController._player;
        LevelBehaviour level = LevelManager.Instance.RequireLevel();
        ReportChanges(runner);
        ReportStrays(runner, level);

        _start ??= runner.Transform.Position;
        runner._playerMotor.HasShield = true;
        if (runner.GetZPosition() > level.EndLinePosZ - EndMargin)
        {
            runner.Transform.Position = _start.Value;
        }

        _last = runner.Transform.Position;
    }

    private void ReportChanges(PlayerBehaviour runner)
    {
        float turn = float.RadiansToDegrees(2f * MathF.Acos(MathF.Min(MathF.Abs(runner._playerMotor._playerVisual.Rotation.W), 1f)));
        (Vector2 Screen, string Steering) now = (Screen.Size, turn > SteeringAngle ? "steering" : "straight");
        if (now != _reported)
        {
            _reported = now;
            Report($"{now.Steering} on {Screen.Width}x{Screen.Height}");
        }
    }

    private void ReportStrays(PlayerBehaviour runner, LevelBehaviour level)
    {
        if (_last is { } last && runner.GetZPosition() - last.Z > LongestStride)
        {
            Log.Error($"The runner leapt from {last} to {runner.Transform.Position}.");
        }

        foreach (Component character in level.GetLevelZombies().Append<Component>(runner))
        {
            if (character.Transform.Position is not { Y: >= 0f, X: >= -Track.HalfWidth and <= Track.HalfWidth })
            {
                Log.Error($"{character.Name} is outside the track, at {character.Transform.Position}.");
            }
        }
    }
}
