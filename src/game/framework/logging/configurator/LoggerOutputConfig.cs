namespace Arbolith.FilteredLoggerConfigurator;

/// <summary>The logger node under its second class name.</summary>
public class LoggerOutputConfig : LoggerConfiguratorConfigNode
{
}
