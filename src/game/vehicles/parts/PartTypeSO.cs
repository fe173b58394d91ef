using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>A category of parts (bodies, wheels, engines, add-ons): its name's translation key, icon, list order and colour.</summary>
public sealed class PartTypeSO
{
    public string name = string.Empty;
    public string nameLocalizationKey = string.Empty;
    public Sprite? icon;
    public int uiOrder;
    public bool isRoot;
    public Color color = Color.White;

    public string DisplayName => nameLocalizationKey;

    public Sprite? Icon => icon;

    public int UIOrder => uiOrder;

    /// <summary>The category of a car's root part, the body that the other parts plug into.</summary>
    public bool IsRoot => isRoot;

    public Color Color => color;

    public override string ToString() => name;
}
