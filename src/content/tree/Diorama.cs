/*
 * Builds the world tree's scene under one inactive root and returns the controller that drives it.
 * Add sets up light, camera and island, then calls AddSeries for the tree and for each element's
 * plot. Each call turns a list of Decoration records into child models under one parent, whose
 * transform goes to the controller. The controller is added last, because it is given the camera,
 * the parents and the celebration effect.
 */
using GhoulDash.Content.Modelling;
using GhoulDash.Content.Worlds;
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Tree;

/// <summary>The scene behind the world tree's screen: an island in the clouds, with a plot for each element round the tree.</summary>
internal static class Diorama
{
    private static readonly Mood Morning = new("Morning")
    {
        Sky = new() { Zenith = Palette.HighSky, Horizon = Palette.MiddleSky },
        Fog = Palette.MiddleSky,
        LightAngles = new(52f, 135f),
        Light = new(0.5f, 0.45f, 0.33f),
        SkyAmbient = new(0.68f, 0.72f, 0.8f),
        GroundAmbient = new(0.66f, 0.62f, 0.72f),
    };

    /// <summary>
    /// With 7 motes a second that live 2 to 3.5 seconds, about 14 to 25 are in the air at once.
    /// </summary>
    private static readonly ParticleEffect Motes = new()
    {
        Shape = ParticleShape.Star,
        Rate = 7f,
        Lifetime = new(2f, 3.5f),
        Area = new(22f, 14f, 12f),
        Velocity = new(0f, 0.7f, 0f),
        Scatter = new(0.4f),
        Size = new(0.5f, 1f),
        Colors = [Palette.White, Palette.Yellow.Lighter()],
        FadeIn = 0.4f,
    };

    /// <summary>
    /// The burst of 70 and 45 a second for 1.6 seconds make 142 stars, which fit the capacity of
    /// 150. Raise the capacity along with any of the three.
    /// </summary>
    private static readonly ParticleEffect Celebration = new()
    {
        Shape = ParticleShape.Star,
        Burst = 70,
        Rate = 45f,
        Duration = 1.6f,
        Capacity = 150,
        Lifetime = new(1.2f, 2f),
        Scatter = new(26f, 22f, 18f),
        Drag = 1.8f,
        Gravity = 2f,
        Size = new(1f, 2.4f),
        Spin = 160f,
        Colors = [Palette.Yellow, Palette.White, Palette.Lime, Palette.Cyan, Palette.Pink],
    };

    /// <summary>Adds the scene, switched off until its screen opens.</summary>
    public static WorldTreeController Add()
    {
        var stage = new SceneObject("World tree") { Layer = Layers.WorldTree };
        // Done before anything is added, so that nothing below the root is seen while the scene is
        // still being put together.
        stage.SetActive(false);
        // This turns on the light's own switch only; it stays dark for as long as the stage is
        // off.
        Morning.AddLight(stage).SetActive(true);
        // The mask holds just the stage's layer, so objects on other layers are not drawn.
        // Whatever comes nearer than 20 units to the camera is cut away.
        Camera camera = stage.AddChild("Camera")
            .Add(new Camera { Layers = LayerMask.Of(Layers.WorldTree), Sky = Morning.Sky, Near = 20f });
        IslandSky.AddTo(camera);

        SceneObject island = stage.AddChild("Island");
        island.Add(new IslandFraming(camera.Transform));
        island.AddMesh(Island.Ground, castsShadow: true);
        island.AddLoop("Motes", Motes, new Vector3(0f, 5f, 0f));

        return stage.Add(new WorldTreeController
        {
            itemGold = AddSeries(island, "Gold", Island.GoldPlot, GoldDecorations.All),
            itemWood = AddSeries(island, "Wood", Island.WoodPlot, WoodDecorations.All),
            itemWater = AddSeries(island, "Water", Island.WaterPlot, WaterDecorations.All),
            itemFire = AddSeries(island, "Fire", Island.FirePlot, FireDecorations.All),
            itemSoil = AddSeries(island, "Soil", Island.SoilPlot, SoilDecorations.All),
            tree = AddSeries(island, "Tree", Island.Mound, TreeStages.All),
            wtCamera = camera,
            fx = island.AddChild("Effect", new Vector3(0f, 5f, -3f)).Add(new ParticleSystem(Celebration)),
        });
    }

    /// <summary>A parent with one child for each decoration or stage, which the controller switches.</summary>
    private static Transform AddSeries(SceneObject island, string name, Vector3 place, IEnumerable<Decoration> series)
    {
        // The parent stands on the plot, so the places in a series are offsets from it.
        SceneObject parent = island.AddChild(name, place);
        parent.Add<Sprout>();
        foreach (Decoration decoration in series)
        {
            // Children are added in the order of the series, so reordering an All list also
            // changes each model's index under the parent.
            SceneObject model = parent.AddMesh(decoration.Mesh, decoration.Place, castsShadow: true);
            if (decoration.Effect is { } effect)
            {
                // A child of its model, so the effect goes on and off with it, and EffectPlace is
                // measured from the model.
                model.AddLoop("Effect", effect, decoration.EffectPlace);
            }
        }

        return parent.Transform;
    }
}

/// <summary>A model on the island, at a place relative to its plot, and the effect that plays on it.</summary>
internal sealed record Decoration(Mesh Mesh, Vector3 Place, ParticleEffect? Effect = null, Vector3 EffectPlace = default)
{
    /// <summary>
    /// For models that stand on the ground: the height is fixed at 0, so ("Bonfire", -0.5, -0.7) is
    /// placed at (-0.5, 0, -0.7). Anything that floats has to be raised inside its model.
    /// </summary>
    public Decoration(
        string name, float x, float z, Action<Modeller> model, ParticleEffect? effect = null, Vector3 effectPlace = default)
        : this(Modeller.Mesh(name, model), new Vector3(x, 0f, z), effect, effectPlace)
    {
    }
}
