namespace Arbolith.Text;

/// <summary>A letter-case style for displayed text.</summary>
public enum TextCaseFormat
{
    Raw = 0,
    UpperCase = 1,
    LowerCase = 2,
    SentenceCase = 3,
    TitleCase = 4,
}
