/*
 * Takes Core through start-up, back requests, shut-down and a second start-up with recording
 * services named in the configuration. RecordingStates and BackWindow write to one static list, so
 * a single comparison shows who was called and in which order. RecordingUI supplies the focused
 * window that decides where a back request goes. Installed runs inside a fresh game and its steps
 * build on each other: entries stay in the list until it is cleared just before the shut-down.
 */
using Arbolith;
using Arbolith.Services;
using Arbolith.Utils;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

/// <summary>A build that adds a state machine and a window service finds the facade already calling them.</summary>
public class InstalledServicesTests
{
    public sealed class RecordingStates : CoreService, IStateService
    {
        public static readonly List<string> Calls = [];

        public bool IsStarted { get; private set; }

        public bool IsShuttingDown => false;

        public bool IsSwitchingState => false;

        public event Action? StartSucceeded;

        public event Action<IState?, IState?>? ActiveStateChanged;

        public void StartUp()
        {
            Calls.Add("start");
            IsStarted = true;
            // Raised before StartUp returns, so handlers already find IsStarted true and the
            // "start" entry in Calls.
            StartSucceeded?.Invoke();
        }

        // Answers later, as a real state machine leaving its states would.
        public void ShutDown(Action callback)
        {
            Calls.Add("shut down");
            // Keeping the callback lets the test look at Core while the shut-down is still pending
            // and then end it itself.
            Held = callback;
        }

        /// <summary>
        /// Static, so the test can finish the shut-down without the instance. It is null until
        /// ShutDown has run.
        /// </summary>
        public static Action? Held;

        public void ProcessBackRequest() => Calls.Add("state back");

        public void EnterState(string stateIdentifier) => ActiveStateChanged?.Invoke(null, null);

        public void ExitState(IState state)
        {
        }

        protected override void Initialize()
        {
        }

        protected override void Deinitialize()
        {
        }
    }

    /// <summary>
    /// Reports success at once and never calls a fail callback. It does not implement
    /// IBackRequestHandler, which makes it the case where a back request passes on to the state
    /// machine.
    /// </summary>
    public class PlainWindow : IWindow
    {
        public bool IsVisible => true;

        public void Show(Action? successCallback, Action? failCallback) => successCallback?.Invoke();

        public void ShowWithoutTransition(Action? successCallback, Action? failCallback) => successCallback?.Invoke();

        public void Hide(Action? successCallback, Action? failCallback) => successCallback?.Invoke();

        public void HideWithoutTransition(Action? successCallback, Action? failCallback) => successCallback?.Invoke();

        public void ShowWithoutTransition()
        {
        }

        public void HideWithoutTransition()
        {
        }
    }

    public sealed class BackWindow : PlainWindow, IBackRequestHandler
    {
        /// <summary>
        /// The handler interface is the one difference from PlainWindow, so it alone accounts for
        /// the different route of the back request.
        /// </summary>
        public void ProcessBackRequest() => RecordingStates.Calls.Add("window back");
    }

    public sealed class RecordingUI : CoreService, IUIService
    {
        /// <summary>
        /// Set by the test to choose the route of the next back request; null means that no window
        /// has the focus.
        /// </summary>
        public static IWindow? Focused;

        public IWindow? GetCurrentFocusedWindow() => Focused;

        public T? GetWindow<T>() where T : class, IWindow => null;

        protected override void Initialize()
        {
        }

        protected override void Deinitialize()
        {
        }
    }

    [Fact]
    public void State_and_window_services_get_start_up_shut_down_and_back_requests() => FreshGame.Run(typeof(InstalledServicesTests), nameof(Installed));

    public static void Installed()
    {
        // Both types are registered before the configuration that names them only as text is put
        // to use.
        ReflectionUtility.Register(typeof(RecordingStates), typeof(RecordingUI));
        var config = $"{{\"servicesFacade\":{{\"servicesConfig\":{{\"stateServiceType\":\"{typeof(RecordingStates).FullName}\",\"uiModuleType\":\"{typeof(RecordingUI).FullName}\"}}}}}}";
        FrameworkBoot.Prepare(config);
        var order = new List<string>();
        // Subscribed before Initialize, since the event is raised during it. The handler looks at
        // the list at that moment: exactly one entry means "start" was already recorded, so the
        // text it adds proves that success is reported after the state machine has started.
        Core.InitializationSucceeded += () => order.Add(RecordingStates.Calls.Count == 1 ? "succeeded after start" : "succeeded");
        Core.Initialize();
        Assert.True(Core.IsInitialized);
        Assert.IsType<RecordingStates>(Core.States);
        Assert.Equal(["start"], RecordingStates.Calls);
        Assert.Equal(["succeeded after start"], order);

        // Back goes to the focused window when it handles back, else to the state machine.
        RecordingUI.Focused = new BackWindow();
        Core.RequestBack();
        RecordingUI.Focused = new PlainWindow();
        Core.RequestBack();
        RecordingUI.Focused = null;
        Core.RequestBack();
        // The "start" entry is left from start-up; the other three match the three requests:
        // handling window, plain window, no window.
        Assert.Equal(["start", "window back", "state back", "state back"], RecordingStates.Calls);

        // Deinitializing waits for the state machine to shut down, once.
        RecordingStates.Calls.Clear();
        var ended = false;
        // The callback must wait for Held. Until then ended stays false and Core still counts as
        // initialized.
        Core.Deinitialize(() => ended = true);
        Assert.Equal(["shut down"], RecordingStates.Calls);
        Assert.False(ended);
        Assert.True(Core.IsInitialized);
        // Ending the state machine's shut-down completes the rest within this call, as the two
        // checks right after it require.
        RecordingStates.Held!();
        Assert.True(ended);
        Assert.False(Core.IsInitialized);

        // A second start-up starts the new state machine once more.
        Core.Initialize();
        Assert.True(Core.IsInitialized);
        // The list was cleared before the shut-down, so "start" here belongs to the second
        // start-up alone, and a repeated shut-down would show up too.
        Assert.Equal(["shut down", "start"], RecordingStates.Calls);
    }
}
