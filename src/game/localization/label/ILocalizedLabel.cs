namespace Arbolith.Localization;

/// <summary>What a label component offers the localized layout: its limits and metrics, and where the result goes.</summary>
public interface ILocalizedLabel
{
    event Action? FontChanged;

    float MaximumWidth { get; }

    float MaximumHeight { get; }

    float LineSpacing { get; }

    int FontSize { get; }

    bool Resize { get; }

    bool IsActive { get; }

    bool SupportRichText { get; }

    bool AlwaysApplyBiDi { get; set; }

    ILabelFont? Font { get; set; }

    FontStyles FontStyle { get; }

    Ropeburn.Platform.SceneObject? Context { get; }

    float FontPixelScale { get; }

    void ApplyScale(float scale);

    void SetText(string text);

    void Updated();
}
