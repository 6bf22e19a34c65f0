using GhoulDash.Content.Modelling;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>The runner's skins, by number. Each has an outline of its own, seen from behind as well.</summary>
internal static class RunnerSkins
{
    public static IReadOnlyList<Mesh> All { get; } =
    [
        Skin("Scout", Scout.Model),
        Skin("Sprinter", Sprinter.Model),
        Skin("Firefighter", Firefighter.Model),
        Skin("Ninja", Ninja.Model),
        Skin("Panda", Panda.Model),
        Skin("Astronaut", Astronaut.Model),
        Skin("Wizard", Wizard.Model),
        Skin("Robot", Robot.Model),
    ];

    /// <summary>Worn with skin 0 only.</summary>
    public static IReadOnlyList<Mesh> Accessories { get; } = [Skin("Cap", Scout.Cap), Skin("Backpack", Scout.Backpack)];

    /// <summary>Skins are shaded smooth and belong to the head, wherever they do not say otherwise.</summary>
    private static Mesh Skin(string name, Action<Modeller> model) => Modeller.Mesh(name, m =>
    {
        using (m.Smooth())
        using (m.Bone(Rig.Head))
        {
            model(m);
        }
    });
}
