/*
 * Checks that the mixdown samples a note only when it reaches it and then releases it, by looking
 * from inside a late note for early ones still in memory.
 */
using GhoulDash.Content.Sound.Synth;

namespace GhoulDash.Content.Tests.Sound;

public sealed class MixdownTests
{
    private const string Chord = "A3 D4 F4";

    [Fact]
    public void A_note_is_sampled_when_the_mix_comes_to_it_and_let_go_once_it_has_died_away()
    {
        var early = new List<WeakReference>();
        // Stays null if the late note never runs, and Assert.False rejects null as well.
        bool? earlyHeldWhenLateSounds = null;
        bool lateSampled = false;

        Tone Early(float hertz, float seconds)
        {
            var tone = Signal.Sample(0.2f, _ => 0.5f);
            // Only a weak reference is kept, so that the test itself does not hold the tone.
            early.Add(new WeakReference(tone));
            return tone;
        }

        Tone Late(float hertz, float seconds) => Signal.Sample(0.2f, _ =>
        {
            // The function runs for every sample, but one collection, at the first, is enough.
            if (!lateSampled)
            {
                lateSampled = true;
                GC.Collect();
                GC.WaitForPendingFinalizers();
                earlyHeldWhenLateSounds = early.Any(tone => tone.IsAlive);
            }

            return 0.5f;
        });

        var section = new Section(
            [[Chord], [Chord], [Chord], [Chord]],
            [new Stem(Early, Level: 0f).Plays("D4 | . | . | ."), new Stem(Late, Level: 0f).Plays(". | . | . | D4")]);
        short[] samples = Mixdown.Render(new Score(Tempo: 120f, Swing: 0.5f, [section]));

        Assert.True(lateSampled);
        Assert.False(earlyHeldWhenLateSounds);
        Assert.Contains(samples, sample => sample != 0);
    }
}
