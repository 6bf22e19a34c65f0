namespace Tarvex.Host.Rendering;

/// <summary>Whether a camera keeps the depths of its picture for its <see cref="ImageEffect"/>s.</summary>
public enum DepthTextureMode
{
    None,
    Depth,
}

/// <summary>A view along its transform's forward. The camera that was enabled last fills the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that is drawn, or null.</summary>
    public static Camera? Current => RenderScene.Cameras.Newest;

    /// <summary>The scene's own camera, which others only cover for a while: the first one enabled.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (Camera camera in RenderScene.Cameras)
            {
                return camera;
            }

            return null;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 400f;

    /// <summary>The layers that this camera sees.</summary>
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>A sky of its own, in place of <see cref="Atmosphere.Sky"/>.</summary>
    public SkyMaterial? Sky { get; set; }

    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>A point in pixels as fractions of the screen, from its lower-left corner.</summary>
    public Vector2 ScreenToViewport(Vector2 point) => point / Screen.Size;

    /// <summary>Where a world point appears: X and Y as fractions of the screen, Z its depth in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 view = Vector3.Transform(point - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        float height = 2f * view.Z * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);
        return new Vector3(0.5f + (view.X / (height * Screen.Aspect)), 0.5f + (view.Y / height), view.Z);
    }

    internal override void Register(bool running) => RenderScene.Cameras.Set(this, running);
}
