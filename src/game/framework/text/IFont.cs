namespace Arbolith.Text;

/// <summary>A font as the framework's text checks see it: whether it has a glyph for a character. The localization layer wraps the platform's fonts in it.</summary>
public interface IFont
{
    string Name { get; }

    bool HasCharacter(char c);
}
