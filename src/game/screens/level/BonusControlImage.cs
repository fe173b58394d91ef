/*
 * Tints an image and switches the first child by a static flag whenever the object is enabled, so
 * the flag must be set before that.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The engine-control icon: lit for the one duel that has the steadier-engine bonus.</summary>
public class BonusControlImage : Actor
{
    /// <summary>
    /// Shared by all instances, and cleared as soon as one of them is disabled.
    /// </summary>
    public static bool isBonusOn;

    public Color bonusColor = new(0f, 1f, 0f, 1f);
    public Color normalColor = Color.White;
    public Image? imageToColor;

    protected override void OnEnable()
    {
        if (imageToColor is not null)
            imageToColor.Color = isBonusOn ? bonusColor : normalColor;
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).SceneObject.SetActive(isBonusOn);
    }

    protected override void OnDisable() => isBonusOn = false;
}
