namespace Arbolith.Localization;

/// <summary>Whether an embedding forces its characters to one direction.</summary>
public enum DirectionalOverrideStatus : byte
{
    Neutral = 0,
    RTL = 1,
    LTR = 2,
}
