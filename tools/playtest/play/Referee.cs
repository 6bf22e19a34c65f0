using GhoulDash.Content.Levels;
using Tarvex.GameFlow;
using Tarvex.Generated;

namespace GhoulDash.Playtest;

/// <summary>Watches one run from its start, and says when and how it is over.</summary>
internal sealed class Referee(PlayerBehaviour runner, LevelBehaviour level)
{
    private const double Patience = 5.0;
    private const float Headway = 1f;

    private readonly double _start = GameTime.Unscaled;
    private Vector3 _milestone = runner.Transform.Position;
    private double _milestoneTime = GameTime.Unscaled;

    /// <summary>Call once a frame; null while the run goes on.</summary>
    public RunResult? Judge()
    {
        Vector3 position = runner.Transform.Position;
        if (FindStray() is { } stray)
        {
            return End(Outcome.FellOut, stray.Transform.Position);
        }

        return GameFlow.Instance?.CurrentState?.Id switch
        {
            GameStates.WinMenu => End(Outcome.Won, position),
            GameStates.LoseMenu => End(Outcome.Lost, position),
            _ => IsStuck(position) ? End(Outcome.Stuck, position) : null,
        };
    }

    private static bool IsOutside(Component character) =>
        character.Transform.Position is not { Y: >= 0f, X: >= -Track.HalfWidth and <= Track.HalfWidth };

    private Component? FindStray() =>
        IsOutside(runner) ? runner : level.GetLevelZombies().Find(static zombie => IsOutside(zombie));

    /// <summary>Height counts only above the best so far, or jumping on the spot would pass for headway.</summary>
    private bool IsStuck(Vector3 position)
    {
        if (runner._isDead || position.Z - _milestone.Z >= Headway || position.Y - _milestone.Y >= Headway)
        {
            (_milestone, _milestoneTime) = (position, GameTime.Unscaled);
        }

        return GameTime.Unscaled - _milestoneTime > Patience;
    }

    private RunResult End(Outcome outcome, Vector3 position)
    {
        LevelChunk chunk = level.Chunks.LastOrDefault(chunk => chunk.Transform.Position.Z <= position.Z, level.Chunks[0]);
        return new RunResult(outcome, GameTime.Unscaled - _start, chunk.Name, position - chunk.Transform.Position);
    }
}
