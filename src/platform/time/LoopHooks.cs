namespace Ropeburn.Platform;

/// <summary>The systems that run at each <see cref="LoopPhase"/>, in the order they were added.</summary>
public sealed class LoopHooks
{
    private readonly List<(string Name, Action Run)>[] phases;

    internal LoopHooks()
    {
        phases = new List<(string, Action)>[Enum.GetValues<LoopPhase>().Length];
        for (var i = 0; i < phases.Length; i++)
            phases[i] = [];
    }

    /// <summary>Adds a system; a second one with the same name in the same phase replaces the first.</summary>
    public void Add(LoopPhase phase, string name, Action run)
    {
        var list = phases[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Name == name)
            {
                list[i] = (name, run);
                return;
            }
        }
        list.Add((name, run));
    }

    public bool Remove(LoopPhase phase, string name) => phases[(int)phase].RemoveAll(h => h.Name == name) > 0;

    internal void Run(LoopPhase phase)
    {
        var list = phases[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].Run();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, list[i].Name);
            }
        }
    }
}
