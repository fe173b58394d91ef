using System.Collections;
using Ropeburn.Platform;

namespace Arbolith.Stage;

/// <summary>Gives plain framework services the engine's per-frame and application calls, routines and delayed calls.</summary>
[ServiceTypeKey("servicesFacade/servicesConfig/actorHostServiceType", "Arbolith.Stage.ActorHostService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IActorHostService : ICoreService
{
    event Action? Update;

    event Action? LateFrame;

    event ApplicationPauseHandler? ApplicationPause;

    event ApplicationFocusHandler? ApplicationFocus;

    event Action? ApplicationQuit;

    event Action? Disable;

    /// <summary>Calls back once after that many seconds of unscaled time, so also while the game's time stands still.</summary>
    void InvokeAfterRealtime(Action callback, float time);

    /// <summary>Calls back once after that many seconds of scaled game time.</summary>
    void InvokeAfter(Action callback, float time);

    void CancelInvokeAfter(Action callback);

    Routine? StartRoutine(IEnumerator routine);

    Routine? StartRoutine(IEnumerator routine, Action<IEnumerator>? callback);

    void StopRoutine(IEnumerator routine);
}
