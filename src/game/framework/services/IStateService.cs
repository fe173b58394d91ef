namespace Arbolith.Services;

/// <summary>The application's state machine; no class of this build implements it, so its slot stays empty and every caller takes its empty branch.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/stateServiceType", "Arbolith.States.StateService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IStateService : ICoreService
{
    bool IsStarted { get; }

    bool IsShuttingDown { get; }

    bool IsSwitchingState { get; }

    event Action? StartSucceeded;

    /// <summary>The previous state, then the new one.</summary>
    event Action<IState?, IState?>? ActiveStateChanged;

    void StartUp();

    void ShutDown(Action callback);

    void ProcessBackRequest();

    void EnterState(string stateIdentifier);

    void ExitState(IState state);
}
