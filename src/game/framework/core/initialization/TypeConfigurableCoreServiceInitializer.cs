using System.Reflection;
using System.Runtime.CompilerServices;
using Arbolith.Data.Config;
using Arbolith.FilteredLogger;
using Arbolith.Utils;

namespace Arbolith.Initialization;

/// <summary>A configurable service kind: the configuration names its class under the key its interface declares.</summary>
public class TypeConfigurableCoreServiceInitializer<T> : CoreServiceInitializer<T>
    where T : class, ICoreServiceBase
{
    private readonly PropertyTree? config;

    public TypeConfigurableCoreServiceInitializer(Type serviceIdentifyingType, PropertyTree? config)
    {
        ServiceIdentifyingType = serviceIdentifyingType ?? throw new ArgumentNullException(nameof(serviceIdentifyingType));
        this.config = config;
    }

    /// <summary>The mark on a service interface that makes it a configurable kind.</summary>
    public virtual Type TypeDefiningAttributeType => typeof(ServiceTypeKeyAttribute);

    public override void Initialize()
    {
        ServiceType = ResolveServiceType();
        if (ServiceType is not null)
            ReadDependencies(ServiceType);
    }

    // Kept out of line: the shipped logger configuration filters this method's messages by its category.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public virtual Type? ResolveServiceType()
    {
        var attribute = ServiceIdentifyingType.GetCustomAttribute<ServiceTypeKeyAttribute>(false);
        if (attribute is null)
        {
            Log.ErrorFormat("Cannot Initialize Service of type {0}. No 'ServiceTypeKeyAttribute' found on it.", ServiceIdentifyingType);
            return null;
        }
        var configured = config?.GetProperty(attribute.TypeKey)?.Value;
        var name = string.IsNullOrEmpty(configured) ? attribute.DefaultType : configured;
        if (string.IsNullOrEmpty(name))
            return null;
        var type = ReflectionUtility.GetTypeIncludingFormerNames(name);
        if (type is null)
            Log.ErrorFormat("The reflected type {0} was not found in Assembly. This might have happened because of namespace change. Please verify your 'Services Facade Config'", name);
        return type;
    }
}
