/*
 * Turns character models into sprites for the title: each wraps a Figure, whose Paint calls the
 * pose function for geometry and draws it through a Portrait.
 */
using GhoulDash.Content.Characters;
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Screens;

/// <summary>The game's own characters, caught in mid-stride for the title picture.</summary>
internal static class TitleFigures
{
    public static Sprite Runner { get; } = new(new Figure(yaw: 20f, () => Modeller.Build(m =>
    {
        foreach (Mesh piece in RunnerSkins.Accessories.Prepend(RunnerSkins.All[0]))
        {
            m.Include(Statue.Of(piece.Geometry, RunnerGaits.Sprint, 0.42f));
        }
    })));

    /// <summary>
    /// The body also picks the moment of the stride: 0.4 for even numbers and 0.9 for odd ones, so
    /// neighbours don't run in step.
    /// </summary>
    public static Sprite Zombie(int body, float yaw) => new(new Figure(yaw, () =>
        Statue.Of(ZombieBodies.All[body].Geometry, ZombieGaits.Runs[0], 0.4f + (body * 0.5f % 1f))));

    private sealed class Figure(float yaw, Func<Geometry> pose) : IArtwork
    {
        public Vector2 Size => new(256f);

        public Texture Paint(int width, int height, float scale)
        {
            // Takes the larger side, and scales the outline so that it keeps its weight at any
            // resolution.
            var portrait = new Portrait
            {
                Size = Math.Max(width, height),
                Yaw = yaw,
                Pitch = 2f,
                Outline = 4.5f * scale,
                OutlineColor = Palette.Contour,
            };
            return portrait.Draw(pose());
        }
    }
}
