namespace Arbolith.Services;

/// <summary>One state of the state service.</summary>
public interface IState
{
    string Identifier { get; }

    event Action<IState>? Exited;
}
