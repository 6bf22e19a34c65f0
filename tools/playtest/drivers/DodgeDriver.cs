namespace GhoulDash.Playtest;

/// <summary>
/// Plays like an attentive person: looks up a few times a second, picks the line that looks best, and slides to it.
/// </summary>
internal sealed class DodgeDriver : IDriver
{
    private const int FramesBetweenLooks = 10;
    private const float LaneSpacing = 0.9f;
    private const int LanesEachSide = 6;

    /// <summary>Within this distance of its lane the finger eases off.</summary>
    private const float EasingDistance = 0.6f;

    /// <summary>
    /// What a unit of sideways travel and a unit from the middle are worth avoiding, in <see cref="Foresight"/>'s
    /// terms.
    /// </summary>
    private const float Laziness = 0.03f;

    private const float FearOfWalls = 0.02f;

    private Foresight _foresight = null!;
    private Transform _runner = null!;
    private float _lane;
    private int _frame;

    public void Begin(PlayerBehaviour runner, LevelBehaviour level)
    {
        _foresight = new Foresight(runner, level);
        _runner = runner.Transform;
        _frame = 0;
    }

    public float Steer()
    {
        if (_frame++ % FramesBetweenLooks == 0)
        {
            _lane = ChooseLane();
        }

        return Math.Clamp((_lane - _runner.Position.X) / EasingDistance, -1f, 1f);
    }

    private float ChooseLane()
    {
        _foresight.Look();
        (float Lane, float Cost) best = (0f, float.MaxValue);
        for (int i = -LanesEachSide; i <= LanesEachSide; i++)
        {
            float lane = i * LaneSpacing;
            float cost = (Laziness * MathF.Abs(lane - _runner.Position.X)) + (FearOfWalls * MathF.Abs(lane)) + BestCostFrom(lane);
            best = cost < best.Cost ? (lane, cost) : best;
        }

        return best.Lane;
    }

    /// <summary>A lane is as good as the best of what can follow it: staying, or swerving to either side.</summary>
    private float BestCostFrom(float lane)
    {
        float edge = LanesEachSide * LaneSpacing;
        return MathF.Min(_foresight.Cost(lane, lane), MathF.Min(_foresight.Cost(lane, -edge), _foresight.Cost(lane, edge)));
    }
}
