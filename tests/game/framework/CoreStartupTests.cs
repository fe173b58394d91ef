/*
 * Follows Core through whole start-ups: service order, waiting callers, remote configuration,
 * failures and shutdown. Nested services and handlers play the awkward parts, and a test puts
 * those it needs in the registry with ReflectionUtility.Register, then calls
 * FrameworkBoot.Prepare, then starts Core. Some of them park a callback or a finding in a static
 * field, through which the test resumes the start or reads what happened. Static bodies run
 * through FreshGame.Run, as Core, the registry and those fields are shared state.
 */
using Arbolith;
using Arbolith.FilteredLoggerConfigurator;
using Arbolith.Stage;
using Arbolith.Utils;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class CoreStartupTests
{
    [ServiceIdentifyingType]
    public interface ISlow : ICoreService
    {
    }

    public sealed class SlowService : AsyncCoreService, ISlow
    {
        /// <summary>
        /// Holds the start's callback until a test calls it; the start-up stays open for as long as
        /// nobody does.
        /// </summary>
        public static Action<bool>? Pending;

        protected override void Initialize(Action<bool> callback) => Pending = callback;

        protected override void Deinitialize(Action callback) => callback();
    }

    /// <summary>
    /// Together with the attribute on CycleB this asks each class to start after the other, which
    /// no order can satisfy.
    /// </summary>
    [InitializeAfterServices(typeof(CycleB))]
    public sealed class CycleA : CoreService
    {
        protected override void Initialize()
        {
        }

        protected override void Deinitialize()
        {
        }
    }

    [InitializeAfterServices(typeof(CycleA))]
    public sealed class CycleB : CoreService
    {
        protected override void Initialize()
        {
        }

        protected override void Deinitialize()
        {
        }
    }

    /// <summary>
    /// A service kind that no class here implements, so a service requiring it cannot be set up.
    /// </summary>
    [ServiceIdentifyingType]
    public interface IAbsent : ICoreService
    {
    }

    [RequiredServices(typeof(IAbsent))]
    public sealed class NeedsAbsent : CoreService
    {
        protected override void Initialize()
        {
        }

        protected override void Deinitialize()
        {
        }
    }

    public sealed class EarlyPeek : CoreService
    {
        public static bool SawLateUninitialized;

        /// <summary>
        /// The pattern does not match null, so true proves two things at once: the later service
        /// can already be fetched, and it has not started yet.
        /// </summary>
        protected override void Initialize() => SawLateUninitialized = Core.GetService<LatePeek>() is { IsInitialized: false };

        protected override void Deinitialize()
        {
        }
    }

    /// <summary>
    /// The order is fixed here because the check in EarlyPeek means something only if this service
    /// starts second.
    /// </summary>
    [InitializeAfterServices(typeof(EarlyPeek))]
    public sealed class LatePeek : CoreService
    {
        protected override void Initialize()
        {
        }

        protected override void Deinitialize()
        {
        }
    }

    /// <summary>A stored-data service that keeps its values in memory, for the services that start after one.</summary>
    public sealed class MemoryData : CoreService, Arbolith.Services.IDataService
    {
        public string DefaultLocalContainerKey => "local";

        public event Action<string>? ContainerInitializationSucceeded;

        /// <summary>
        /// Each call makes a new property that begins at the given default.
        /// </summary>
        public Arbolith.Data.Config.SmartProperty<T> GetProperty<T>(string key, T defaultValue, string containerKey) => new(defaultValue);

        public bool IsContainerInitialized(string containerKey) => true;

        public void Save(string containerKey, Action<string, bool>? callback) => ContainerInitializationSucceeded?.Invoke(containerKey);

        protected override void Initialize()
        {
        }

        protected override void Deinitialize()
        {
        }
    }

    /// <summary>
    /// The attribute turns a failure of this one service into a failure of the whole start-up.
    /// </summary>
    [ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
    public sealed class ThrowingService : CoreService
    {
        protected override void Initialize() => throw new InvalidOperationException("no disk");

        protected override void Deinitialize()
        {
        }
    }

    public sealed class HoldingHandler : IRemoteConfigHandler
    {
        public static Action? Held;

        /// <summary>
        /// Keeps the callback instead of calling it, which leaves the framework waiting for the
        /// remote configuration until a test invokes Held.
        /// </summary>
        public void Initialize(Action? configDownloadedCallback) => Held = configDownloadedCallback;

        public void Deinitialize(Action? callback) => callback?.Invoke();
    }

    [Fact]
    public void The_builds_services_start_in_dependency_order_and_absent_kinds_are_left_out() => FreshGame.Run(typeof(CoreStartupTests), nameof(DefaultStart));

    public static void DefaultStart()
    {
        using var log = new LogCapture();
        FrameworkBoot.Prepare("{}");
        bool? result = null;
        Core.Initialize(r => result = r);
        Assert.True(result);
        Assert.True(Core.IsInitialized);
        Assert.False(Core.IsInitializing);
        var order = new List<Type?>();
        // Services is read as the start order, so comparing positions in this list compares start
        // times.
        foreach (var r in Core.CoreInitializer.Services)
            order.Add(r.ServiceType);
        var logger = order.IndexOf(typeof(LoggerConfiguratorService));
        // IndexOf gives -1 for a type that is not in the list, so these comparisons also fail when
        // the service on the right was left out.
        Assert.True(logger < order.IndexOf(typeof(ActorHostService)));
        Assert.True(logger < order.IndexOf(typeof(ActivityService)));
        Assert.True(logger < order.IndexOf(typeof(Arbolith.Input.InputService)));
        Assert.NotNull(Core.ActorHost);
        Assert.NotNull(Core.Assets);
        Assert.Same(Core.LoggerConfigurator, Core.GetService<ILoggerConfiguratorService>());
        Assert.Null(Core.Data);
        Assert.Null(Core.GetService<Arbolith.Services.IDataService>());
        // Each of these types is looked up by name and is not in the build. That costs one logged
        // error apiece but does not fail the start.
        foreach (var absent in (string[])["Arbolith.Data.DataService", "Arbolith.States.StateService", "Arbolith.Adverts.AdvertsService", "Arbolith.Audio.AudioService", "Arbolith.Store.StoreService", "Arbolith.UI.UIService"])
            Assert.Equal(1, log.Count(LogSeverity.Error, $"The reflected type {absent} was not found in Assembly"));
        Assert.True(logger < order.IndexOf(typeof(Arbolith.Localization.LocalizationService)));
        Assert.NotNull(SceneObject.Find("ActorHost"));
        // The input service's object carries the pointer-event system, and its slot names it.
        var events = SceneObject.Find("Event System");
        Assert.NotNull(events);
        Assert.NotNull(Core.Input!.EventSystem);
        Assert.Same(events.GetComponent<Ropeburn.Platform.Ui.PointerEventSystem>(), Core.Input.EventSystem);
        // A second start on a running framework answers nothing.
        var again = false;
        // The callback is not called at all, with neither true nor false, so code that waits for
        // it on a running framework would wait in vain.
        Core.Initialize(_ => again = true);
        Assert.False(again);
    }

    [Fact]
    public void Localization_starts_after_a_data_service_when_the_build_has_one() => FreshGame.Run(typeof(CoreStartupTests), nameof(DataFirst));

    public static void DataFirst()
    {
        ReflectionUtility.Register(typeof(MemoryData));
        // Doubled braces are literal ones in an interpolated string, so the text nests
        // dataServiceType inside servicesConfig inside servicesFacade. The class is named by its
        // full name, as the configuration picks it by text.
        FrameworkBoot.Prepare($"{{\"servicesFacade\":{{\"servicesConfig\":{{\"dataServiceType\":\"{typeof(MemoryData).FullName}\"}}}}}}");
        Core.Initialize();
        Assert.True(Core.IsInitialized);
        var order = new List<Type?>();
        foreach (var r in Core.CoreInitializer.Services)
            order.Add(r.ServiceType);
        var localization = order.IndexOf(typeof(Arbolith.Localization.LocalizationService));
        Assert.True(order.IndexOf(typeof(MemoryData)) < localization);
        Assert.True(order.IndexOf(typeof(LoggerConfiguratorService)) < localization);
        // Shows where the order comes from: the localization service lists the data interface, not
        // a particular class, among those it starts after.
        Assert.Contains(typeof(Arbolith.Services.IDataService), Core.CoreInitializer.Services[localization].InitializeAfterServices);
    }

    [Fact]
    public void A_caller_that_asks_while_a_service_is_still_starting_hears_that_starts_result() => FreshGame.Run(typeof(CoreStartupTests), nameof(WaitingCaller));

    public static void WaitingCaller()
    {
        ReflectionUtility.Register(typeof(ISlow), typeof(SlowService));
        FrameworkBoot.Prepare("{}");
        // Begins the start without a callback; SlowService then holds it open, so the next call
        // meets a start already under way.
        Core.AutoStart();
        Assert.True(Core.IsInitializing);
        bool? late = null;
        Core.Initialize(r => late = r);
        Assert.Null(late);
        // Answering for the slow service finishes the start inside this call, so the results can
        // be checked at once without running frames.
        SlowService.Pending!(true);
        Assert.True(late);
        Assert.True(Core.IsInitialized);
    }

    [Fact]
    public void A_dependency_cycle_is_raised_and_ends_the_start_up() => FreshGame.Run(typeof(CoreStartupTests), nameof(Cycle));

    public static void Cycle()
    {
        // Nothing here answers SlowService, so a start that got as far as waiting for it would
        // stay open. The checks below therefore also show that the cycle ends the start
        // regardless.
        ReflectionUtility.Register(typeof(CycleA), typeof(CycleB), typeof(ISlow), typeof(SlowService));
        FrameworkBoot.Prepare("{}");
        var failed = 0;
        Core.InitializationFailed += () => failed++;
        bool? result = null;
        // The failure is reported three ways: the exception thrown to the caller, false to the
        // callback, and one InitializationFailed event.
        var e = Assert.Throws<InvalidOperationException>(() => Core.Initialize(r => result = r));
        Assert.StartsWith("Core initialization failed. Cyclic dependency between services found. Details can be found in inner exception:\n'Cyclic dependency found on item", e.Message);
        Assert.False(result);
        Assert.Equal(1, failed);
        Assert.False(Core.IsInitializing);
        Assert.False(Core.IsInitialized);
    }

    [Fact]
    public void A_missing_required_service_fails_every_waiting_caller() => FreshGame.Run(typeof(CoreStartupTests), nameof(MissingRequired));

    public static void MissingRequired()
    {
        using var log = new LogCapture();
        ReflectionUtility.Register(typeof(IAbsent), typeof(NeedsAbsent));
        FrameworkBoot.Prepare("{}");
        bool? result = null;
        // Unlike a cycle, a missing requirement throws nothing; the caller learns of it through
        // false and the log names both types.
        Core.Initialize(r => result = r);
        Assert.False(result);
        Assert.False(Core.IsInitializing);
        Assert.Equal(1, log.Count(LogSeverity.Error, "Services required by 'Ropeburn.Game.Tests.Framework.CoreStartupTests+NeedsAbsent' are not set up correctly.\nMissing required services: 'Ropeburn.Game.Tests.Framework.CoreStartupTests+IAbsent'."));
        // The failure reaches services that have nothing to do with the missing one: their slots
        // are empty too.
        Assert.Null(Core.ActorHost);
    }

    [Fact]
    public void Every_slot_is_filled_before_the_first_service_starts() => FreshGame.Run(typeof(CoreStartupTests), nameof(SlotsFirst));

    public static void SlotsFirst()
    {
        ReflectionUtility.Register(typeof(EarlyPeek), typeof(LatePeek));
        FrameworkBoot.Prepare("{}");
        Core.Initialize();
        Assert.True(EarlyPeek.SawLateUninitialized);
    }

    [Fact]
    public void With_wait_for_remote_config_nothing_starts_before_the_handler_answers() => FreshGame.Run(typeof(CoreStartupTests), nameof(RemoteWait));

    public static void RemoteWait()
    {
        ReflectionUtility.Register(typeof(HoldingHandler));
        FrameworkBoot.Prepare($"{{\"servicesFacade\":{{\"waitForRemoteConfig\":true,\"remoteConfigHandlerTypeName\":\"{typeof(HoldingHandler).FullName}\"}}}}");
        Core.Initialize();
        Assert.IsType<HoldingHandler>(Core.RemoteConfigHandler);
        Assert.True(Core.IsInitializing);
        // The host object marks whether services have started: it is missing while the handler
        // holds its callback and there as soon as that is invoked.
        Assert.Null(SceneObject.Find("ActorHost"));
        HoldingHandler.Held!();
        Assert.True(Core.IsInitialized);
        Assert.NotNull(SceneObject.Find("ActorHost"));
    }

    [Fact]
    public void A_service_that_throws_has_failed_and_the_start_up_still_ends() => FreshGame.Run(typeof(CoreStartupTests), nameof(Throwing));

    public static void Throwing()
    {
        using var log = new LogCapture();
        ReflectionUtility.Register(typeof(ThrowingService));
        FrameworkBoot.Prepare("{}");
        bool? result = null;
        // The service's exception does not pass through Initialize; it becomes a false result and
        // an error naming the service.
        Core.Initialize(r => result = r);
        Assert.False(result);
        Assert.False(Core.IsInitializing);
        Assert.Equal(1, log.Count(LogSeverity.Error, "Core initialization failed. Service that failed to initialize is 'Ropeburn.Game.Tests.Framework.CoreStartupTests+ThrowingService'"));
        var ignored = false;
        Core.InitializationSucceeded += () => ignored = true;
        // Failures are ignored by full type name. The entry goes into the live facade
        // configuration, so the next start on the same initializer sees it and succeeds.
        Core.CoreInitializer.FacadeConfig.ignoredInitializationFailureTypes.Add(typeof(ThrowingService).FullName!);
        Core.Initialize();
        Assert.True(ignored);
        // The second start reused the services of the first: one host object, not two.
        var hosts = 0;
        foreach (var root in SceneObject.Find("ActorHost")!.Scene.Roots)
            hosts += root.Name == "ActorHost" ? 1 : 0;
        Assert.Equal(1, hosts);
    }

    [Fact]
    public void The_core_scene_is_there_at_once_and_deinitializing_empties_it() => FreshGame.Run(typeof(CoreStartupTests), nameof(CoreScene));

    public static void CoreScene()
    {
        FrameworkBoot.Prepare("{}");
        Core.Initialize();
        var scene = Core.Scene;
        Assert.Equal("Core", scene.Name);
        Assert.Same(scene, Core.Scene);
        Assert.Same(scene, Scenes.GetByName("Core"));
        // The services are up by now, yet the core scene has no roots, so anything found in it
        // later was put there by the test.
        Assert.Empty(scene.Roots);
        // New objects go to the active scene, so Core is made active just for this creation and
        // the first loaded scene is put back before shutdown.
        Scenes.SetActive(scene);
        var held = new SceneObject("Held by the framework");
        Scenes.SetActive(Scenes.Loaded[0]);
        Assert.Same(scene, held.Scene);
        var ended = false;
        Core.Deinitialize(() => ended = true);
        Assert.True(ended);
        Assert.False(Core.IsInitialized);
        // The held object is checked only after frames have run, since its destruction need not be
        // complete when Deinitialize calls back.
        Frames.Run();
        Assert.True(held.IsDestroyed);
        Assert.Empty(scene.Roots);
    }
}
