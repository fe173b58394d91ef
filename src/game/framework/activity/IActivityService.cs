namespace Arbolith;

/// <summary>Marks stretches of time as an activity: the first entry shows the activity window, the last exit hides it; entries nest.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/activityModuleType", "Arbolith.ActivityService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IActivityService : IAsyncCoreService
{
    bool IsEntered { get; }

    void Enter(bool withTransition, Action<bool>? callback);

    void Enter(bool withTransition);

    void Enter(Action<bool>? callback);

    void Enter();

    void Exit(bool withTransition, Action<bool>? callback);

    void Exit(Action<bool>? callback);

    void Exit(bool withTransition);

    void Exit();
}
