namespace Arbolith.Initialization;

/// <summary>A service found as a plain class: known by its first marked interface, else by its class.</summary>
public sealed class TypeCoreServiceInitializer<T> : CoreServiceInitializer<T>
    where T : class, ICoreServiceBase
{
    public TypeCoreServiceInitializer(Type serviceType)
    {
        ServiceType = serviceType;
        ServiceIdentifyingType = Array.Find(serviceType.GetInterfaces(), static i => i.IsDefined(typeof(ServiceIdentifyingTypeAttribute), false)) ?? serviceType;
        ReadDependencies(serviceType);
    }

    public override void Initialize()
    {
    }
}
