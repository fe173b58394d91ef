namespace Arbolith.Data.Config;

/// <summary>A configuration node that upgrades values stored by an earlier version; true when it changed one.</summary>
public interface IVersionedConfigNode
{
    bool UpgradeVersion();
}
