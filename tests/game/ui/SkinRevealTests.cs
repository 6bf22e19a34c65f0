using Tarvex.Host.Particles;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

public sealed class SkinRevealTests
{
    [Fact]
    public void A_random_unlock_springs_the_new_skin_up_in_confetti() => GameRig.Run(rig =>
    {
        Wallet.ChangeMoney(1000);
        rig.Tap("Shop");
        Transform model = rig.Runner.Transform.Child("Visual").Child("Model");
        ParticleSystem confetti = model.Child("Confetti").SceneObject.Require<ParticleSystem>();
        Assert.Equal(0, confetti.GetParticles(new Particle[64]));

        rig.Tap("Unlock");
        var sizes = new List<float> { model.LocalScale.Y };
        for (int frame = 0; frame < 40; frame++)
        {
            rig.Host.Step();
            sizes.Add(model.LocalScale.Y);
        }

        Assert.NotEqual("skin0", Wallet.GetUseSkin());
        Assert.InRange(sizes[0], 0.2f, 0.6f);
        Assert.InRange(sizes.Max(), 1.05f, 1.2f);
        Assert.Equal(1f, sizes[^1]);
        Assert.True(confetti.IsPlaying || confetti.GetParticles(new Particle[64]) > 0);
    });
}
