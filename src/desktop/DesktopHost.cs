using System.Diagnostics;
using System.Runtime.InteropServices;
using GhoulDash.Desktop.Audio;
using GhoulDash.Desktop.Rendering;
using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.UI;
using GhoulDash.Desktop.Windowing;
using Tarvex.Host.Images;
using Tarvex.Host.Physics;

namespace GhoulDash.Desktop;

/// <summary>
/// Runs an application in a window, on the real clock, for a player. To step it by hand and save pictures of it, use
/// <see cref="DrawingHost"/>.
/// </summary>
/// <example><code>DesktopHost.Run(new EngineSetup { DataFolder = folder, Manifest = manifest });</code></example>
public sealed class DesktopHost
{
    /// <summary>Logged once, so that the log tells how long a start took.</summary>
    internal const string FirstFrameNote = "[Window] The first frame is up.";

    private static readonly TimeSpan PausedPoll = TimeSpan.FromMilliseconds(50);

    private readonly Window _window;
    private readonly DesktopRenderer _renderer;
    private readonly WindowInput _input = new();
    private readonly FramePacer _pacer = new();
    private long _lastTick;
    private bool _hasHadFocus;
    private volatile bool _isSignalled;

    private DesktopHost(Window window, DesktopRenderer renderer) => (_window, _renderer) = (window, renderer);

    /// <summary>Returns once the window was closed, a signal came or the application quit, and everything is saved.</summary>
    /// <param name="setup">Its screen size, input, renderer and audio are replaced by the desktop's.</param>
    /// <param name="size">Null for a portrait window that suits the screen.</param>
    /// <param name="firstFrameShown">Called once the first frame is up, before that is logged.</param>
    public static void Run(EngineSetup setup, PixelSize? size = null, Action? firstFrameShown = null)
    {
        using var window = new Window(setup.Manifest.ProductName, size, waitForMonitor: true);
        using var renderer = new DesktopRenderer(window) { Frame = new PictureFrame(window.Size) };
        using var audio = new RaylibAudioDevice();
        Log.Info($"[Window] {window.Size} on {Gl.Renderer}");
        new DesktopHost(window, renderer).Play(setup with { Audio = audio }, firstFrameShown);
    }

    private void Play(EngineSetup setup, Action? firstFrameShown)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        PixelSize picture = _renderer.Frame.Size;
        Engine.Start(setup with
        {
            ScreenSize = (picture.Width, picture.Height),
            Device = setup.Device with { Dpi = _window.Dpi },
            Input = _input,
            Renderer = _renderer,
            TextMeasure = Typeface.Game,
        });
        try
        {
            _window.Show();
            _lastTick = Stopwatch.GetTimestamp();
            Tick();
            _renderer.ShowPending();
            firstFrameShown?.Invoke();
            Log.Info(FirstFrameNote);

            // Not before the first frame, which the start wants the processor for, and on the thread that steps the world.
            PhysicsWorld.Rehearse();
            _ = ShowIconAsync(setup.Manifest.Icon);
            while (!_isSignalled && !_window.IsCloseRequested && !Application.IsQuitRequested)
            {
                Tick();
            }
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    private async Task ShowIconAsync(Func<Texture>? paint)
    {
        if (paint is not null)
        {
            _window.SetIcon(await Task.Run(paint));
        }
    }

    private void OnSignal(PosixSignalContext signal)
    {
        // A second signal is left to end a process that does not answer the first.
        signal.Cancel = !_isSignalled;
        _isSignalled = true;
    }

    private void Tick()
    {
        _input.Poll(_window);
        FollowWindow();

        long now = Stopwatch.GetTimestamp();
        double elapsed = Stopwatch.GetElapsedTime(_lastTick, now).TotalSeconds;
        _lastTick = now;
        if (Application.IsPaused)
        {
            _renderer.ShowPending();
            Engine.RunFrame(draw: false);
            Thread.Sleep(PausedPoll);
            return;
        }

        int due = _pacer.TakeFrames(elapsed, GameTime.FrameRate);
        for (int frame = 1; frame <= due; frame++)
        {
            Engine.RunFrame(draw: frame == due);
        }

        if (due > 0)
        {
            _renderer.HandOver();
        }

        // A frame is shown as soon as the driver has finished it, if that is before the next is due; one that it cannot finish
        // in time is shown after the next frame's rules, which then run while it is finished. Finding out first waits for the
        // driver's own thread, where it has one, to take the frame's calls. Where showing has waited for the monitor, no time
        // is left.
        _renderer.ShowPendingWithin(TimeLeft(now));
        TimeSpan rest = TimeLeft(now);
        if (rest > TimeSpan.Zero)
        {
            Thread.Sleep(rest);
        }
    }

    private TimeSpan TimeLeft(long tickBegan) =>
        TimeSpan.FromSeconds(_pacer.SecondsToNextFrame(GameTime.FrameRate)) - Stopwatch.GetElapsedTime(tickBegan);

    private void FollowWindow()
    {
        // A new window is not focused at once, and on a display without a window manager it never is.
        _hasHadFocus |= _window.HasFocus;
        Engine.SetFocus((_window.HasFocus || !_hasHadFocus) && !_window.IsMinimized);
        Engine.SetPaused(_window.IsMinimized);
        if (!_window.IsMinimized)
        {
            _renderer.Frame = new PictureFrame(_window.Size);
            Screen.Resize(_renderer.Frame.Size.Width, _renderer.Frame.Size.Height);
        }
    }
}
