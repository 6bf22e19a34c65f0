using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tarvex.Host;

namespace Tarvex.Testing;

/// <summary>
/// The real loop for one test, in a <see cref="Sandbox"/>. It keeps the log, and fails the test if the engine logged an
/// exception that the test has not claimed with <see cref="TakeExceptions"/>.
/// </summary>
public sealed class TestHost : HeadlessHost
{
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(60);

    private TestHost(EngineSetup setup, List<LogEntry> log)
        : base(setup)
    {
        Logged = log;
    }

    public List<LogEntry> Logged { get; }

    public IEnumerable<string> Lines => Logged.Select(entry => entry.Message);

    public IEnumerable<string> Warnings => LinesOf(LogType.Warning);

    public IEnumerable<string> Errors => LinesOf(LogType.Error);

    public static void Run(Action<TestHost> body) => Run(setup => setup, body);

    /// <summary>Two runs on one folder are a restart.</summary>
    public static void Run(TempFolder data, Action<TestHost> body) => Run(data, setup => setup, body);

    /// <param name="configure">Runs inside the sandbox before the engine starts, so it may also set statics.</param>
    public static void Run(Func<EngineSetup, EngineSetup> configure, Action<TestHost> body)
    {
        using var data = new TempFolder();
        Run(data, configure, body);
    }

    /// <inheritdoc cref="Run(Func{EngineSetup, EngineSetup}, Action{TestHost})"/>
    public static void Run(TempFolder data, Func<EngineSetup, EngineSetup> configure, Action<TestHost> body) => Sandbox.Run(() =>
    {
        var log = new List<LogEntry>();
        Log.Written += log.Add;
        using (var host = new TestHost(configure(new EngineSetup { DataFolder = data.Path }), log))
        {
            try
            {
                body(host);
            }
            catch (Exception failure) when (log.Exists(entry => entry.Exception is not null))
            {
                throw Unclaimed(log, $"{failure}");
            }
        }

        if (log.Exists(entry => entry.Exception is not null))
        {
            throw Unclaimed(log, "Otherwise the test passed.");
        }
    });

    /// <summary>The exceptions logged so far, which no longer fail the test.</summary>
    public IReadOnlyList<Exception> TakeExceptions()
    {
        Exception[] thrown = [.. Logged.Select(entry => entry.Exception).OfType<Exception>()];
        Logged.RemoveAll(entry => entry.Exception is not null);
        return thrown;
    }

    /// <summary>Steps until the condition holds, and fails when it does not within that much game time.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryStepUntil(condition, seconds))
        {
            throw new TimeoutException($"Still not true after {seconds} s of game time: {what}");
        }
    }

    /// <summary>Steps while other threads work (the network, the disk), until the condition holds.</summary>
    public void StepUntilDone(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        long start = Stopwatch.GetTimestamp();
        while (!condition())
        {
            if (Stopwatch.GetElapsedTime(start) > BackgroundPatience)
            {
                throw new TimeoutException($"Never became true: {what}");
            }

            Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Like <see cref="StepUntilDone"/>, but with the game paused and its clock still, so that no timer runs out.</summary>
    public void Settle(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        bool TakeInAndLook()
        {
            Engine.RunFrame();
            return condition();
        }

        Engine.SetPaused(true);
        if (!SpinWait.SpinUntil(TakeInAndLook, BackgroundPatience))
        {
            throw new TimeoutException($"Never became true: {what}{Environment.NewLine}{string.Join(Environment.NewLine, Lines)}");
        }

        Engine.SetPaused(false);
    }

    /// <summary>Lets that much real time go by at once, as in a stall, and runs one frame.</summary>
    public void Skip(double seconds)
    {
        // A stall's time passes for the network as well: the answers under way come first, so that a client's time limit
        // runs out only on an answer that a peer holds back.
        Exchanges.AwaitHeld();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Engine.RunFrame(draw: false);
    }

    private static InvalidOperationException Unclaimed(List<LogEntry> log, string outcome) =>
        new($"The engine logged {log.First(entry => entry.Exception is not null).Exception}{Environment.NewLine}{outcome}");

    private IEnumerable<string> LinesOf(LogType type) => Logged.Where(entry => entry.Type == type).Select(entry => entry.Message);
}
