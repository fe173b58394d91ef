namespace Arbolith.Localization;

/// <summary>Whether the layout may break a text into more lines to make it fit.</summary>
public enum WrapMode
{
    NotAllowed = 0,
    Allowed = 1,
}
