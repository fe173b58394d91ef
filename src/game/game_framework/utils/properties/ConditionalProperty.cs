namespace GameCore.Utils.Properties;

/// <summary>A value with a switch: it can be read at any time but is written only while <see cref="Enabled"/> is set.</summary>
public class ConditionalProperty<T>
{
    public bool Enabled;
    public T property = default!;

    public T Value
    {
        get => property;
        set
        {
            if (Enabled)
                property = value;
        }
    }
}
