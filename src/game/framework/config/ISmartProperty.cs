namespace Arbolith.Data.Config;

/// <summary>An observable value seen without its type.</summary>
public interface ISmartProperty
{
    object? Value { get; set; }

    event Action<ISmartProperty>? ValueChanged;
}

/// <summary>An observable value of a known type.</summary>
public interface ISmartProperty<T>
{
    T Value { get; set; }

    event ValueChangedHandler<T>? ValueChanged;

    event ValueChangedFromHandler<T>? ValueChangedFrom;
}

/// <summary>An observable value that may only be read.</summary>
public interface IReadonlySmartProperty<T>
{
    event ValueChangedHandler<T>? ValueChanged;

    T Value { get; }
}

/// <summary>Something that tells when its content changed.</summary>
public interface IContentUpdateNotifier<T>
{
    event ValueChangedHandler<T>? ValueChanged;
}

/// <summary>Something that holds one content object.</summary>
public interface IContentContainer<T>
{
    object? ContentObject { get; }
}
