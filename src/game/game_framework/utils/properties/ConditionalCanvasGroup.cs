using Ropeburn.Platform.Ui;

namespace GameCore.Utils.Properties;

/// <summary>A switchable reference to a canvas group.</summary>
public sealed class ConditionalCanvasGroup : ConditionalProperty<CanvasGroup?>;
