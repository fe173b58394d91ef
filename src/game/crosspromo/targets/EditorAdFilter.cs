namespace Arbolith.CrossPromo;

/// <summary>The permissive filter: every creative may be shown.</summary>
public sealed class EditorAdFilter : IAdFilter
{
    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public bool CanShowAd(AdFilterArgs args) => true;
}
