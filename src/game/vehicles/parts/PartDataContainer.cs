/*
 * Turns a stored list of numbers into PartData objects and keeps the two in step. Construction
 * reads the list and builds one object per valid number; Add and RemoveOne change both in-memory
 * lists and then store the numbers again. Order matters, since RemoveOne takes the first copy.
 */
using System.Globalization;
using Ropeburn.GameFramework;

namespace Ropeburn.Vehicles;

/// <summary>The owned copies of one part design; their numbers are stored, joined by ",", under the design's name + "_ids".</summary>
public class PartDataContainer
{
    public readonly string partName;
    private readonly UserDataString ids;
    private List<PartData> loadedData = new(256);
    private readonly List<string> loadedDataIds = [];
    private readonly IDataManager dataManager;

    public PartDataContainer(string partName, IDataManager dataManager)
    {
        this.partName = partName;
        this.dataManager = dataManager;
        ids = new UserDataString(partName + "_ids", dataManager, string.Empty);
        LoadData();
    }

    public List<PartData> Data => loadedData;

    public void LoadData()
    {
        // A new list is made, so a caller still holding the earlier Data keeps the old copies.
        loadedData = new List<PartData>(256);
        loadedDataIds.Clear();
        // Splitting an empty string yields one empty entry, which would be reported as corrupt.
        if (ids.Value.Length > 0)
            loadedDataIds.AddRange(ids.Value.Split(','));
        LoadAll();
    }

    /// <summary>
    /// Appends without emptying loadedData, so a second call without LoadData's reset would list
    /// each copy twice.
    /// </summary>
    public void LoadAll()
    {
        foreach (var entry in loadedDataIds)
        {
            if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                loadedData.Add(Load(number));
            else
                Debug.LogError("Corupted id data found: " + entry);
        }
    }

    public PartData Load(int id) => new(partName, id.ToString(CultureInfo.InvariantCulture), dataManager);

    /// <summary>A new copy under the smallest number not taken yet.</summary>
    public PartData Add(int level)
    {
        // With 0 and 2 taken, the new copy gets 1.
        var id = 0;
        while (loadedDataIds.Contains(id.ToString(CultureInfo.InvariantCulture)))
            id++;
        return Add(id, level);
    }

    /// <summary>
    /// Does not check that the number is free; the caller must ensure it.
    /// </summary>
    public PartData Add(int id, int level)
    {
        loadedDataIds.Add(id.ToString(CultureInfo.InvariantCulture));
        var data = Load(id);
        data.CurrentLevel = level;
        loadedData.Add(data);
        StoreIds();
        return data;
    }

    /// <summary>Gives up the first copy; its own stored values stay where they are.</summary>
    public void RemoveOne()
    {
        if (loadedData.Count == 0)
            return;
        var first = loadedData[0];
        loadedDataIds.Remove(first.id);
        loadedData.RemoveAt(0);
        StoreIds();
    }

    /// <summary>
    /// Resets each copy's stored values, but the copies stay owned and their numbers stay stored.
    /// </summary>
    public void Clear()
    {
        foreach (var data in loadedData)
            data.Clear();
    }

    private void StoreIds() => ids.Value = string.Join(',', loadedDataIds);
}
