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

    private static readonly List<ZombieSensor> Members = [];
    private static readonly Comparison<ZombieSensor> ByDepth = static (a, b) => a.DrawnHead.Z.CompareTo(b.DrawnHead.Z);

    public static void Join(ZombieSensor zombie) => Members.Add(zombie);

    public static void Leave(ZombieSensor zombie) => Members.Remove(zombie);

    protected override void OnFrame()
    {
        Members.Sort(ByDepth);
        int count = Members.Count;
        Span<Vector3> heads = count <= 512 ? stackalloc Vector3[count] : new Vector3[count];
        Span<Vector3> bases = count <= 512 ? stackalloc Vector3[count] : new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            // Where its head would be drawn in this frame without a step, if it goes on as it went in the last one.
            ZombieSensor member = Members[i];
            Vector3 unstepped = member.DrawnHead - member.Step;
            Vector3 moved = unstepped - member.Unstepped;
            bases[i] = unstepped + (moved.LengthSquared() < MostStep * MostStep ? moved : Vector3.Zero);
            member.Unstepped = unstepped;
            heads[i] = bases[i];
        }

        for (int pass = 0; pass < Passes; pass++)
        {
            for (int a = 0; a < count; a++)
            {
                // In order of where they were drawn, each within a step of its own, and so of any it may meet.
                for (int b = a + 1; b < count && Members[b].DrawnHead.Z - Members[a].DrawnHead.Z < HeadGap + (4f * MostStep); b++)
                {
                    Vector3 apart = (heads[b] - heads[a]) with { Y = 0f };
                    float distance = apart.Length();
                    if (distance >= HeadGap || MathF.Abs(heads[b].Y - heads[a].Y) >= Storey)
                    {
                        continue;
                    }

                    // Two heads in one place part across the road.
                    Vector3 half = (distance > 1e-4f ? apart / distance : Axes.Right) * ((HeadGap - distance) / 2f);
                    heads[a] = Capped(heads[a] - half, bases[a], Members[a].IsAtSteel);
                    heads[b] = Capped(heads[b] + half, bases[b], Members[b].IsAtSteel);
                }
            }
        }

        float follow = Scalar.Damping(Smoothing, GameTime.Delta);
        for (int i = 0; i < count; i++)
        {
            Members[i].Step = Vector3.Lerp(Members[i].Step, heads[i] - bases[i], follow);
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
