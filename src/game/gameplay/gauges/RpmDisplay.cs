/*
 * Each frame writes the wheel's speed to the label as a whole number, formatted alike in every
 * culture; until both references are set, it does nothing.
 */
using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>A developer read-out of one wheel's rotation speed.</summary>
public class RpmDisplay : Actor
{
    public WheelCollider? wc;
    public Label? txt;

    protected override void OnUpdate()
    {
        if (wc is not null && txt is not null)
            txt.Text = wc.Rpm.ToString("0", CultureInfo.InvariantCulture);
    }
}
