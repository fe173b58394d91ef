using Ropeburn.GameFramework;

namespace Ropeburn.Game.Tests.GameFramework;

/// <summary>The real data manager over the preference store, counting what the holders ask of it.</summary>
public sealed class CountingDataManager : UserDataManager
{
    public int IntSaves;
    public int StringLoads;
    public int DiskWrites;

    public override void Save(string name, int value)
    {
        IntSaves++;
        base.Save(name, value);
    }

    public override string LoadString(string name, string defaultValue)
    {
        StringLoads++;
        return base.LoadString(name, defaultValue);
    }

    protected override void WriteToDisk()
    {
        DiskWrites++;
        base.WriteToDisk();
    }
}
