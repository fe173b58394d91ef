/*
 * Keeps no plain values of its own: each property reads and writes a stored entry through a
 * wrapper over the data manager. The constructor builds the wrappers for the copy's own state,
 * while those for child poses are made on first use and kept by child index. Name and number
 * together form the keys, so two objects with the same pair address the same entries.
 */
using System.Globalization;
using System.Numerics;
using Ropeburn.GameFramework;

namespace Ropeburn.Vehicles;

/// <summary>
/// One owned copy of a part design: its number, its stored level, whether it is fitted, whether the player has seen
/// it, and its pose. Every value is stored under "part_" + design name + "_" + copy number + a suffix.
/// </summary>
public class PartData
{
    public readonly string id;
    public readonly string name;
    private readonly UserDataInt currentLevel;
    private readonly UserDataBool isEquipped;
    private readonly UserDataBool wasShown;
    private readonly UserDataVector3 localPosition;
    private readonly UserDataQuaternion localRotation;
    /// <summary>
    /// Six is only the starting capacity; any child index can be added.
    /// </summary>
    private readonly Dictionary<int, UserDataVector3> childrenPositions = new(6);
    private readonly Dictionary<int, UserDataQuaternion> childrenRotations = new(6);
    protected readonly IDataManager dataManager;

    public PartData(string name, string id, IDataManager dataManager)
    {
        this.name = name;
        this.id = id;
        this.dataManager = dataManager;
        // The stem is built from name and id, so both must be assigned before this. Copy 2 of a
        // design named "hood" stores its level under "part_hood_2_current_level". Changing the
        // stem or a suffix cuts existing saves off from their values.
        var stem = Stem;
        isEquipped = new UserDataBool(stem + "_is_equipped", dataManager, false);
        wasShown = new UserDataBool(stem + "_was_shown", dataManager, false);
        currentLevel = new UserDataInt(stem + "_current_level", dataManager, 0);
        localPosition = new UserDataVector3(stem + "_local_position", dataManager, Vector3.Zero);
        localRotation = new UserDataQuaternion(stem + "_local_rotation", dataManager, Quaternion.Identity);
    }

    private string Stem => "part_" + name + "_" + id;

    public int CurrentLevel { get => currentLevel.Value; set => currentLevel.Value = value; }

    public bool IsEquipped { get => isEquipped.Value; set => isEquipped.Value = value; }

    public bool WasShown { get => wasShown.Value; set => wasShown.Value = value; }

    public Vector3 LocalPosition { get => localPosition.Value; set => localPosition.Value = value; }

    public Quaternion LocalRotation { get => localRotation.Value; set => localRotation.Value = value; }

    /// <summary>
    /// Child 3 of copy 2 of "hood" keeps its position under "part_hood_2_child_3_position".
    /// Reading, writing and deleting must all build the key here, or a deletion would miss the
    /// stored entry.
    /// </summary>
    private string ChildKey(int index, string what) => string.Format(CultureInfo.InvariantCulture, "part_{0}_{1}_child_{2}_{3}", name, id, index, what);

    /// <summary>
    /// Creates the wrapper the first time an index is asked for, by a read as well as by a write;
    /// an index with nothing stored has the zero vector as its default.
    /// </summary>
    private UserDataVector3 ChildPosition(int index)
    {
        if (!childrenPositions.TryGetValue(index, out var value))
        {
            value = new UserDataVector3(ChildKey(index, "position"), dataManager, Vector3.Zero);
            childrenPositions[index] = value;
        }
        return value;
    }

    private UserDataQuaternion ChildRotation(int index)
    {
        if (!childrenRotations.TryGetValue(index, out var value))
        {
            value = new UserDataQuaternion(ChildKey(index, "rotation"), dataManager, Quaternion.Identity);
            childrenRotations[index] = value;
        }
        return value;
    }

    public Vector3 GetChildLocalPosition(int index) => ChildPosition(index).Value;

    public Quaternion GetChildLocalRotation(int index) => ChildRotation(index).Value;

    public void SetChildLocalPosition(int index, Vector3 value) => ChildPosition(index).Value = value;

    public void SetChildLocalRotation(int index, Quaternion value) => ChildRotation(index).Value = value;

    /// <summary>
    /// Deletes by key directly on the data manager, so clearing an index that was never used
    /// creates no wrapper.
    /// </summary>
    public void ClearChildLocalPosition(int index) => dataManager.DeleteVector3(ChildKey(index, "position"));

    public void ClearChildLocalRotation(int index) => dataManager.DeleteQuaternion(ChildKey(index, "rotation"));

    /// <summary>Forgets the copy's stored values and the poses of its first ten children.</summary>
    public virtual void Clear()
    {
        // Only the values go: the copy's number belongs to the container's id list, which this
        // does not touch.
        isEquipped.Clear();
        wasShown.Clear();
        currentLevel.Clear();
        localPosition.Clear();
        localRotation.Clear();
        for (var i = 0; i < 10; i++)
        {
            ClearChildLocalPosition(i);
            ClearChildLocalRotation(i);
        }
    }
}
