using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>
/// An ordered collection of unlockable items with a current selection that is remembered across runs. The
/// vehicle collection decides which car a duel loads; a slot's collection which part it shows; a paint
/// collection the colour. Writing the selection changes memory only; <see cref="Save"/> stores it.
/// </summary>
public class Unlockables
{
    public const string SelectedSuffix = "_SelectedIndex";

    public string id = string.Empty;

    public string name = string.Empty;

    public List<Unlockable> elements = [];

    // Working lists of the random pick; they carry nothing between calls.
    private readonly List<Unlockable> temp = [];

    /// <summary>The cached selection; -1 until the stored one has been read.</summary>
    private int selectedIndex = -1;

    /// <summary>Raised after every accepted change of the selection; listeners read <see cref="Selected"/>.</summary>
    public event Action? OnSelectionChanged;

    public int SelectedIndex
    {
        get
        {
            if (selectedIndex == -1)
            {
                selectedIndex = Prefs.GetInt(id + SelectedSuffix);
                // A stored selection can outlive the items it pointed at (a collection shortened by an
                // update, a hand-edited file): fall back to the first item rather than break the garage.
                if (selectedIndex < 0 || selectedIndex >= elements.Count)
                    selectedIndex = 0;
            }
            return selectedIndex;
        }
        set
        {
            if (value < 0 || value >= elements.Count)
                return;
            // Compared with the cache as it is: before the first read the first write always goes through.
            if (value == selectedIndex)
                return;
            selectedIndex = value;
            OnSelectionChanged?.Invoke();
        }
    }

    public Unlockable Selected => elements[SelectedIndex];

    public void Select(Unlockable item) => SelectedIndex = elements.IndexOf(item);

    /// <summary>Stores the selection, but only when the selected item is owned: a locked one is only previewed.</summary>
    public void Save()
    {
        var index = SelectedIndex;
        if (elements.Count > 0 && elements[index].IsUnlocked)
            Prefs.SetInt(id + SelectedSuffix, index);
    }

    /// <summary>
    /// Goes back to the last saved selection when a locked item is selected for viewing, so that nothing outside the
    /// garage loads an item the player does not own. An owned selection stays.
    /// </summary>
    public void RestoreLastOwned()
    {
        if (elements.Count == 0 || Selected.IsUnlocked)
            return;
        var stored = Prefs.GetInt(id + SelectedSuffix);
        SelectedIndex = stored >= 0 && stored < elements.Count && elements[stored].IsUnlocked ? stored : FirstOwned();
    }

    private int FirstOwned()
    {
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i].IsUnlocked)
                return i;
        }
        return 0;
    }

    /// <summary>A uniformly random item, of all or only the owned ones; an empty candidate list is an error.</summary>
    public Unlockable GetRandom(bool onlyUnlocked)
    {
        temp.Clear();
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            if (!onlyUnlocked || elements[i].IsUnlocked)
                temp.Add(elements[i]);
        }
        if (temp.Count == 0)
            throw new InvalidOperationException($"The collection '{name}' has no {(onlyUnlocked ? "unlocked " : string.Empty)}item to pick");
        return temp[Rng.Range(0, temp.Count)];
    }

    public void UnlockNext()
    {
        foreach (var element in elements)
        {
            if (!element.IsUnlocked)
            {
                element.Unlock();
                return;
            }
        }
    }

    public void UnlockRandom() => GetRandom(false).Unlock();

    public bool HasNewPart()
    {
        foreach (var element in elements)
        {
            if (element.IsNew())
                return true;
        }
        return false;
    }

    /// <summary>Writes the listeners of the selection event to the game's debug log.</summary>
    public void DebugOnSelectionChanged() => Debug.Log(DescribeSelectionListeners());

    /// <summary>The listeners of the selection event, one line each; for tracking down who reacts to a change.</summary>
    public string DescribeSelectionListeners()
    {
        var text = new System.Text.StringBuilder();
        text.Append("---").Append(name).AppendLine("---");
        if (OnSelectionChanged is { } handlers)
        {
            foreach (var d in handlers.GetInvocationList())
                text.AppendLine($"{d.Target} : {d.Method.Name}");
        }
        text.Append("------");
        return text.ToString();
    }
}
