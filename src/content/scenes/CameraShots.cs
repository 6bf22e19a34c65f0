using GhoulDash.Content.Levels;
using Tarvex.Host.Cameras;
using Tarvex.Host.Physics;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content;

/// <summary>The main camera and its five shots of the runner.</summary>
internal sealed class CameraShots
{
    private const float SideClearance = 1.6f;

    // The camera makes sure of seeing this low, so that it is already rising when a drop would hide the head.
    private static readonly Vector3 Ankles = new(0f, -0.5f, 0f);

    /// <summary>The corners of a box round the runner, from his feet to over his head, arms and all.</summary>
    private static readonly Vector3[] Body =
    [
        .. from y in (float[])[-Track.OriginHeight, 1.45f]
        from x in (float[])[-0.6f, 0.6f]
        from z in (float[])[-0.6f, 0.6f]
        select new Vector3(x, y, z),
    ];

    public CameraShots(SceneObject parent, Transform runner)
    {
        SceneObject main = parent.AddChild("Main Camera");
        Main = main.Add(new Camera { Layers = ~LayerMask.Of(Layers.WorldTree) });
        main.Add(new CameraRig
        {
            Subject = runner,
            HalfWidth = Track.HalfWidth - SideClearance,
            IsBlocked = static (subject, eye) => IsBlocked(subject + Ankles, eye),
            KeptInPicture = Body,
            PictureMargin = 0.03f,
        });

        // From the front, with the pack waiting down the street behind the runner.
        Start = parent.AddChild("Start").Add(new VirtualCamera
        {
            Shot = new Shot(new Vector3(0f, 0.35f, 0f), Yaw: 168f, Pitch: 9f, Distance: 7f, FieldOfView: 50f, Framing: 0.5f),
            Priority = 50,
        });

        // High enough to see over a wall, and with the runner far enough up the picture to show who is on its heels.
        Game = parent.AddChild("Game").Add(new VirtualCamera
        {
            Shot = new Shot(new Vector3(0f, 0.3f, 0f), Yaw: 0f, Pitch: 29f, Distance: 13f, FieldOfView: 64f, Framing: 0.44f),
            BlendTime = 0.9f,
            Lag = new Vector3(0.2f, 0.3f, 0f),
            SidewaysFollow = 0.7f,
        });
        Game.SceneObject.Add<CameraNoise>();

        Win = parent.AddChild("Win").Add(new VirtualCamera
        {
            Shot = new Shot(new Vector3(0f, 0.4f, 0f), Yaw: 190f, Pitch: 8f, Distance: 7.5f, FieldOfView: 52f, Framing: 0.5f),
            // As long as the slow motion of the win lasts, in real seconds.
            BlendTime = 2.4f,

            // On the way round, the gate behind the winner and the pack held back at it.
            Passing = new Vector3(0f, 0f, -2.5f),
            Lag = new Vector3(0.1f, 0.1f, 0f),
        });

        Lose = parent.AddChild("Lose").Add(new VirtualCamera
        {
            Shot = new Shot(new Vector3(0f, -0.3f, 0f), Yaw: 20f, Pitch: 48f, Distance: 9f, FieldOfView: 48f, Framing: 0.52f),
            BlendTime = 1.6f,
            Lag = new Vector3(0.3f, 0.3f, 0.3f),
        });

        // The shop's panel covers the lower half.
        Shop = parent.AddChild("Shop").Add(new VirtualCamera
        {
            Shot = new Shot(new Vector3(0f, 0.35f, 0f), Yaw: 196f, Pitch: 10f, Distance: 8f, FieldOfView: 42f, Framing: 0.68f),
            BlendTime = 0.5f,
        });
    }

    public Camera Main { get; }

    public VirtualCamera Start { get; }

    public VirtualCamera Game { get; }

    public VirtualCamera Win { get; }

    public VirtualCamera Lose { get; }

    public VirtualCamera Shop { get; }

    /// <summary>Whether anything of the track stands between two points.</summary>
    public static bool IsBlocked(Vector3 from, Vector3 to) => PhysicsWorld.Raycast(
        new Ray(from, (to - from).Normalized()), Vector3.Distance(from, to), Layers.Footing | LayerMask.Of(Layers.Obstacle));
}
