namespace Arbolith.Json;

/// <summary>JSON text that the parser could not read.</summary>
public sealed class InvalidJsonFormatException : Exception
{
    public InvalidJsonFormatException(string message)
        : base(message)
    {
    }

    public InvalidJsonFormatException(string message, Exception? inner)
        : base(message, inner)
    {
    }
}
