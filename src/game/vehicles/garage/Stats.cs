using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>
/// One engine figure as three stacked bars over one range: the value now, after the next upgrade, and at the top
/// level, with the value now printed beside them.
/// </summary>
public class Stats : Actor
{
    public string engineKey = string.Empty;
    public Label? scoreLabel;
    public Slider? currentLevel;
    public Slider? nextLevel;
    public Slider? maxLevel;

    private float current;
    private float next;
    private float max;

    public float Current
    {
        get => current;
        set
        {
            if (value == current)
                return;
            current = value;
            currentLevel?.SetValueWithoutNotify(value);
            if (scoreLabel is not null)
                scoreLabel.Text = value.ToString("0.0", CultureInfo.InvariantCulture);
        }
    }

    public float Next
    {
        get => next;
        set
        {
            if (value == next)
                return;
            next = value;
            nextLevel?.SetValueWithoutNotify(value);
        }
    }

    public float Max
    {
        get => max;
        set
        {
            if (value == max)
                return;
            max = value;
            maxLevel?.SetValueWithoutNotify(value);
        }
    }

    /// <summary>Sets the range of all three bars.</summary>
    public void Scale(float minimum, float maximum)
    {
        foreach (var s in (ReadOnlySpan<Slider?>)[currentLevel, nextLevel, maxLevel])
        {
            if (s is not null)
                s.MinValue = minimum;
        }
        foreach (var s in (ReadOnlySpan<Slider?>)[currentLevel, nextLevel, maxLevel])
        {
            if (s is not null)
                s.MaxValue = maximum;
        }
        // A bar clamped by the old range would otherwise keep the clamped value until its figure changes.
        currentLevel?.SetValueWithoutNotify(current);
        nextLevel?.SetValueWithoutNotify(next);
        maxLevel?.SetValueWithoutNotify(max);
    }
}
