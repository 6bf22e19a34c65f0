/*
 * Checks the bridge that answers Java-style calls on the desktop: handles are followed from the
 * player class to a service, and answers go back to a scene object by name.
 */
using Tarvex.Host.Bridge;

namespace Tarvex.Host.Tests;

public sealed class JavaTests
{
    [Fact]
    public void Calls_pass_through_handles_and_find_the_overload_that_fits() => TestHost.Run(host =>
    {
        JavaObject activity = Java.PlayerClass.ReadField<JavaObject>("currentActivity")!;
        JavaObject vibrator = activity.Call<JavaObject>("getSystemService", "vibrator");

        // A long picks the single-duration overload, and an array with an int picks the pattern
        // one. A string fits neither and throws.
        vibrator.Call("vibrate", 500L);
        vibrator.Call("vibrate", new long[] { 0, 70 }, -1);

        Assert.Equal(["[Vibrator] 500 ms", "[Vibrator] 0, 70 ms, repeat -1"], host.Lines);
        Assert.Throws<MissingMethodException>(() => vibrator.Call("vibrate", "long"));
        Assert.Throws<MissingFieldException>(() => activity.ReadField<string>("title"));
        Assert.Null(Java.FindClass("com.example.Missing"));
    });

    [Fact]
    public void An_answer_arrives_with_the_frame_and_not_inside_the_call() => TestHost.Run(host =>
    {
        Listener listener = new SceneObject("Manager").Add<Listener>();

        // Answers wait for the next step. The text arrives whole, and one for an absent object is
        // dropped without stopping the other.
        Java.Answer("Manager", nameof(Listener.Hear), "a#b");
        Java.Answer("Nobody", nameof(Listener.Hear), "lost");
        Assert.Empty(listener.Heard);
        host.Step();

        Assert.Equal(["a#b"], listener.Heard);
    });

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void Hear(string text) => Heard.Add(text);
    }
}
