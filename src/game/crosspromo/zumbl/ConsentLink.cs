using System.Reflection;

namespace Arbolith.CrossPromo;

/// <summary>
/// The connector's one way to the consent service: the registered service that implements the framework's
/// consent interface ("IConsentService"), its status for a type, and its status-change event. Reached by the
/// interface's name and its fixed numbers, so that cross-promotion depends on that interface alone.
/// </summary>
public sealed class ConsentLink
{
    public const string InterfaceName = "IConsentService";

    private readonly object service;
    private readonly MethodInfo getStatus;
    private readonly EventInfo changed;
    private readonly Type typeEnum;

    private ConsentLink(object service, MethodInfo getStatus, EventInfo changed, Type typeEnum)
    {
        this.service = service;
        this.getStatus = getStatus;
        this.changed = changed;
        this.typeEnum = typeEnum;
    }

    /// <summary>Stands in for the registered consent service in tests; null asks the framework.</summary>
    internal static Func<ConsentLink?>? Override { get; set; }

    /// <summary>Tests build a link over any object that has the interface's shape.</summary>
    internal static ConsentLink? Over(object candidate)
    {
        foreach (var i in candidate.GetType().GetInterfaces())
        {
            if (i.Name != InterfaceName)
                continue;
            var get = i.GetMethod("GetConsentStatus");
            var evt = i.GetEvent("ConsentStatusChanged");
            if (get is null || evt is null || get.GetParameters().Length != 1 || !get.GetParameters()[0].ParameterType.IsEnum)
                return null;
            return new ConsentLink(candidate, get, evt, get.GetParameters()[0].ParameterType);
        }
        return null;
    }

    /// <summary>The consent service of the running framework, or null when none is registered.</summary>
    public static ConsentLink? Find()
    {
        if (Override is { } o)
            return o();
        foreach (var record in Core.CoreInitializer.Services)
        {
            if (record.ServiceInstance is { } instance && Over(instance) is { } link)
                return link;
        }
        return null;
    }

    public PromoConsentStatus GetStatus(PromoConsentType type)
    {
        var value = getStatus.Invoke(service, [Enum.ToObject(typeEnum, (int)type)]);
        return (PromoConsentStatus)Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Subscribes to status changes; dispose the result to unsubscribe.</summary>
    public IDisposable Subscribe(Action<PromoConsentType, PromoConsentStatus> handler)
    {
        var delegateType = changed.EventHandlerType ?? throw new InvalidOperationException("The consent event has no handler type");
        var parameters = delegateType.GetMethod("Invoke")!.GetParameters();
        var relay = new Relay(handler);
        var method = typeof(Relay).GetMethod(nameof(Relay.On))!.MakeGenericMethod(parameters[0].ParameterType, parameters[1].ParameterType);
        var d = Delegate.CreateDelegate(delegateType, relay, method);
        changed.AddEventHandler(service, d);
        return new Subscription(() => changed.RemoveEventHandler(service, d));
    }

    private sealed class Relay(Action<PromoConsentType, PromoConsentStatus> handler)
    {
        public void On<TType, TStatus>(TType type, TStatus status) =>
            handler((PromoConsentType)Convert.ToInt32(type, System.Globalization.CultureInfo.InvariantCulture), (PromoConsentStatus)Convert.ToInt32(status, System.Globalization.CultureInfo.InvariantCulture));
    }

    private sealed class Subscription(Action undo) : IDisposable
    {
        private Action? undo = undo;

        public void Dispose()
        {
            undo?.Invoke();
            undo = null;
        }
    }
}
