/*
 * Routes log messages to a list of outputs, each with its own filter. AddConfig has ProcessConfig
 * turn a configuration into an entry with an output instance and sorted categories, then stores
 * it; RemoveConfig takes it out again. Log and LogFormat walk the entries in list order, ask
 * CanDisplayLog about each, and give accepted messages to Write. Category names are read from the
 * call stack only when an entry needs them, and the later entries share the result.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;
using Ropeburn.Platform;

namespace Arbolith.FilteredLogger;

/// <summary>
/// Hands each message to every output whose configuration lets it through: by severity, and, where the output
/// configures categories, by the most specific configured category that the caller's dotted name matches.
/// Takes no locks: configurations change on the main thread; messages from other threads read the same lists.
/// </summary>
public sealed class Logger
{
    public const uint DefaultPriority = 0;

    private readonly string facadeClassName;
    private readonly string loggerClassName;
    private readonly List<OutputConfiguration> outputConfigurations = [];
    /// <summary>
    /// Held outside the list too, because AddConfig can take the entry out and RemoveConfig must be
    /// able to put the same one back.
    /// </summary>
    private readonly OutputConfiguration builtInOutputConfiguration;

    internal Logger(string facadeClassName)
    {
        this.facadeClassName = facadeClassName;
        loggerClassName = typeof(Logger).FullName!;
        // The list is still empty, so the duplicate check in ProcessConfig cannot return null
        // here.
        builtInOutputConfiguration = ProcessConfig(new DefaultOutputConfig(), outputConfigurations)!;
        outputConfigurations.Add(builtInOutputConfiguration);
    }

    /// <summary>
    /// While false, Log and LogFormat do not walk the stack, and configured categories have no
    /// effect on their messages.
    /// </summary>
    public bool AutogenerateCategories { get; set; }

    /// <summary>The first entry that replaced the built-in output, else the built-in entry; absent until a configuration is added.</summary>
    public OutputConfiguration? DefaultOutputConfiguration { get; private set; }

    /// <summary>
    /// A live view, not a copy: later additions and removals show through it.
    /// </summary>
    internal IReadOnlyList<OutputConfiguration> Entries => outputConfigurations;

    public void AddConfig(ILoggerOutputConfig config)
    {
        // Runs before the built-in entry is removed, so a configuration with the same provider
        // type can still share that entry's output.
        var entry = ProcessConfig(config, outputConfigurations);
        if (entry is null)
            return;
        if (config.DisableBuiltInOutput)
            outputConfigurations.Remove(builtInOutputConfiguration);
        outputConfigurations.Add(entry);
        RecomputeDefault();
    }

    public void RemoveConfig(ILoggerOutputConfig config)
    {
        var found = Find(config);
        if (found is null)
            return;
        // The built-in entry returns only with the last configuration that disables it: if A and B
        // both do, removing A changes nothing for it, and removing B brings it back.
        if (config.DisableBuiltInOutput)
        {
            var another = false;
            foreach (var e in outputConfigurations)
            {
                if (e != found && e.config.DisableBuiltInOutput)
                    another = true;
            }
            if (!another && !outputConfigurations.Contains(builtInOutputConfiguration))
                outputConfigurations.Add(builtInOutputConfiguration);
        }
        outputConfigurations.Remove(found);
        RecomputeDefault();
    }

    public void Log(object? message, uint priority, Severity severity, SceneObject? context = null)
    {
        List<string>? categories = null;
        // An index is used because a foreach would throw if an output changed the entries while
        // writing.
        for (var i = 0; i < outputConfigurations.Count; i++)
        {
            var entry = outputConfigurations[i];
            if (CanDisplayLog(entry, priority, severity, ref categories))
                Write(entry, message, priority, severity, context);
        }
    }

    public void Log(Func<string> textBuilder, uint priority, Severity severity, SceneObject? context = null)
    {
        List<string>? categories = null;
        for (var i = 0; i < outputConfigurations.Count; i++)
        {
            var entry = outputConfigurations[i];
            if (CanDisplayLog(entry, priority, severity, ref categories))
                Write(entry, textBuilder(), priority, severity, context);
        }
    }

    public void LogFormat(MessageArgs args, uint priority, Severity severity, SceneObject? context = null)
    {
        List<string>? categories = null;
        for (var i = 0; i < outputConfigurations.Count; i++)
        {
            var entry = outputConfigurations[i];
            if (CanDisplayLog(entry, priority, severity, ref categories))
                Write(entry, args.GetMessage(), priority, severity, context);
        }
    }

    /// <summary>
    /// Answers for the default entry alone; other outputs may decide differently.
    /// </summary>
    public bool CanDisplayLog(uint priority, Severity severity, ref List<string>? categories) =>
        CanDisplayLog(DefaultOutputConfiguration, priority, severity, ref categories);

    public bool CanDisplayLog(ILoggerOutputConfig outputConfig, uint priority, Severity severity, ref List<string>? categories) =>
        CanDisplayLog(Find(outputConfig), priority, severity, ref categories);

    private bool CanDisplayLog(OutputConfiguration? entry, uint priority, Severity severity, ref List<string>? categories)
    {
        if (entry is null)
            return true;
        if ((severity & entry.config.TypeFilter) == 0)
            return false;
        if (entry.sortedCategories.Count == 0)
            return true;
        // A list supplied by the caller is used even when AutogenerateCategories is off.
        if (categories is null)
        {
            if (!AutogenerateCategories)
                return true;
            GenerateCategoriesFromStack(ref categories);
            if (categories is null)
                return true;
        }
        if (categories.Count == 0)
            return true;
        // Deepest categories come first and the first match is final. For a caller in
        // Game.Ui.Menu, a configured Game.Ui decides and Game is not consulted, even if it would
        // accept.
        foreach (var configured in entry.sortedCategories)
        {
            if (categories.Contains(configured.category))
                return (severity & configured.logTypeFilter) != 0 && priority >= configured.minimumPriority;
        }
        return true;
    }

    private static void Write(OutputConfiguration entry, object? message, uint priority, Severity severity, SceneObject? context)
    {
        // An entry without an output still answers CanDisplayLog but writes nothing.
        if (entry.output is null)
            return;
        if (context is null)
            entry.output.Log(message, priority, severity);
        else
            entry.output.Log(message, priority, severity, context);
    }

    /// <summary>The caller's namespace, class and method as a chain of dotted prefixes, widest first.</summary>
    internal void GenerateCategoriesFromStack(ref List<string>? categories)
    {
        // Skips this method's own frame. The walk must run on the logging caller's thread, before
        // the call returns.
        var frames = new StackTrace(1, false).GetFrames();
        foreach (var frame in frames)
        {
            var method = frame.GetMethod();
            var type = method?.DeclaringType;
            if (method is null || type is null)
                continue;
            var methodName = method.Name;
            // Lambdas, iterators and async bodies live in generated nested classes; name the method that wrote them.
            while (type.DeclaringType is not null && type.Name.StartsWith('<'))
            {
                var inner = type.Name;
                var close = inner.IndexOf('>');
                // An iterator class named <Load>d__5 has its '>' at index 5, which gives Load.
                // Names starting with <> hold no method name and are passed over.
                if (close > 1 && method.Name == "MoveNext")
                    methodName = inner[1..close];
                type = type.DeclaringType;
            }
            // A lambda method named <Run>b__0 becomes Run.
            if (methodName.StartsWith('<') && methodName.IndexOf('>') is var end and > 1)
                methodName = methodName[1..end];
            var full = type.FullName ?? type.Name;
            // Compared after the climb out of generated classes, so lambdas inside the logging
            // classes are skipped too. The first frame that remains is the caller.
            if (full == facadeClassName || full == loggerClassName || type == typeof(MessageArgs) || type == typeof(LogEvents))
                continue;
            var name = type.Name;
            // Drops a one-digit generic arity, so Pool`1 becomes Pool.
            if (type.IsGenericType && name.Length > 2 && name[^2] == '`')
                name = name[..^2];
            var text = name + "." + methodName;
            if (!string.IsNullOrEmpty(type.Namespace))
                text = type.Namespace + "." + text;
            else
            {
                // A class without a namespace yields its own name only, without the method.
                categories ??= [];
                categories.Add(name);
                return;
            }
            categories ??= [];
            var from = 0;
            // Game.Ui.Menu.Open gives Game, Game.Ui, Game.Ui.Menu and then the whole text.
            while (true)
            {
                var dot = text.IndexOf('.', from);
                if (dot < 0)
                {
                    categories.Add(text);
                    return;
                }
                categories.Add(text[..dot]);
                from = dot + 1;
            }
        }
    }

    /// <summary>
    /// Matches by reference, so a configuration must be removed with the same instance that was
    /// added.
    /// </summary>
    private OutputConfiguration? Find(ILoggerOutputConfig config)
    {
        foreach (var e in outputConfigurations)
        {
            if (ReferenceEquals(e.config, config))
                return e;
        }
        return null;
    }

    private void RecomputeDefault()
    {
        foreach (var e in outputConfigurations)
        {
            if (e.config.DisableBuiltInOutput)
            {
                DefaultOutputConfiguration = e;
                return;
            }
        }
        DefaultOutputConfiguration = builtInOutputConfiguration;
    }

    private static OutputConfiguration? ProcessConfig(ILoggerOutputConfig config, List<OutputConfiguration> entries)
    {
        foreach (var e in entries)
        {
            if (ReferenceEquals(e.config, config))
            {
                // The qualified name is needed because plain Log means this class's own method
                // here.
                FilteredLogger.Log.Warning("You are trying to load already loaded config.");
                return null;
            }
        }
        ILoggerOutput? output = null;
        foreach (var e in entries)
        {
            // Entries naming the same provider type share one output instance.
            if (e.config.OutputProviderType == config.OutputProviderType && e.output is not null)
            {
                output = e.output;
                break;
            }
        }
        // The type needs a public parameterless constructor, or CreateInstance throws. A type that
        // is abstract or no ILoggerOutput leaves the output null.
        if (output is null && config.OutputProviderType is { } t && typeof(ILoggerOutput).IsAssignableFrom(t) && !t.IsAbstract)
            output = Activator.CreateInstance(t) as ILoggerOutput;
        var sorted = new List<CategoryConfig>();
        if (config.Categories is { } cats)
        {
            // Sorting works on a copy, so the configuration's own list keeps its order.
            sorted.AddRange(cats);
            // A stable sort: deeper categories first, equal depths in the configuration's order.
            var keyed = new List<(int Depth, int Index, CategoryConfig C)>();
            for (var i = 0; i < sorted.Count; i++)
                keyed.Add((sorted[i].category.Split('.').Length, i, sorted[i]));
            // List.Sort is not stable, so the index settles ties. Game.Ui has depth 2 and goes
            // before Game with depth 1.
            keyed.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Index.CompareTo(b.Index));
            sorted.Clear();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var duplicates = new List<string>();
            foreach (var k in keyed)
            {
                // Equal names have equal depth, so the one listed first in the configuration is
                // kept.
                if (seen.Add(k.C.category))
                    sorted.Add(k.C);
                else if (!duplicates.Contains(k.C.category))
                    duplicates.Add(k.C.category);
            }
            if (duplicates.Count > 0)
            {
                FilteredLogger.Log.Warning(() =>
                {
                    var sb = new StringBuilder();
                    sb.Append("Output config '").Append(config.GetType().FullName).Append("' contains duplicate categories:").Append('\n');
                    foreach (var d in duplicates)
                        sb.Append(d).Append('\n');
                    sb.Append("First found category will be used and duplicates will be removed. Remove duplicates from config to get rid of this warning.");
                    return sb.ToString();
                });
            }
        }
        return new OutputConfiguration(config, output, sorted);
    }

    /// <summary>
    /// The argument must be a Type; another kind of member makes the cast throw.
    /// </summary>
    internal static string FacadeName(MemberInfo facade) => ((Type)facade).FullName!;
}
