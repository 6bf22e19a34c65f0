/*
 * Drives the service registry through startup with small stub services. Start adds a configured
 * registry to a scene object; it creates the services and initialises them one after another,
 * waiting for an asynchronous one to answer or time out before going on. The stubs record their
 * Init calls in Steps, and the test host supplies time, errors and exceptions. Failure, exception
 * and timeout are logged, but the sequence continues.
 */
using Tarvex.ServicesManager;
using Registry = Tarvex.ServicesManager.ServicesManager;

namespace Tarvex.Core.Tests;

public sealed class ServicesManagerTests
{
    /// <summary>
    /// Static because the registry creates the stubs from their types, which leaves no chance to
    /// hand them a list.
    /// </summary>
    private static readonly List<string> Steps = [];

    [Fact]
    public void Services_start_strictly_in_order_whatever_becomes_of_each() => TestHost.Run(host =>
    {
        static void Initialized() => Steps.Add("initialized");
        ServicesManagerEvents.OnServicesInstantiated += () => Steps.Add("instantiated");
        ServicesManagerEvents.OnServicesInitialized += Initialized;
        // The same handler is subscribed twice, yet "initialized" is expected once.
        ServicesManagerEvents.OnServicesInitialized += Initialized;

        // Failing does not stop the sequence, and object is passed over because it is no service.
        // Slow has not answered, so Plain must still be waiting.
        Registry registry = Start(typeof(Failing), typeof(Prompt), typeof(object), typeof(Slow), typeof(Plain));
        Assert.Equal(["instantiated", "Failing", "Prompt", "Slow"], Steps);
        registry.GetService<Slow>()!.Answer(ServiceStatus.SUCCESS);
        // Eleven seconds outlast the ten-second limit, so a timeout left running for an answered
        // service would show as a second error.
        host.StepSeconds(11);

        Assert.Equal(["instantiated", "Failing", "Prompt", "Slow", "Plain", "initialized"], Steps);
        Assert.Equal([$"[ServicesManager] Service error: Failed to Init service of type {typeof(Failing)}."], host.Errors);
    });

    [Fact]
    public void A_silent_service_times_out_and_its_late_answer_changes_nothing() => TestHost.Run(host =>
    {
        Registry registry = Start(typeof(Slow), typeof(GDPRManager));

        // The limit lies between 9.9 and 10.1 seconds, so the next service may start only after
        // the second step.
        host.StepSeconds(9.9);
        Assert.Equal(["Slow"], Steps);
        host.StepSeconds(0.2);
        Assert.Equal(["Slow", "GDPRManager"], Steps);
        registry.GetService<Slow>()!.Answer(ServiceStatus.SUCCESS);
        // GDPRManager never answers, and thirty seconds bring no timeout for it. The registry
        // therefore stays uninitialised, and the late answer from Slow must not move it on.
        host.StepSeconds(30);

        Assert.False(registry.IsInitialized);
        Assert.Equal([$"[ServicesManager] Timeout error: Failed to Init async service of type {typeof(Slow)}."], host.Errors);
    });

    [Fact]
    public void A_service_that_throws_counts_as_failed() => TestHost.Run(host =>
    {
        Registry registry = Start(typeof(Throwing), typeof(ThrowingLater), typeof(Plain));
        host.StepSeconds(11);

        Assert.True(registry.IsInitialized);
        Assert.Equal(["Plain"], Steps);
        // Each of the two throwing services leaves both its exception and an error line.
        Assert.Equal((2, 2), (host.TakeExceptions().Count, host.Errors.Count()));
    });

    /// <summary>
    /// With none in the scene, one is created on an object named after the type. With two, the
    /// first is used and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData(0, "InScene", 0)]
    [InlineData(1, "Placed 0", 0)]
    [InlineData(2, "Placed 0", 1)]
    public void A_behaviour_is_taken_from_the_scene_or_else_created(int placed, string owner, int warnings) => TestHost.Run(host =>
    {
        for (int i = 0; i < placed; i++)
        {
            new SceneObject($"Placed {i}").Add<InScene>();
        }

        Registry registry = Start(typeof(InScene));

        Assert.Equal((owner, warnings), (registry.GetService<InScene>()?.Name, host.Warnings.Count()));
        Assert.Null(registry.GetService<Plain>());
    });

    [Fact]
    public void Asking_too_early_and_subscribing_too_late_are_refused() => TestHost.Run(host =>
    {
        // This registry was never added to a scene object, so it has created nothing and answers
        // null with an error.
        Assert.Null(new Registry().GetService<Plain>());
        // With no services, initialisation finishes within this call, so the subscription that
        // follows is already too late and is refused.
        Start();
        ServicesManagerEvents.OnServicesInitialized += () => Steps.Add("late");
        ServicesManagerEvents.InvokeOnServicesInitialized();

        Assert.Empty(Steps);
        Assert.Equal(
            [
                "[ServicesManager] Services have not yet been instantiated.",
                "[ServicesManager] Services were already initialized. You should subscribe to OnServicesInitialized event on Awake.",
            ],
            host.Errors);
    });

    [Fact]
    public void Settings_that_name_a_key_twice_create_nothing() => TestHost.Run(host =>
    {
        Assert.False(Start(typeof(Plain), typeof(Plain)).IsInstantiated);
        Assert.Contains("no key twice", Assert.Single(host.TakeExceptions()).Message);
    });

    /// <summary>
    /// The settings are assigned before Add because adding the registry is what starts it; callers
    /// can check the first steps without advancing the host.
    /// </summary>
    private static Registry Start(params Type[] services) =>
        new SceneObject("Services").Add(new Registry { Settings = ServicesManagerSettings.Of(services) });

    private class Plain : IService
    {
        public virtual ServiceStatus Init()
        {
            Steps.Add(GetType().Name);
            return this is Failing ? ServiceStatus.FAILURE : ServiceStatus.SUCCESS;
        }

        public void Reset()
        {
        }
    }

    /// <summary>
    /// Init is inherited and returns success, but for an asynchronous service that does not finish
    /// it: the registry waits until Answer raises the event.
    /// </summary>
    private class Slow : Plain, IServiceAsync
    {
        public event Action<IServiceAsync, ServiceStatus>? OnInitialized;

        public void Answer(ServiceStatus status) => OnInitialized?.Invoke(this, status);
    }

    private sealed class Failing : Plain;

    private sealed class GDPRManager : Slow;

    private sealed class Prompt : Slow
    {
        public override ServiceStatus Init()
        {
            // The answer arrives while Init is still running, before the registry has its return
            // value. It counts as the result, so the FAILURE returned afterwards logs no error.
            Answer(base.Init());
            return ServiceStatus.FAILURE;
        }
    }

    private sealed class Throwing : Plain
    {
        public override ServiceStatus Init() => throw new IOException();
    }

    private sealed class ThrowingLater : Slow
    {
        public override ServiceStatus Init() => throw new IOException();
    }

    private sealed class InScene : Behaviour, IService
    {
        public ServiceStatus Init() => ServiceStatus.SUCCESS;

        public void Reset()
        {
        }
    }
}
