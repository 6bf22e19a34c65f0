/*
 * Disturbs a run by resizing, by loss of focus or by a stall, then checks that the steering still
 * answers and the game closes without a fault. The RunWatcher probe writes the runner's state and
 * the picture's size to the log, and the tests follow its last line. Every test starts with
 * StartSteering, which leaves the button pressed, and ends with SteerAgainAndQuit, so the button
 * must be released in between.
 */
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Faults;

/// <summary>Each test begins in a run of the real game, with the runner being steered toward the right wall.</summary>
public sealed class DisturbedRunTests : IDisposable
{
    private readonly GameWindow _window = new(GameStart.Probed("RunWatcher"));

    public void Dispose() => _window.Dispose();

    [Fact]
    public void A_run_goes_on_through_a_tiny_and_a_wide_window()
    {
        StartSteering();

        _window.Resize(1, 1);
        WaitFor("on 1x1");
        // The picture keeps the shape 9 to 16 inside the window: a height of 3 gives a width of
        // 1.7, rounded to 2, and a height of 320 gives 180.
        _window.Resize(1400, 3);
        WaitFor("on 2x3");
        _window.Resize(1400, 320);
        WaitFor("on 180x320");
        _window.Release();
        WaitFor("straight on 180x320");

        SteerAgainAndQuit(fromX: 700);
    }

    [Fact]
    public void Losing_the_focus_in_a_drag_ends_the_steering()
    {
        StartSteering();

        _window.Unfocus();
        // Waited for before the release, so that it is the lost focus that ends the steering and
        // not the button.
        WaitFor("straight on 270x480");
        _window.Release();
        _window.Focus();

        SteerAgainAndQuit(fromX: 135);
    }

    [Fact]
    public void A_stall_of_five_seconds_carries_nobody_through_a_wall_and_keeps_the_release_made_in_it()
    {
        StartSteering();

        _window.Game.Signal(Signals.Stop);
        // Released while the process is stopped, so the game learns of it only after the stall.
        _window.Release();
        Thread.Sleep(TimeSpan.FromSeconds(5));
        _window.Game.Signal(Signals.Continue);
        WaitFor("straight on 270x480");

        SteerAgainAndQuit(fromX: 135);
    }

    private void StartSteering()
    {
        _window.StartRun(level: 1);
        Steer(fromX: 135, by: 60);
    }

    /// <summary>A busy game may see the press only after the first move, so the pointer swings until the runner answers.</summary>
    private void Steer(int fromX, int by)
    {
        int moves = 0;
        _window.Press(fromX, 250);
        _window.Game.WaitUntil(SwingAndLook, "the runner to steer");

        bool SwingAndLook()
        {
            if (LastReport().Contains("steering", StringComparison.Ordinal))
            {
                return true;
            }

            // Twenty moves go to one side, the next twenty to the other, until a report says the
            // runner is steering.
            _window.MoveTo(fromX + (moves++ / 20 % 2 == 0 ? by : -by), 250);
            return false;
        }
    }

    private void SteerAgainAndQuit(int fromX)
    {
        // The negative distance starts the swing to the left, away from the wall of the first
        // drag. fromX is the middle of the window's current width.
        Steer(fromX, by: -60);
        _window.Close();
        Assert.Equal((0, "", ""), _window.Game.WaitForExit());
        // A failLevel line would mean that the disturbance cost the player the run.
        Assert.DoesNotMatch("Exception|Error:|failLevel|FONT:", _window.Game.Log);
    }

    private void WaitFor(string report) =>
        _window.Game.WaitUntil(() => LastReport().EndsWith(report, StringComparison.Ordinal), $"'{report}'");

    /// <summary>
    /// With no report yet this gives an empty string, so callers go on waiting.
    /// </summary>
    private string LastReport() =>
        _window.Game.Log.Split('\n').LastOrDefault(line => line.Contains("[Probe]", StringComparison.Ordinal), "");
}
