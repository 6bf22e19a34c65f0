using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>
/// Keeps the heads of a crowding pack apart where they are drawn, and off the caught runner's face. Bodies that touch
/// still lean, lunge and reel into each other, and a pack held at the gate is pressed together; each zombie is drawn
/// stepped a little away from where its head would be among the others, as far as it takes to tell them apart. Its body
/// stays where the rules put it.
/// </summary>
/// <remarks>
/// This is the last word on where a zombie is drawn. Each zombie places itself in its late callback, stepped out of the
/// runner's way, reeling from him or from the steel; once the last of them has, all are stepped apart at once, from where
/// their heads are in this very frame, so that nothing settled after it can draw two heads into each other again.
/// </remarks>
internal sealed class PackSpacing : Behaviour
{
    /// <summary>From the middle of one head to the next, seen from above: the width of a head and a little air.</summary>
    private const float HeadGap = 0.85f;

    /// <summary>Heads further above or below each other do not meet.</summary>
    private const float Storey = 0.8f;

    /// <summary>The furthest a zombie is drawn from its body for the pack's sake, in metres.</summary>
    private const float MostStep = 0.8f;

    /// <summary>Rounds of parting heads in a frame: each pair that is parted may press on its neighbours.</summary>
    private const int Passes = 8;

    /// <summary>Seconds in which a step no longer needed is given back, so that a zombie is seen to sidle home.</summary>
    private const float Return = 0.12f;

    /// <summary>How far a zombie's head keeps from the line between the camera and the caught runner's face.</summary>
    private const float SightClearance = 0.6f;

    /// <summary>Two heads further apart than this, where they would be without a step, cannot be stepped into each other.</summary>
    private const float Reach = HeadGap + (2f * MostStep);

    private static readonly List<ZombieSensor> Members = [];
    private static int _placed;

    // Kept from frame to frame, so that a crowd costs nothing to collect: the pairs that may meet, and per zombie in order
    // of depth, its index, where its head is without a step, and where it is stepped to.
    private readonly List<(int A, int B)> _pairs = [];
    private float[] _depths = [];
    private int[] _order = [];
    private Vector3[] _bases = [];
    private Vector3[] _heads = [];

    private static PackSpacing? Instance { get => field.Alive(); set; }

    public static void Join(ZombieSensor zombie) => Members.Add(zombie);

    public static void Leave(ZombieSensor zombie) => Members.Remove(zombie);

    /// <summary>
    /// Tells that the zombie has placed itself for this frame; the last of them to do so has the whole pack stepped apart.
    /// </summary>
    public static void Placed(ZombieSensor zombie)
    {
        if (Instance is not { } spacing)
        {
            zombie.Settle(Vector3.Zero);
        }
        else if (++_placed == Members.Count)
        {
            spacing.Settle();
        }
    }

    protected override void OnEnable() => Instance = this;

    // Before any zombie places itself, so that one that joins the pack halfway through a frame puts off no later one.
    protected override void OnFrame() => _placed = 0;

    private void Settle()
    {
        int count = Members.Count;
        if (_order.Length < count)
        {
            int size = Math.Max(count, 2 * _order.Length);
            (_depths, _order, _bases, _heads) = (new float[size], new int[size], new Vector3[size], new Vector3[size]);
        }

        // A step is given back little by little once it is no longer needed, and taken at once wherever it is.
        float keep = 1f - Scalar.Damping(Return, GameTime.Delta);
        for (int i = 0; i < count; i++)
        {
            ZombieSensor member = Members[i];
            _bases[i] = member.Unstepped;
            _heads[i] = Capped(_bases[i] + (member.Step * keep), _bases[i], member.RoomAhead);
            (_depths[i], _order[i]) = (_bases[i].Z, i);
        }

        _depths.AsSpan(0, count).Sort(_order.AsSpan(0, count));
        _pairs.Clear();
        for (int a = 0; a < count; a++)
        {
            for (int b = a + 1; b < count && _depths[b] - _depths[a] < Reach; b++)
            {
                Vector3 apart = _bases[_order[b]] - _bases[_order[a]];
                if (MathF.Abs(apart.X) < Reach && MathF.Abs(apart.Y) < Storey)
                {
                    _pairs.Add((_order[a], _order[b]));
                }
            }
        }

        RunnerSpace? runner = RunnerSpace.Instance;
        Vector3? face = runner?.DrawnHead();
        Vector3? eye = runner?.IsDown == true ? Camera.Main?.Transform.Position : null;
        for (int pass = 0; pass < Passes; pass++)
        {
            foreach ((int a, int b) in _pairs)
            {
                Vector3 apart = (_heads[b] - _heads[a]) with { Y = 0f };
                float distance = apart.Length();
                if (distance < HeadGap)
                {
                    // Two heads in one place part across the road.
                    Vector3 half = (distance > 1e-4f ? apart / distance : Axes.Right) * ((HeadGap - distance) / 2f);
                    _heads[a] = Capped(_heads[a] - half, _bases[a], Members[a].RoomAhead);
                    _heads[b] = Capped(_heads[b] + half, _bases[b], Members[b].RoomAhead);
                }
            }

            if (face is { } runnersHead)
            {
                for (int i = 0; i < count; i++)
                {
                    _heads[i] = Capped(eye is { } camera ? OutOfSight(_heads[i], camera, runnersHead) : OffHead(_heads[i], runnersHead), _bases[i], Members[i].RoomAhead);
                }
            }
        }

        for (int i = 0; i < count; i++)
        {
            Members[i].Settle(_heads[i] - _bases[i]);
        }
    }

    /// <summary>The runner's head is his own: an upright runner's is not stepped aside, so the pack's are stepped off it.</summary>
    private static Vector3 OffHead(Vector3 head, Vector3 runner)
    {
        Vector3 apart = (head - runner) with { Y = 0f };
        float distance = apart.Length();
        return MathF.Abs(head.Y - runner.Y) >= Storey || distance >= HeadGap
            ? head
            : runner + ((distance > 1e-4f ? apart / distance : Axes.Right) * HeadGap) + (Axes.Up * (head.Y - runner.Y));
    }

    /// <summary>A head between the camera and the caught runner's face is stepped aside, across the line of sight.</summary>
    private static Vector3 OutOfSight(Vector3 head, Vector3 eye, Vector3 face)
    {
        Vector3 line = face - eye;
        float along = Math.Clamp(Vector3.Dot(head - eye, line) / line.LengthSquared(), 0f, 1f);
        Vector3 off = head - (eye + (line * along));
        float distance = off.Length();
        if (distance >= SightClearance || along >= 1f)
        {
            return OffHead(head, face);
        }

        // Across the line and level, the way the head already is off it.
        Vector3 across = Vector3.Cross(line, Axes.Up).Normalized();
        float side = Vector3.Dot(off, across) >= 0f ? 1f : -1f;
        return head + (across * (side * (SightClearance - distance)));
    }

    /// <param name="roomAhead">How far forward it may step before the gate's shutter: at the steel, only aside or back.</param>
    private static Vector3 Capped(Vector3 head, Vector3 unstepped, float roomAhead)
    {
        Vector3 step = head - unstepped;
        step.Z = MathF.Min(step.Z, roomAhead);
        float length = step.Length();
        return unstepped + (length > MostStep ? step * (MostStep / length) : step);
    }
}
