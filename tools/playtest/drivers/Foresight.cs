/*
 * Scores a way of steering by playing 30 ticks of 0.05 s ahead in plain arithmetic, without
 * touching the game. Look picks the zombies near enough to matter, and Cost then charges one pair
 * of goals against them, so a driver calls Look first and Cost once for each choice. Within Cost,
 * TracePath must run first: it fills the path and heights that CostOfMeeting and WorthOfPassing
 * read. The boxes and the list of pickups are gathered once, for the level given at construction.
 */
using Tarvex.Host.Physics;

namespace GhoulDash.Playtest;

/// <summary>
/// A rough guess at the next second and a half, from what is on the screen: the runner slides at a steady rate, and
/// zombies swing toward it. Costs are in units of lost speed.
/// </summary>
internal sealed class Foresight(PlayerBehaviour runner, LevelBehaviour level)
{
    private const float Tick = 0.05f;
    private const int Ticks = 30;
    /// <summary>
    /// The change of goal comes after 12 × 0.05 = 0.6 s.
    /// </summary>
    private const int TicksBeforeSwerve = 12;
    private const float SlideSpeed = 7f;
    private const float SightAhead = 22f;
    private const float SightBehind = 3f;
    private const float Elbow = 0.55f;

    private const float ZombieSpeed = 6f;
    private const float ZombieTurnRate = 2f;
    private const float SureHit = 0.85f;
    private const float SureMiss = 2.5f;
    private const float LeapHeight = 1.6f;

    private const float HitCost = 2f;
    private const float OtherFloorCost = 0.5f;
    /// <summary>
    /// Added for each tick, unlike a hit: the first four ticks in a hazard cost 0.6 × (1 + 0.98 +
    /// 0.96 + 0.94) = 2.3, more than a sure hit at 2.
    /// </summary>
    private const float HazardCostPerTick = 0.6f;
    private const float ClimbCost = 1f;
    private const float PickupWorth = 0.5f;
    private const float PickupReach = 0.9f;

    /// <summary>How much less each later tick matters.</summary>
    private const float Discount = 0.02f;

    private readonly Bounds[] _hazards = BoxesIn(level, box => box.Get<DamageOverTime>() is not null);
    private readonly Bounds[] _obstacles =
        BoxesIn(level, box => runner._playerMotor._groundLayer.Contains(box.SceneObject.Layer));
    private readonly Pickup[] _pickups = [.. level.SceneObject.GetAllBelow<Pickup>()];
    private readonly List<Transform> _zombiesInSight = [];
    /// <summary>
    /// Buffers that each call of Cost overwrites; entry n holds the runner's place and height after
    /// tick n.
    /// </summary>
    private readonly Vector2[] _path = new Vector2[Ticks];
    private readonly float[] _heights = new float[Ticks];

    public void Look()
    {
        _zombiesInSight.Clear();
        foreach (ZombieBehaviour zombie in level.GetLevelZombies())
        {
            Vector3 apart = zombie.Transform.Position - runner.Transform.Position;
            if (apart.Z is > -SightBehind and < SightAhead)
            {
                _zombiesInSight.Add(zombie.Transform);
            }
        }
    }

    /// <summary>What it would cost to head for one X now, and for another a moment later.</summary>
    public float Cost(float firstX, float laterX)
    {
        float cost = TracePath(firstX, laterX);
        foreach (Transform zombie in _zombiesInSight)
        {
            cost += CostOfMeeting(zombie);
        }

        foreach (Pickup pickup in _pickups)
        {
            // The list is fixed but activity is read anew, so a pickup that has been switched off
            // stops attracting.
            cost -= pickup.SceneObject.IsActive ? WorthOfPassing(Flat(pickup.Transform.Position)) : 0f;
        }

        return cost;
    }

    private static Bounds[] BoxesIn(LevelBehaviour level, Func<BoxCollider, bool> wanted) =>
    [
        .. from box in level.SceneObject.GetAllBelow<BoxCollider>().Where(wanted)
           let center = box.Transform.ToWorld(box.Center)
           select new Bounds(center - (box.Size / 2f), center + (box.Size / 2f)),
    ];

    /// <summary>
    /// World Z becomes Y, so in these flat points Y runs along the level and X across it.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// Falls from 1 at tick 0 to 0.42 at tick 29. It would reach zero at tick 50, which bounds how
    /// far Ticks can grow.
    /// </summary>
    private static float Weight(int tick) => 1f - (tick * Discount);

    /// <summary>The top of the highest box that the runner would touch there, or 0.</summary>
    private static float TopAt(Bounds[] boxes, Vector2 place)
    {
        float top = 0f;
        foreach (Bounds box in boxes)
        {
            if (place.Y > box.Min.Z - Elbow
                && place.Y < box.Max.Z + Elbow && place.X > box.Min.X - Elbow && place.X < box.Max.X + Elbow)
            {
                top = MathF.Max(top, box.Max.Y);
            }
        }

        return top;
    }

    /// <summary>Fills the path, and adds up what the ground along it costs.</summary>
    private float TracePath(float firstX, float laterX)
    {
        PlayerMotor motor = runner._playerMotor;
        float stride = motor.CurrentSpeed * (motor.speedUp ? 2f : 1f) * Tick;
        Vector2 place = Flat(runner.Transform.Position);
        float height = runner.Transform.Position.Y;
        float cost = 0f;
        for (int tick = 0; tick < Ticks; tick++)
        {
            float goal = tick < TicksBeforeSwerve ? firstX : laterX;
            // At most 7 × 0.05 = 0.35 sideways in a tick, and less when the goal is nearer, so the
            // path does not overshoot.
            float slide = Math.Clamp(goal - place.X, -SlideSpeed * Tick, SlideSpeed * Tick);
            // A box higher than the runner's present height acts as a wall: the sideways step is
            // dropped, while the forward one still happens.
            place.X += TopAt(_obstacles, place with { X = place.X + slide }) > height ? 0f : slide;
            place.Y += stride;

            float ground = TopAt(_obstacles, place);
            // Only a rise of more than LeapHeight is charged; going down is free. The height then
            // snaps to the ground, so one ledge is paid for once.
            cost += ground - height > LeapHeight ? Weight(tick) * ClimbCost : 0f;
            cost += TopAt(_hazards, place) > 0f ? Weight(tick) * HazardCostPerTick : 0f;
            height = ground;
            (_path[tick], _heights[tick]) = (place, height);
        }

        return cost;
    }

    private float CostOfMeeting(Transform zombie)
    {
        Vector2 place = Flat(zombie.Position);
        Vector2 heading = Flat(zombie.Forward);
        float cost = 0f;
        // Stops once the zombie has fallen more than SightBehind behind the runner.
        for (int tick = 0; tick < Ticks && place.Y > _path[tick].Y - SightBehind; tick++)
        {
            Vector2 toRunner = _path[tick] - place;
            float distance = toRunner.Length();
            float harm = MathF.Abs(zombie.Position.Y - _heights[tick]) < LeapHeight ? HitCost : OtherFloorCost;
            // The maximum and not a sum, so a zombie that stays close for many ticks is charged
            // only for its worst one.
            cost = MathF.Max(cost, harm * Weight(tick) * Scalar.Progress(SureMiss, SureHit, distance));
            // Beyond Elbow the pull toward the runner is 2 × 0.05 = 0.1 of a unit heading,
            // whatever the distance. Nearer, the floor on the divisor weakens it and keeps a
            // distance of zero from dividing by zero.
            heading = Vector2.Normalize(heading + (toRunner * (ZombieTurnRate * Tick / MathF.Max(distance, Elbow))));
            place += heading * ZombieSpeed * Tick;
        }

        return cost;
    }

    private float WorthOfPassing(Vector2 pickup)
    {
        for (int tick = 0; tick < Ticks; tick++)
        {
            if (Vector2.Distance(_path[tick], pickup) < PickupReach)
            {
                // The first tick in reach has the highest weight of those in reach, and returning
                // there counts the pickup once.
                return PickupWorth * Weight(tick);
            }
        }

        return 0f;
    }
}
