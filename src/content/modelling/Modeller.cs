using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Modelling;

/// <summary>
/// Builds a model from simple solids. Place, turn, bone and shading are set by scopes that nest:
/// <code>
/// var m = new Modeller();
/// using (m.At(0f, 1f, 0f, yaw: 30f))
/// {
///     m.Box(Vector3.Zero, new(1f, 0.5f, 2f), Palette.Red, bevel: 0.1f);
///     m.Mirrored(() => m.Ball(new(0.3f, 0f, 1f), 0.1f, Palette.Yellow.Glowing()));
/// }
/// return m.ToGeometry();
/// </code>
/// </summary>
public sealed partial class Modeller
{
    private const float GroundTolerance = 0.011f;
    private const float GroundDarkness = 0.3f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<ushort> _indices = [];
    private readonly Dictionary<Vertex, ushort> _shared = [];
    private State _state = new(Matrix4x4.Identity, Bone: 0, Smooth: false);

    /// <summary>
    /// For a model that stands on y = 0: its sides darken toward the ground over this height, and faces that lie on the
    /// ground are left out. At 0, neither happens.
    /// </summary>
    public float GroundShade { get; init; }

    /// <summary>A mesh that is modelled when it is first drawn.</summary>
    public static Mesh Mesh(string name, Action<Modeller> model, float groundShade = 0f) =>
        new(name, () => Build(model, groundShade));

    public static Geometry Build(Action<Modeller> model, float groundShade = 0f)
    {
        var modeller = new Modeller { GroundShade = groundShade };
        model(modeller);
        return modeller.ToGeometry();
    }

    public Geometry ToGeometry() => new([.. _vertices], [.. _indices]);

    /// <summary>Moves the origin and then turns (in degrees) and scales about it, until the scope ends.</summary>
    public Scope At(Vector3 position, float pitch = 0f, float yaw = 0f, float roll = 0f, float scale = 1f) => Transformed(
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(pitch, yaw, roll))
        * Matrix4x4.CreateTranslation(position));

    public Scope At(float x, float y, float z, float pitch = 0f, float yaw = 0f, float roll = 0f, float scale = 1f) =>
        At(new Vector3(x, y, z), pitch, yaw, roll, scale);

    public Scope Turned(float pitch = 0f, float yaw = 0f, float roll = 0f) => At(Vector3.Zero, pitch, yaw, roll);

    /// <summary>Stretches along the axes; a negative factor mirrors.</summary>
    public Scope Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Scope Transformed(Matrix4x4 matrix) => Enter(_state with { Matrix = matrix * _state.Matrix });

    /// <summary>Binds what follows to a bone. Positions stay in the model's own space.</summary>
    public Scope Bone(int bone) => Enter(_state with { Bone = checked((byte)bone) });

    /// <summary>Shades what follows as curved surfaces instead of facets. Right angles stay crisp.</summary>
    public Scope Smooth() => Enter(_state with { Smooth = true });

    /// <summary>Models something twice: as written, and mirrored in x.</summary>
    public void Mirrored(Action model) => Mirrored(_ => model());

    /// <summary>Like <see cref="Mirrored(Action)"/>, telling the side: 1 as written, -1 in the mirror.</summary>
    public void Mirrored(Action<int> model)
    {
        model(1);
        using (Scaled(-1f, 1f, 1f))
        {
            model(-1);
        }
    }

    /// <summary>Models something several times, turned evenly about the y axis.</summary>
    public void Around(int count, Action<int> model)
    {
        for (int i = 0; i < count; i++)
        {
            using (Turned(yaw: 360f * i / count))
            {
                model(i);
            }
        }
    }

    /// <summary>Copies a finished model to the current place and binds it to the current bone.</summary>
    public void Include(Geometry model)
    {
        Matrix4x4.Invert(_state.Matrix, out Matrix4x4 inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = _vertices.Count;
        foreach (Vertex vertex in model.Vertices)
        {
            Append(vertex with
            {
                Position = Vector3.Transform(vertex.Position, _state.Matrix),
                Normal = Vector3.TransformNormal(vertex.Normal, normalMatrix).Normalized(),
                Bone = _state.Bone,
            });
        }

        int start = _indices.Count;
        foreach (ushort index in model.Indices)
        {
            _indices.Add((ushort)(first + index));
        }

        if (_state.IsMirrored)
        {
            _indices.Reverse(start, _indices.Count - start);
        }
    }

    private Scope Enter(State state)
    {
        var scope = new Scope(this, _state);
        _state = state;
        return scope;
    }

    private void Add(Shell shell, Paint paint)
    {
        shell.Transform(_state.Matrix, _state.IsMirrored);
        (float bottom, float top) = shell.HeightRange();
        _shared.Clear();
        foreach (Shell.Face face in shell.Faces)
        {
            if (!RestsOnGround(face))
            {
                AddFace(shell, face, paint, bottom, top);
            }
        }
    }

    private bool RestsOnGround(Shell.Face face) =>
        GroundShade > 0f && face.Normal.Y < -0.99f && face.Corners[0].Y < GroundTolerance;

    private void AddFace(Shell shell, Shell.Face face, Paint paint, float bottom, float top)
    {
        Span<ushort> corners = stackalloc ushort[face.Corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            Vector3 position = face.Corners[i];
            Vector3 normal = _state.Smooth ? shell.SmoothNormal(face, position) : face.Normal;
            var color = Color.Mix(paint.Bottom, paint.Top, Scalar.Progress(bottom, top, position.Y));
            color = color.Darker(Occlusion(position, normal) * (1f - paint.Glow));
            var vertex = new Vertex(position, normal, color.ToByteColor(), _state.Bone, ToByte(paint.Glow), ToByte(paint.NightGlow));
            corners[i] = _state.Smooth ? Share(vertex) : Append(vertex);
        }

        for (int i = 2; i < corners.Length; i++)
        {
            _indices.AddRange(corners[0], corners[i - 1], corners[i]);
        }
    }

    private float Occlusion(Vector3 position, Vector3 normal) => GroundShade > 0f
        ? GroundDarkness * (1f - Scalar.Clamp01(position.Y / GroundShade)) * (1f - Scalar.Clamp01(normal.Y))
        : 0f;

    private ushort Share(Vertex vertex) => _shared.TryGetValue(vertex, out ushort index) ? index : _shared[vertex] = Append(vertex);

    private ushort Append(Vertex vertex)
    {
        if (_vertices.Count > ushort.MaxValue)
        {
            throw new InvalidOperationException("The model has more vertices than one mesh can hold: split it.");
        }

        _vertices.Add(vertex);
        return (ushort)(_vertices.Count - 1);
    }

    private static byte ToByte(float amount) => (byte)MathF.Round(Scalar.Clamp01(amount) * byte.MaxValue);

    /// <summary>Puts place, bone and shading back as they were when it is disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Modeller _modeller;
        private readonly State _outer;

        internal Scope(Modeller modeller, State outer) => (_modeller, _outer) = (modeller, outer);

        public void Dispose() => _modeller._state = _outer;
    }

    internal readonly record struct State(Matrix4x4 Matrix, byte Bone, bool Smooth)
    {
        public bool IsMirrored => Matrix.GetDeterminant() < 0f;
    }
}
