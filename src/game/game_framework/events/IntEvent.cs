using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Events;

/// <summary>A configured response that takes a whole number, as an <see cref="IntEventListener"/> offers it.</summary>
public sealed class IntEvent : UiEvent<int>;
