namespace GhoulDash.Content.Characters;

/// <summary>
/// Keeps the heads of a crowding pack apart where they are drawn. Bodies that touch still lean, lunge and reel into each
/// other, and a pack held at the gate is pressed together; each zombie is drawn stepped a little away from where its head
/// would be among the others, as far as it takes to tell them apart. Its body stays where the rules put it.
/// </summary>
/// <remarks>
/// It works out every zombie's step in its frame callback, from where they were all drawn in the frame before, in any order.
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
    private const int Passes = 6;

    /// <summary>Seconds in which a zombie takes most of its step, so that it is seen to sidle and not to jump.</summary>
    private const float Smoothing = 0.015f;

    /// <summary>Two heads further apart than this, where they would be without a step, cannot be stepped into each other.</summary>
    private const float Reach = HeadGap + (2f * MostStep);

    private static readonly List<ZombieSensor> Members = [];

    // Kept from frame to frame, so that a crowd costs nothing to collect: the pairs that may meet, and per zombie in order
    // of depth, its index, where its head would be without a step, and where it is stepped to.
    private readonly List<(int A, int B)> _pairs = [];
    private float[] _depths = [];
    private int[] _order = [];
    private Vector3[] _bases = [];
    private Vector3[] _heads = [];

    public static void Join(ZombieSensor zombie) => Members.Add(zombie);

    public static void Leave(ZombieSensor zombie) => Members.Remove(zombie);

    protected override void OnFrame()
    {
        int count = Members.Count;
        if (_order.Length < count)
        {
            int size = Math.Max(count, 2 * _order.Length);
            (_depths, _order, _bases, _heads) = (new float[size], new int[size], new Vector3[size], new Vector3[size]);
        }

        for (int i = 0; i < count; i++)
        {
            // Where its head would be drawn in this frame without a step, if it goes on as it went in the last one.
            ZombieSensor member = Members[i];
            Vector3 unstepped = member.DrawnHead - member.Step;
            Vector3 moved = unstepped - member.Unstepped;
            _bases[i] = unstepped + (moved.LengthSquared() < MostStep * MostStep ? moved : Vector3.Zero);
            _heads[i] = _bases[i];
            member.Unstepped = unstepped;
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

        for (int pass = 0; pass < Passes && _pairs.Count > 0; pass++)
        {
            foreach ((int a, int b) in _pairs)
            {
                Vector3 apart = (_heads[b] - _heads[a]) with { Y = 0f };
                float distance = apart.Length();
                if (distance < HeadGap)
                {
                    // Two heads in one place part across the road.
                    Vector3 half = (distance > 1e-4f ? apart / distance : Axes.Right) * ((HeadGap - distance) / 2f);
                    _heads[a] = Capped(_heads[a] - half, _bases[a], Members[a].IsAtSteel);
                    _heads[b] = Capped(_heads[b] + half, _bases[b], Members[b].IsAtSteel);
                }
            }
        }

        float follow = Scalar.Damping(Smoothing, GameTime.Delta);
        for (int i = 0; i < count; i++)
        {
            Members[i].Step = Vector3.Lerp(Members[i].Step, _heads[i] - _bases[i], follow);
        }
    }

    /// <param name="isAtSteel">It is held back at the gate's shutter, and may step only aside or back from it.</param>
    private static Vector3 Capped(Vector3 head, Vector3 unstepped, bool isAtSteel)
    {
        Vector3 step = head - unstepped;
        step.Z = isAtSteel ? MathF.Min(step.Z, 0f) : step.Z;
        float length = step.Length();
        return unstepped + (length > MostStep ? step * (MostStep / length) : step);
    }
}
