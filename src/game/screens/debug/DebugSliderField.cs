using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>A developer's slider that stands for a value between <see cref="min"/> and <see cref="max"/>, written beside it.</summary>
public class DebugSliderField : Actor
{
    public float min;
    public float max = 1f;
    public Slider? slider;
    public Label? text;
    public string textFormat = "{0}";

    public event Action<float>? ValueChanged;

    public float Value => min + ((max - min) * (slider?.Value ?? 0f));

    protected override void OnCreate()
    {
        slider ??= GetComponentInChildren<Slider>(includeInactive: true);
        text ??= GetComponentInChildren<Label>(includeInactive: true);
        slider?.OnValueChanged.AddListener(OnSliderChanged);
    }

    protected override void OnDestroy() => slider?.OnValueChanged.RemoveListener(OnSliderChanged);

    /// <summary>Moves the slider to the value and writes it with the format, telling no one.</summary>
    public void SetValue(float value, string format)
    {
        textFormat = format;
        if (slider is not null)
        {
            slider.OnValueChanged.RemoveListener(OnSliderChanged);
            // A range of no width puts the slider at its start rather than nowhere.
            slider.Value = max != min ? (value - min) / (max - min) : 0f;
            slider.OnValueChanged.AddListener(OnSliderChanged);
        }
        Write(value);
    }

    private void OnSliderChanged(float _)
    {
        var value = Value;
        ValueChanged?.Invoke(value);
        Write(value);
    }

    private void Write(float value)
    {
        if (text is not null)
            text.Text = string.Format(CultureInfo.InvariantCulture, textFormat, value);
    }
}
