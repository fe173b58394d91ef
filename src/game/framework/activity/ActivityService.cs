/*
 * Turns nested Enter and Exit calls into one showing and one hiding of the activity window, with a
 * Semaphore holding the depth. With a state service, Enter goes through EnterActivityState, and
 * the window is shown only when OnActiveStateChanged reports the activity state; without one, the
 * window is shown directly. Both ways end in FinishEntering, which answers the waiting callers.
 * The last Exit hides the window first and then leaves the state. When the state machine is not
 * started or is switching, flags record the postponed work and the service's event handlers
 * complete it.
 */
using Arbolith.FilteredLogger;
using Arbolith.Services;

namespace Arbolith;

/// <summary>
/// Counts nested activity entries. The first entry enters the configured activity state of the state service
/// and shows the UI service's activity window; the last exit leaves both. Without those services (as in this
/// build) entering and leaving only count, log and call back.
/// </summary>
[InitializeAfterServices(typeof(FilteredLoggerConfigurator.ILoggerConfiguratorService), typeof(IStateService), typeof(IUIService))]
public sealed class ActivityService : AsyncCoreService, IActivityService
{
    private ActivityConfig config = new();
    /// <summary>
    /// Set once the activity state is active and cleared by the last exit; OnActivityStateExited
    /// compares against it to ignore other states.
    /// </summary>
    private IState? activityState;
    /// <summary>
    /// Gathers the callbacks of callers that arrive while entering is under way; FinishEntering
    /// gives them all the same result.
    /// </summary>
    private Action<bool>? enterCallback;
    /// <summary>
    /// Overwritten by nested calls too, so the latest Enter decides how a window not yet shown will
    /// appear.
    /// </summary>
    private bool enterWithTransition;
    private Action<bool>? exitCallback;
    /// <summary>
    /// Entering was postponed because the state machine was switching; the next ActiveStateChanged
    /// takes it up again.
    /// </summary>
    private bool isAwaitingStateTransition;
    private bool isAwaitingStateMachineStartup;
    /// <summary>
    /// The last exit came during that wait. Either a new Enter takes the exit back, or
    /// OnActiveStateChanged settles both.
    /// </summary>
    private bool isAwaitingStateTransitionDuringExit;
    private bool lastExitStateWithTransition;
    private bool wasActivityStateAborted;
    private Semaphore entered = new();
    /// <summary>
    /// Separates a nested Enter that must wait for the outcome from one that can be told of success
    /// at once.
    /// </summary>
    private bool isEntering;

    public bool IsEntered => entered.IsLocked;

    protected override void Initialize(Action<bool> callback)
    {
        config = Core.Config?.GetDeserializedPropertyTree<ActivityConfig>(ActivityConfig.ConfigKey) ?? new ActivityConfig();
        entered = new Semaphore();
        if (Core.States is { } states)
        {
            states.ActiveStateChanged += OnActiveStateChanged;
            states.StartSucceeded += OnStateMachineStarted;
        }
        if (Core.Plugins is { } plugins)
        {
            plugins.System.DisableAllTouches += OnTouchesChanged;
            plugins.System.EnableAllTouches += OnTouchesChanged;
        }
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        if (Core.States is { } states)
        {
            states.ActiveStateChanged -= OnActiveStateChanged;
            states.StartSucceeded -= OnStateMachineStarted;
        }
        if (Core.Plugins is { } plugins)
        {
            plugins.System.DisableAllTouches -= OnTouchesChanged;
            plugins.System.EnableAllTouches -= OnTouchesChanged;
        }
        callback();
    }

    public void Enter() => Enter(false, null);

    public void Enter(bool withTransition) => Enter(withTransition, null);

    public void Enter(Action<bool>? callback) => Enter(false, callback);

    public void Enter(bool withTransition, Action<bool>? callback)
    {
        Log.Info("Activity Enter");
        enterWithTransition = withTransition;
        entered.Raise();
        // Example: A enters during a transition, B exits, C enters, and the count goes 1, 0, 1.
        // B's exit is answered with false and C with true at once, while A's callback stays
        // queued, because isAwaitingStateTransition is still set and will carry on the entry.
        if (isAwaitingStateTransitionDuringExit)
        {
            isAwaitingStateTransitionDuringExit = false;
            var pendingExit = exitCallback;
            exitCallback = null;
            pendingExit?.Invoke(false);
            callback?.Invoke(true);
            return;
        }
        if (entered.Value >= 2)
        {
            Log.InfoFormat("Activity was already entered. Raising entered state to '{0}'", entered.Value);
            if (isEntering)
                enterCallback += callback;
            else
                callback?.Invoke(true);
            return;
        }
        // Set before the work starts, since without a window FinishEntering runs within this very
        // call and must be the one to clear it.
        isEntering = true;
        enterCallback += callback;
        if (Core.States is not null)
            EnterActivityState();
        else
            ShowWindow(() => FinishEntering(true));
    }

    public void Exit() => Exit(false, null);

    public void Exit(bool withTransition) => Exit(withTransition, null);

    public void Exit(Action<bool>? callback) => Exit(false, callback);

    public void Exit(bool withTransition, Action<bool>? callback)
    {
        Log.Info("Activity Exit");
        // Checked before the release, so an unmatched exit leaves the count at 0; the caller hears
        // false before the exception is raised.
        if (!entered.IsLocked)
        {
            callback?.Invoke(false);
            Exceptions.Throw(new InvalidOperationException("Trying to exit Activity when it was not entered"));
            return;
        }
        entered.Release();
        if (entered.Value > 0)
        {
            Log.InfoFormat("Activity entered state released. Current entered state is '{0}'", entered.Value);
            callback?.Invoke(true);
            return;
        }
        // Stored before the waits below, because the exit may be completed later from an event
        // handler.
        exitCallback = callback;
        lastExitStateWithTransition = withTransition;
        if (isAwaitingStateMachineStartup)
        {
            Log.Info("Exit Activity during state during state machine startup wait");
            return;
        }
        if (isAwaitingStateTransition)
        {
            Log.Info("Exit Activity during state transition wait");
            isAwaitingStateTransitionDuringExit = true;
            return;
        }
        // The state is left only after the window reports back, and also when hiding failed; the
        // result only tells the caller how the hiding went.
        HideWindow(lastExitStateWithTransition, result =>
        {
            if (Core.States is { } states && activityState is { } state)
            {
                states.ExitState(state);
                activityState = null;
            }
            var pending = exitCallback;
            exitCallback = null;
            Log.InfoFormat("Activity call exit callback with result '{0}'", result);
            pending?.Invoke(result);
        });
    }

    /// <summary>
    /// Either finishes with false, enters the state, or sets a wait flag and returns, leaving the
    /// callers unanswered until an event calls it again.
    /// </summary>
    private void EnterActivityState()
    {
        var states = Core.States!;
        if (states.IsShuttingDown)
        {
            Log.Error("Activity attempting to enter activity state while state machine is shutting down. This is a prohibited action.");
            FinishEntering(false);
            return;
        }
        if (!states.IsStarted)
        {
            Log.Info("Activity awaiting for state machine startup.");
            isAwaitingStateMachineStartup = true;
            return;
        }
        if (states.IsSwitchingState)
        {
            Log.Info("Activity awaiting for end of state transition.");
            isAwaitingStateTransition = true;
            return;
        }
        if (string.IsNullOrEmpty(config.activityStateKey))
        {
            Log.Error("Activity State in activity config is not configured. Check ActivityConfig.");
            FinishEntering(false);
            return;
        }
        Log.InfoFormat("Enter ActivityState '{0}'", config.activityStateKey);
        // Success is not reported here: OnActiveStateChanged shows the window once the state with
        // this key is active, and that finishes the entry.
        states.EnterState(config.activityStateKey);
    }

    private void OnStateMachineStarted()
    {
        if (!isAwaitingStateMachineStartup)
            return;
        isAwaitingStateMachineStartup = false;
        // The activity may have been exited during the wait; then the state is not entered and the
        // waiting callers get false.
        if (entered.IsLocked)
            EnterActivityState();
        else
            FinishEntering(false);
    }

    private void OnActiveStateChanged(IState? previous, IState? next)
    {
        if (isAwaitingStateTransition)
        {
            isAwaitingStateTransition = false;
            // The entry was given up during the transition, so its callers get false and the exit
            // succeeds without a window ever having been shown.
            if (isAwaitingStateTransitionDuringExit || !entered.IsLocked)
            {
                isAwaitingStateTransitionDuringExit = false;
                FinishEntering(false);
                var pending = exitCallback;
                exitCallback = null;
                pending?.Invoke(true);
                return;
            }
            // Goes through all the checks again, since the machine may already be shutting down or
            // switching once more.
            EnterActivityState();
            return;
        }
        // Also reached when other code activates the state; that is warned about, yet the window
        // is shown just the same.
        if (next?.Identifier == config.activityStateKey)
        {
            if (!isEntering)
                Log.Warning("Activity State became active without use of Core.Activity service. This is not recommended.Use 'Core.Activity.Enter' instead of manipulating ActivityState yourself.");
            if (previous is not null)
                Log.InfoFormat("ActivityState became active over '{0}'", previous.Identifier);
            activityState = next;
            wasActivityStateAborted = false;
            next.Exited += OnActivityStateExited;
            ShowWindow(() => FinishEntering(true));
        }
    }

    private void OnActivityStateExited(IState state)
    {
        // Each activation subscribes anew, so the handler must be removed here or it would pile
        // up.
        state.Exited -= OnActivityStateExited;
        if (activityState != state)
            return;
        Log.Info("ActivityState exited. It will be resumed once next state is loaded.");
        // Set before hiding, so that a ShowCancelled raised by the hiding is not logged as
        // interference.
        wasActivityStateAborted = true;
        ActivityWindow()?.HideWithoutTransition();
    }

    /// <summary>
    /// A missing window counts as shown, so entering still succeeds without a UI service; a show
    /// that fails ends the entry with false.
    /// </summary>
    private void ShowWindow(Action shown)
    {
        var window = ActivityWindow();
        if (window is null)
        {
            Log.Info("Activity cannot show ActivityWindow. Reporting successful show anyways.");
            shown();
            return;
        }
        Log.Info("Activity show ActivityWindow");
        window.ShowCancelled += OnWindowInterfered;
        if (enterWithTransition)
            window.Show(shown, () => FinishEntering(false));
        else
            window.ShowWithoutTransition(shown, () => FinishEntering(false));
    }

    private void HideWindow(bool withTransition, Action<bool> hidden)
    {
        var window = ActivityWindow();
        if (window is null)
        {
            Log.Info("Activity cannot hide ActivityWindow. Reporting successful hide anyways.");
            hidden(true);
            return;
        }
        Log.Info("Activity hide ActivityWindow");
        // Removed first, so that the service's own hiding is not taken for interference.
        window.ShowCancelled -= OnWindowInterfered;
        if (withTransition)
            window.Hide(() => hidden(true), () => hidden(false));
        else
            window.HideWithoutTransition(() => hidden(true), () => hidden(false));
    }

    private void OnWindowInterfered()
    {
        if (entered.IsLocked && !wasActivityStateAborted)
            Log.Error("Something is interfering with ActivityWindow while Activity is using it. This should never happen!");
    }

    private static IActivityWindow? ActivityWindow() => Core.UI?.GetWindow<IActivityWindow>();

    private void FinishEntering(bool result)
    {
        isEntering = false;
        Log.InfoFormat("Activity finish entering with result '{0}'", result);
        // Taken and cleared before the call, so a callback may call Enter again without being lost
        // or invoked twice.
        var pending = enterCallback;
        enterCallback = null;
        pending?.Invoke(result);
    }

    private void OnTouchesChanged()
    {
        // The activity window blocks touches by itself; the platform's touch switches need no answer here.
    }
}
