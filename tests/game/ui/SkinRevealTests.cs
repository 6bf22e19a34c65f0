/*
 * Buys a skin in the shop and samples, frame by frame, what the purchase sets moving: the runner's
 * model in one test, the price tag in the other. Both add the price of the first unlock to the
 * wallet before they open the shop. ScreenRig's Tap steps two frames after the press, so the
 * samples begin with the animation under way.
 */
using Tarvex.Host.Particles;
using Tarvex.Host.UI;
using Vo;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

public sealed class SkinRevealTests
{
    [Fact]
    public void A_random_unlock_springs_the_new_skin_up_in_confetti() => GameRig.Run(rig =>
    {
        Wallet.ChangeMoney(VODataManager.PriceOfUnlock(1));
        rig.Tap("Shop");
        Transform model = rig.Runner.Transform.Child("Visual").Child("Model");
        ParticleSystem confetti = model.Child("Confetti").SceneObject.Require<ParticleSystem>();
        Assert.Equal(0, confetti.GetParticles(new Particle[64]));

        rig.Tap("Unlock");
        // These 41 heights must start small, overshoot full size and end at exactly 1.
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
        // Live particles count too, as they can outlast the emission.
        Assert.True(confetti.IsPlaying || confetti.GetParticles(new Particle[64]) > 0);
    });

    [Fact]
    public void The_price_turns_over_to_the_next_one_while_the_label_holds_the_new_price() => GameRig.Run(rig =>
    {
        Wallet.ChangeMoney(VODataManager.PriceOfUnlock(1));
        rig.Tap("Shop", "Unlock");
        var read = new List<string>();
        for (int frame = 0; frame < 30; frame++)
        {
            Assert.Equal(SecondPrice, TextOf("Unlock/Sum/Text"));
            read.Add(ReadPrice());
            rig.Host.Step();
        }

        // The old price is still read just after the tap, nothing is readable halfway, and the new one after.
        Assert.Equal([FirstPrice, "", SecondPrice], read.Where((figure, i) => i == 0 || figure != read[i - 1]));
        Assert.False(IsShown("Unlock/Sum/Was"));
        Assert.Equal(1f, Element("Unlock/Sum/Text").Transform.LocalScale.Y);
    });

    /// <summary>The figure on the price tag that stands at least a third of its full height, or none.</summary>
    private static string ReadPrice()
    {
        Transform tag = Element("Unlock/Sum").Transform;
        // Dividing out the tag's own scale leaves the label's share of full height: at 0.25 it
        // reads as nothing, at 0.5 as its text. Children without a Text are passed over, and two
        // readable labels at once make SingleOrDefault throw.
        return tag.Children
            .Where(label => label.SceneObject.IsActive && label.WorldMatrix.M22 > 0.3f * tag.WorldMatrix.M22)
            .Select(label => label.SceneObject.Get<Text>()?.Value)
            .SingleOrDefault(figure => figure is not null) ?? "";
    }
}
