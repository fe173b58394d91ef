namespace Arbolith.Data.Config;

/// <summary>
/// A value that tells its listeners when it changes: the new value, the new and old values, and the property
/// itself. Setting the value it already holds raises nothing. Subscribing is safe from any thread.
/// </summary>
public class SmartProperty<T> : ISmartProperty, ISmartProperty<T>, IReadonlySmartProperty<T>, IContentUpdateNotifier<T>, IContentContainer<T>
{
    protected T storedValue;

    public SmartProperty()
    {
        storedValue = default!;
    }

    public SmartProperty(T value)
    {
        storedValue = value;
    }

    public event ValueChangedHandler<T>? ValueChanged;

    public event ValueChangedFromHandler<T>? ValueChangedFrom;

    public event Action<ISmartProperty>? SmartPropertyValueChanged;

    event Action<ISmartProperty>? ISmartProperty.ValueChanged
    {
        add => SmartPropertyValueChanged += value;
        remove => SmartPropertyValueChanged -= value;
    }

    object? ISmartProperty.Value
    {
        get => storedValue;
        set => Value = value is T t ? t : value is null && default(T) is null ? default! : throw new InvalidCastException($"Cannot set a {typeof(T).Name} property to a {value?.GetType().Name ?? "null"}");
    }

    public virtual T Value
    {
        get => storedValue;
        set
        {
            if (EqualityComparer<T>.Default.Equals(storedValue, value))
                return;
            var old = storedValue;
            storedValue = value;
            SendUpdateEvent(old);
        }
    }

    public object? ContentObject => storedValue;

    /// <summary>Stores without telling anyone; true when the value changed.</summary>
    public bool Update(T value)
    {
        if (EqualityComparer<T>.Default.Equals(storedValue, value))
            return false;
        storedValue = value;
        return true;
    }

    /// <summary>Tells the listeners as if the value had just changed from <paramref name="oldValue"/>.</summary>
    public void SendUpdateEvent(T oldValue)
    {
        ValueChange();
        ValueChanged?.Invoke(storedValue);
        ValueChangedFrom?.Invoke(storedValue, oldValue);
        SmartPropertyValueChanged?.Invoke(this);
    }

    protected virtual void ValueChange()
    {
    }

    public override string ToString() => storedValue is null ? "null" : storedValue.ToString() ?? "null";

    public static implicit operator T(SmartProperty<T> property) => property.storedValue;

    public static explicit operator SmartProperty<T>(T value) => new(value);
}
