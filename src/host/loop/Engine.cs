using System.Diagnostics;
using Tarvex.Host.Audio;
using Tarvex.Host.Particles;
using Tarvex.Host.Animation;
using Tarvex.Host.Physics;
using Tarvex.Host.Rendering;
using Tarvex.Host.Tweening;
using Tarvex.Host.UI;

namespace Tarvex.Host;

/// <summary>
/// The loop. Whoever owns the devices starts it once, calls <see cref="RunFrame"/> at the frame rate, reports what happens
/// to the window, and shuts it down; all on one thread, which becomes the main thread.
/// </summary>
public static class Engine
{
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ExitPoll = TimeSpan.FromMilliseconds(5);

    private static EngineSetup? _setup;
    private static long _framesRun;

    /// <summary>Counts the frames that were drawn, and not those that only caught up.</summary>
    public static long DrawnFrames { get; private set; }

    internal static EngineSetup Setup => _setup ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>
    /// Opens the preferences and runs the start-of-game hooks. Scene 0 is loaded by the first frame, and the late start
    /// hooks run at the start of the second.
    /// </summary>
    public static void Start(EngineSetup setup)
    {
        _setup = _setup is null ? setup : throw new InvalidOperationException("The engine can be started only once.");
        MainThreadContext.Claim();
        GameTime.Start(setup.Clock);
        GlobalRandom.Reseed(setup.Seed);
        Screen.Resize(setup.ScreenSize.Width, setup.ScreenSize.Height);
        Preferences.Open(setup.DataFolder);
        Application.IsPlaying = true;

        RunHooks(setup.Manifest.StartHooks);

        if (setup.Manifest.Scenes.Count > 0)
        {
            Scenes.Load(0);
        }
    }

    /// <summary>Advances the game by one frame. While it is paused, only finished background work is taken in.</summary>
    /// <param name="draw">False for a frame that only catches up after a stall.</param>
    public static void RunFrame(bool draw = true)
    {
        if (Application.IsPaused)
        {
            MainThreadContext.Instance?.RunPosted();
            return;
        }

        if (_framesRun++ == 1)
        {
            RunHooks(Setup.Manifest.LateStartHooks);
        }

        Input.Advance(Setup.Input?.Read() ?? default);
        Advance(1.0 / GameTime.FrameRate, draw);
    }

    public static void SetFocus(bool hasFocus)
    {
        if (hasFocus == Application.HasFocus)
        {
            return;
        }

        Application.HasFocus = hasFocus;
        BehaviourLoop.TellAll(static behaviour => behaviour.OnFocus(Application.HasFocus));
        if (!hasFocus)
        {
            Preferences.Flush();
        }
    }

    public static void SetPaused(bool paused)
    {
        if (paused == Application.IsPaused)
        {
            return;
        }

        Application.IsPaused = paused;
        BehaviourLoop.TellAll(static behaviour => behaviour.OnPause(Application.IsPaused));
        if (paused)
        {
            RunStillFrame();
        }
    }

    /// <summary>Counts as a loss of focus, gives the work that holds the exit two seconds, and saves the preferences.</summary>
    public static void Shutdown()
    {
        if (!Application.IsPlaying)
        {
            return;
        }

        SetFocus(false);
        Application.BeginClosing();
        RunStillFrame();
        long start = Stopwatch.GetTimestamp();
        while (Application.IsExitHeld && Stopwatch.GetElapsedTime(start) < ExitPatience)
        {
            Thread.Sleep(ExitPoll);
            RunStillFrame();
        }

        BehaviourLoop.TellAll(static behaviour => behaviour.OnQuit());
        RunStillFrame();
        Application.Exit();
        Preferences.Close();
        MainThreadContext.Instance?.RunPosted();
        MainThreadContext.Release();
    }

    private static void RunHooks(IReadOnlyList<Action> hooks)
    {
        foreach (Action hook in hooks)
        {
            CallbackGuard.Run(hook);
        }
    }

    /// <summary>A frame in which no time passes and no input arrives, so that work queued for the next frame is not lost.</summary>
    private static void RunStillFrame()
    {
        Input.Hold();
        Advance(0.0, draw: false);
    }

    private static void Advance(double length, bool draw)
    {
        GameTime.BeginFrame(length);
        using (FrameWatch.Enter(FramePhase.Events))
        {
            Scenes.AdvanceLoads();
            EventSystem.Run();
        }

        while (GameTime.TryBeginPhysicsStep())
        {
            float step = GameTime.PhysicsStep;
            using (FrameWatch.Enter(FramePhase.Rules))
            {
                BehaviourLoop.RunPhysicsStep();
            }

            using (FrameWatch.Enter(FramePhase.Physics))
            {
                Simulation.Step(step);
            }
        }

        using (FrameWatch.Enter(FramePhase.Rules))
        {
            BehaviourLoop.RunFrame();
            Routine.ResumeAll(atEndOfFrame: false);
            Tween.AdvanceAll();
            MainThreadContext.Instance?.RunPosted();
        }

        using (FrameWatch.Enter(FramePhase.Animation))
        {
            Animator.AdvanceAll();
        }

        using (FrameWatch.Enter(FramePhase.Physics))
        {
            Simulation.PrepareDrawing();
        }

        using (FrameWatch.Enter(FramePhase.Rules))
        {
            BehaviourLoop.RunLateFrame();
        }

        using (FrameWatch.Enter(FramePhase.Effects))
        {
            ParticleSystem.EmitAll();
            Gizmos.Collect();
            AudioOutput.Advance(Setup.Audio);
        }

        if (draw)
        {
            CallbackGuard.Run(Setup.Renderer, static renderer => renderer?.Draw());
            DrawnFrames++;
        }

        using (FrameWatch.Enter(FramePhase.Destruction))
        {
            Routine.ResumeAll(atEndOfFrame: true);
            Destruction.Run();
        }
    }
}
