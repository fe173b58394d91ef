namespace Arbolith.Localization;

/// <summary>How an Arabic-script character joins its neighbours: right, left, dual, join-causing, none, transparent.</summary>
public enum ArabicShapeJoiningType : byte
{
    R = 0,
    L = 1,
    D = 2,
    C = 3,
    U = 4,
    T = 5,
}
