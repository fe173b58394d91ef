namespace Arbolith.Localization;

/// <summary>One character of a paragraph in conversion: the character, its level, its class and where it came from.</summary>
public struct CharData
{
    public char character;
    public byte level;
    public BidiCharacterType type;
    public int sourceIndex;
}
