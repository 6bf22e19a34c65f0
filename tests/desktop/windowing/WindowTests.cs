/*
 * Drives a probe program in a real window and checks the events that it writes to its log. The
 * constructor waits until the window is up and skips the events logged so far; after that, each
 * Expect takes up where the last one stopped, through the shared count _heard. The order of the
 * calls in a test is therefore part of what it checks.
 */
using System.Text.RegularExpressions;
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Windowing;

public sealed partial class WindowTests : IDisposable
{
    private readonly GameWindow _window = new(new GameStart { Program = GameStart.Probe });
    private int _heard;

    public WindowTests()
    {
        _window.Game.WaitForLog("screen 540x960");
        _heard = Events().Length;
    }

    public void Dispose() => _window.Dispose();

    [Fact]
    public void Every_tap_within_one_frame_is_a_press_and_a_release_and_other_buttons_are_not()
    {
        for (int x = 100; x < 120; x++)
        {
            // Window y runs down and event y runs up, so this tap would read 900 in a 960 high
            // window; only the next one, at 900, may be heard, as 60.
            _window.Tap(x, 60, button: 3);
            _window.Tap(x, 900);
            Expect($"press {x},60", $"release {x},60");
        }

        _window.Drag(100, 500, 400, 500);
        Expect("press 100,460", "release 400,460");
    }

    [Fact]
    public void Keys_and_the_wheel_arrive_and_Escape_leaves_the_window_open()
    {
        _window.MoveTo(100, 100);
        _window.Key("Escape");
        Expect("back");
        _window.Type("a7");
        Expect("typed 97", "typed 55");
        _window.Key("BackSpace");
        _window.Key("Return");
        Expect("typed 8", "typed 10");
        _window.Scroll(up: false);
        Expect("scroll -1");
    }

    [Fact]
    public void Losing_the_focus_ends_a_drag_and_the_late_release_is_no_tap()
    {
        _window.Press(200, 460);
        Expect("press 200,500");

        _window.Unfocus();
        Expect("focus False", "release 200,500");
        // This release must stay silent, because losing the focus has already reported one; the
        // next event has to be the returning focus.
        _window.Release();
        _window.Focus();
        Expect("focus True");

        _window.Tap(10, 950);
        Expect("press 10,10", "release 10,10");
    }

    [Fact]
    public void Minimising_pauses()
    {
        _window.SetMinimized(true);
        Expect("focus False", "paused True");

        _window.SetMinimized(false);
        Expect("focus True", "paused False");
    }

    [Fact]
    public void A_wide_window_keeps_the_picture_in_its_middle_and_a_narrow_one_is_filled()
    {
        _window.Resize(1, 1);
        Expect("screen 1x1");

        _window.Resize(1280, 720);
        Expect("screen 405x720");
        // At 9:16 a height of 720 gives a width of 405. The left margin is (1280 - 405) / 2, cut
        // to 437, so the picture covers columns 437 to 841 and its neighbours belong to the darker
        // sides.
        _window.WaitForPicture(picture => picture[437, 10].B > 200 && picture[841, 10].B > 200
            && picture[436, 10].B is > 0 and < 100 && picture[842, 10].B is > 0 and < 100, "the picture between its sides");
        _window.Tap(447, 700);
        // 447 - 437 = 10 and 720 - 700 = 20.
        Expect("press 10,20", "release 10,20");

        _window.Resize(300, 900);
        Expect("screen 300x900");
        _window.WaitForPicture(picture => picture[0, 899].G > 200 && picture[299, 899].G > 200, "the floor in both corners");
    }

    [Theory]
    [InlineData(Signals.Terminate)]
    [InlineData(Signals.Interrupt)]
    [InlineData(null)]
    public void A_signal_or_the_close_button_quits_in_order_and_in_silence(int? signal)
    {
        if (signal is null)
        {
            _window.Close();
        }
        else
        {
            _window.Game.Signal(signal.Value);
        }

        Assert.Equal((0, "", ""), _window.Game.WaitForExit());
        Assert.Contains("goodbye", _window.Game.Saves);
        Expect("focus False");
    }

    /// <summary>
    /// The closing line break keeps a half-written line from counting as an event.
    /// </summary>
    [GeneratedRegex(@"\[Probe\] (.+)\n")]
    private static partial Regex EventLine();

    private string[] Events() => [.. EventLine().Matches(_window.Game.Log).Select(match => match.Groups[1].Value)];

    /// <summary>These events come next, and no others.</summary>
    private void Expect(params string[] events)
    {
        _window.Game.WaitUntil(() => Events().Length >= _heard + events.Length, string.Join(", ", events));
        // Compares the whole tail of the log, so a surplus event fails here or, if it comes later,
        // in the next Expect.
        Assert.Equal(events, Events()[_heard..]);
        _heard += events.Length;
    }
}
