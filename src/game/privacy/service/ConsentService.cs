/*
 * Reads the consent node, builds one view entry per view class name, and routes status reads and
 * writes to ConsentStatusController. Initialize creates the controller, then the views, then
 * starts the automatic asking, which goes through AskForConsentAsync like any other ask. Both
 * AskForConsentAsync and OpenConsentManagementAsync take a snapshot of the statuses, show views,
 * and pass the answers to ApplyConsentStatusChange, which writes, announces and saves the
 * differences. Without the config node no controller is created: statuses then read as Unknown and
 * writes do nothing.
 */
using System.Text;
using Arbolith.FilteredLogger;
using Arbolith.Utils;

namespace Arbolith.Privacy;

/// <summary>
/// The framework's consent service: knows for each consent type whether it is undecided, granted or denied,
/// asks the user through the configured views, keeps the answers in the status store and announces every
/// change. At start-up it asks once, in the background, for the types marked to ask by themselves that are
/// still undecided. Main thread only; asks may overlap and each applies against its own snapshot.
/// </summary>
public class ConsentService : CoreService, IConsentService
{
    private const string Name = "ConsentService";

    /// <summary>
    /// Holds the single flags, with no combined masks. A new consent type has to be added here and
    /// covered by the upper bound in SingleTypesAscending, or the methods below will pass over it.
    /// </summary>
    private readonly ConsentType[] consentTypeValues = [ConsentType.PrivacyPolicy, ConsentType.Analytics, ConsentType.Profiling, ConsentType.AdvertisingIdentifier, ConsentType.Over16YearsOld];
    private readonly List<ConsentViewInfo> consentViewsInfo = [];
    private ConsentConfigNode? configNode;
    private ConsentStatusController? consentStatusController;
    private ConsentType supportedConsentTypes;
    private ConsentViewInfo? consentConfigurationView;

    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    public ConsentType SupportedConsentTypes => supportedConsentTypes;

    public IReadOnlyList<ConsentViewInfo> ViewsInfo => consentViewsInfo;

    /// <summary>The automatic asking started by the last initialization; done at once when there was none.</summary>
    public Task AutomaticAsking { get; private set; } = Task.CompletedTask;

    protected override void Initialize()
    {
        var config = Core.Config;
        if (config is null || !config.ContainsPropertyTreeKey(ConsentConfigNode.ConfigKey))
        {
            Log.ErrorFormat("'{0}' is not set up. This is required for {1} to work.", "ConsentConfigNode", Name);
            return;
        }
        configNode = config.GetDeserializedPropertyTree<ConsentConfigNode>(ConsentConfigNode.ConfigKey);
        consentStatusController = new ConsentStatusController(configNode.consentStatusDataTypeName);
        consentStatusController.ConsentStatusChanged += ConsentStatusControllerOnConsentStatusChanged;
        CreateViewsInfos();
        // Has to come last: the asking can run at once up to its first unfinished wait, and it
        // needs the controller and the supported types set above.
        AutomaticAsking = AskForConsentAutomatically();
    }

    protected override void Deinitialize()
    {
        // Initialize adds to this list and to the mask, so both must be emptied for a later
        // initialization to start from nothing.
        consentViewsInfo.Clear();
        supportedConsentTypes = ConsentType.None;
        if (consentStatusController is not null)
            consentStatusController.ConsentStatusChanged -= ConsentStatusControllerOnConsentStatusChanged;
    }

    private void ConsentStatusControllerOnConsentStatusChanged(ConsentType type, ConsentStatus status) => ConsentStatusChanged?.Invoke(type, status);

    /// <summary>
    /// Merges the entries by view name, then sorts by priority. With A for Profiling, B for
    /// Analytics and A again for PrivacyPolicy, A ends with mask 5 and priority 0, B with mask 2
    /// and priority 1, so A is shown first.
    /// </summary>
    private void CreateViewsInfos()
    {
        var table = new Dictionary<string, ConsentViewInfo>(StringComparer.Ordinal);
        var firstNamed = new List<ConsentViewInfo>();
        if (configNode!.consentTypeViewConfigurations is { } entries)
        {
            foreach (var entry in entries)
            {
                var info = GetOrCreateConsentViewInfo(table, firstNamed, entry.consentViewTypeName);
                // An entry whose view cannot be resolved adds nothing to the supported types, so
                // asking for them is refused unless another entry covers them.
                if (info is null)
                    continue;
                info.consentType |= entry.consentType;
                supportedConsentTypes |= entry.consentType;
            }
            // A stable sort keeps views of equal priority in the order they were first named.
            var ordered = new List<(int Index, ConsentViewInfo Info)>();
            for (var i = 0; i < firstNamed.Count; i++)
                ordered.Add((i, firstNamed[i]));
            ordered.Sort(static (a, b) =>
            {
                var byPriority = ConsentPriority.GetPriorityIndex(a.Info.consentType).CompareTo(ConsentPriority.GetPriorityIndex(b.Info.consentType));
                return byPriority != 0 ? byPriority : a.Index.CompareTo(b.Index);
            });
            foreach (var (_, info) in ordered)
                consentViewsInfo.Add(info);
        }
        // The management view goes into a throwaway list, so this step does not make it part of
        // normal asks; if its name is also an entry above, the table returns that same info.
        if (!string.IsNullOrEmpty(configNode.consentManagementViewTypeName))
            consentConfigurationView = GetOrCreateConsentViewInfo(table, [], configNode.consentManagementViewTypeName);
    }

    private static ConsentViewInfo? GetOrCreateConsentViewInfo(Dictionary<string, ConsentViewInfo> table, List<ConsentViewInfo> firstNamed, string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (table.TryGetValue(name, out var known))
            return known;
        var type = ReflectionUtility.GetTypeIncludingFormerNames(name);
        if (type is null || !typeof(IConsentView).IsAssignableFrom(type))
        {
            Log.ErrorFormat("{0} consent view type '{1}' not found. Check '{2}'.", Name, name, "ConsentConfigNode");
            return null;
        }
        var info = new ConsentViewInfo(type);
        table[name] = info;
        firstNamed.Add(info);
        return info;
    }

    public ConsentStatus GetConsentStatus(ConsentType consentType)
    {
        // A mask such as Analytics with Profiling, 6, is not in the list and yields Unknown;
        // GetConsentStatuses with a mask is the way to read several.
        if (Array.IndexOf(consentTypeValues, consentType) < 0)
        {
            Log.WarningFormat("{0} {1} invalid '{2}'. {1} method does not support '{2}' parameter in form of bitmask.", Name, "GetConsentStatus", "consentType");
            return ConsentStatus.Unknown;
        }
        return consentStatusController?.GetConsentStatus(consentType) ?? ConsentStatus.Unknown;
    }

    public void SetConsentStatus(ConsentType consentType, ConsentStatus consentStatus)
    {
        foreach (var single in consentTypeValues)
        {
            if ((consentType & single) != 0)
                consentStatusController?.SetConsentStatus(single, consentStatus);
        }
    }

    public Dictionary<ConsentType, ConsentStatus> GetConsentStatuses()
    {
        var table = new Dictionary<ConsentType, ConsentStatus>();
        foreach (var single in consentTypeValues)
            table[single] = consentStatusController?.GetConsentStatus(single) ?? ConsentStatus.Unknown;
        return table;
    }

    public List<ConsentState> GetConsentStatuses(ConsentType mask)
    {
        var list = new List<ConsentState>();
        foreach (var single in SingleTypesAscending(mask))
            list.Add(new ConsentState(single, GetConsentStatus(single)));
        return list;
    }

    private static IEnumerable<ConsentType> SingleTypesAscending(ConsentType mask)
    {
        // Walks the bits 1, 2, 4, 8 and 16, and so yields in enum value order, not in
        // ConsentPriority order: mask 18 gives Analytics, then Over16YearsOld.
        for (var bit = 1; bit <= (int)ConsentType.Over16YearsOld; bit <<= 1)
        {
            if (((int)mask & bit) != 0)
                yield return (ConsentType)bit;
        }
    }

    /// <summary>
    /// Shows the matching views one after another and applies the answers only when all have
    /// succeeded. An error from one view ends the ask, and answers already given by earlier views
    /// are dropped without being stored.
    /// </summary>
    public async Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType)
    {
        var result = new List<ConsentState>();
        var unsupported = consentType & ~supportedConsentTypes;
        if (unsupported != ConsentType.None)
        {
            Log.ErrorFormat("{0} {1} unable to ask for consent of type '{2}'. Supported consent types are '{3}'. Configure consent views for missing types in '{4}'.", Name, "AskForConsentAsync", unsupported, supportedConsentTypes, "ConsentConfigNode");
            return ConsentViewResult.FromError("Unable to ask for consent. Unsupported consent type.");
        }
        if (consentStatusController is not null)
            await consentStatusController.WaitForInitialization();
        // Taken after the wait for the store, since ApplyConsentStatusChange decides by this
        // snapshot what counts as a change.
        var before = GetConsentStatuses();
        // Loops over a copy, because Deinitialize can clear the list while a view is awaited, and
        // changing a list during its enumeration throws.
        foreach (var info in consentViewsInfo.ToArray())
        {
            // One shared type is enough to show the view, and it is then asked for its whole mask:
            // asking for Analytics also asks for Profiling if the view covers both.
            if ((info.consentType & consentType) == 0)
                continue;
            var viewName = info.consentViewType.Name;
            Log.InfoFormat("{0} {1} for type {2} using view {3}.", Name, "AskForConsentAsync", info.consentType, viewName);
            var view = (IConsentView)ReflectionUtility.CreateInstance(info.consentViewType)!;
            // Finds configured types the view class cannot answer: mask 6 against a view
            // supporting only 2 leaves 4, Profiling, and the ask fails.
            var missing = info.consentType & ~view.SupportedConsentTypes;
            if (missing != ConsentType.None)
            {
                Log.ErrorFormat("{0} {1} '{2}' does not support consent types '{3}'. Asking for consent type '{4}' failed. Fix configuration in '{5}'.", Name, "AskForConsentAsync", viewName, missing, info.consentType, "ConsentConfigNode");
                return ConsentViewResult.FromError("Configuration error. Invalid consent type for view.");
            }
            var answer = await view.Show(GetConsentStatuses(info.consentType));
            Log.Info(() => DescribeAnswer(info, viewName, answer));
            if (answer.IsError)
                return ConsentViewResult.FromError(answer.Error!);
            result.AddRange(answer.ConsentsStates!);
        }
        ApplyConsentStatusChange(before, result);
        return ConsentViewResult.FromStates(result);
    }

    private static string DescribeAnswer(ConsentViewInfo info, string viewName, ConsentViewResult answer)
    {
        var sb = new StringBuilder(Name).Append(' ').Append("AskForConsentAsync").Append(" for type ").Append(info.consentType)
            .Append(" using view ").Append(viewName).Append(". Result is ");
        if (answer.IsError)
        {
            sb.Append("an error: '").Append(answer.Error).Append("'.");
        }
        else
        {
            foreach (var state in answer.ConsentsStates!)
                sb.Append('\n').Append(state.ConsentType).Append(" : ").Append(state.ConsentStatus);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Compares against the caller's snapshot, not the current store, so an answer equal to the old
    /// status is neither written nor announced. A type absent from the snapshot counts as Unknown,
    /// the enum's zero value.
    /// </summary>
    private void ApplyConsentStatusChange(Dictionary<ConsentType, ConsentStatus> before, IReadOnlyList<ConsentState> states)
    {
        var changed = false;
        foreach (var state in states)
        {
            before.TryGetValue(state.ConsentType, out var old);
            if (old == state.ConsentStatus)
                continue;
            Log.InfoFormat("{0} {1} consent type '{2}' status changed from '{3}' to '{4}'.", Name, "ApplyConsentStatusChange", state.ConsentType, old, state.ConsentStatus);
            consentStatusController?.SetConsentStatus(state.ConsentType, state.ConsentStatus);
            ConsentStatusChanged?.Invoke(state.ConsentType, state.ConsentStatus);
            changed = true;
        }
        // One save covers the whole batch of changes; it is started and not awaited, so the
        // caller's result does not wait for it.
        if (changed)
            _ = consentStatusController?.SaveConsentStatuses();
    }

    private async Task AskForConsentAutomatically()
    {
        Log.InfoFormat("{0} {1}", Name, "AskForConsentAutomatically");
        // A configuration list, even an empty one, limits the asking to the types marked in it.
        var restricted = configNode!.consentTypeViewConfigurations is not null;
        var automatic = ConsentType.None;
        if (configNode.consentTypeViewConfigurations is { } entries)
        {
            foreach (var entry in entries)
            {
                if (entry.askForConsentAutomatically && !string.IsNullOrEmpty(entry.consentViewTypeName))
                    automatic |= entry.consentType;
            }
        }
        await consentStatusController!.WaitForInitialization();
        var ask = ConsentType.None;
        foreach (var single in consentTypeValues)
        {
            // With Analytics marked automatic, Profiling not marked and both undecided, ask
            // becomes Analytics alone; a type already granted or denied is left out.
            if ((!restricted || (automatic & single) != 0) && GetConsentStatus(single) == ConsentStatus.Unknown)
                ask |= single;
        }
        if (ask != ConsentType.None)
            await AskForConsentAsync(ask);
    }

    public async Task<ConsentViewResult> OpenConsentManagementAsync()
    {
        if (consentConfigurationView is null || consentConfigurationView.consentViewType is null)
            return ConsentViewResult.FromError("Configuration consent view is not configured.");
        var before = GetConsentStatuses();
        var view = (IConsentView)ReflectionUtility.CreateInstance(consentConfigurationView.consentViewType)!;
        // The management view gets all five types with their statuses, also those outside
        // SupportedConsentTypes. An error leaves the statuses untouched and is returned as it
        // came.
        var answer = await view.Show(GetConsentStatuses(ConsentType.All));
        if (!answer.IsError)
            ApplyConsentStatusChange(before, answer.ConsentsStates!);
        return answer;
    }
}
