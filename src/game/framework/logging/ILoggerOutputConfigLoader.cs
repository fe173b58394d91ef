namespace Arbolith.FilteredLogger;

/// <summary>Supplies an output configuration to the logger and says when it changed.</summary>
public interface ILoggerOutputConfigLoader
{
    event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    bool AutogenerateCategories { get; }

    ILoggerOutputConfig? Load();
}
