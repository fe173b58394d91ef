/*
 * Builds a small canvas of live car read-outs under the player's spawn. Build walks Rows from top
 * to bottom and makes one strip for each kind, with a fill bar behind two labels from Text. It
 * then hands bar and labels to a CarDisplay on the strip.
 */
using System.Numerics;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Content.Levels;

/// <summary>The developer's read-outs of the player's car: throttle, engine speed, torque, fuel and wheel speed.</summary>
public static class DuelDevPanel
{
    /// <summary>
    /// The order here is the order on screen, and each kind's name also becomes its row object's
    /// name.
    /// </summary>
    private static readonly CarDisplay.DisplayKind[] Rows =
    [
        CarDisplay.DisplayKind.throttle,
        CarDisplay.DisplayKind.rpm,
        CarDisplay.DisplayKind.torque,
        CarDisplay.DisplayKind.fuel,
        CarDisplay.DisplayKind.wheelRPM,
    ];

    /// <summary>Builds the panel under the player's spawn, whose car holder the read-outs take their car from.</summary>
    public static void Build(SceneObject playerSpawn)
    {
        var canvas = Canvas.Create("Developer Read-outs", Level1Hud.Reference, sortOrder: 5);
        canvas.Transform.SetParent(playerSpawn.Transform, keepWorld: false);
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = RectTransform.Create(Rows[i].ToString(), canvas.Transform);
            row.AnchorMin = row.AnchorMax = new Vector2(0f, 1f);
            row.Pivot = new Vector2(0f, 1f);
            row.SizeDelta = new Vector2(260f, 26f);
            // Rows are 26 high and 30 apart, so 4 stays free between them; with i = 4 the last
            // row's top lies 270 below its anchor.
            row.AnchoredPosition = new Vector2(16f, -150f - (i * 30f));
            var bar = row.SceneObject.AddComponent(new Image { Color = new Color(0.24f, 0.8f, 0.35f, 0.6f), Type = ImageType.Filled });
            var title = Text(row, "Title", TextAnchor.MiddleLeft);
            var value = Text(row, "Value", TextAnchor.MiddleRight);
            row.SceneObject.AddComponent(new CarDisplay { myDisplay = Rows[i], title = title, value = value, image = bar });
        }
    }

    private static Label Text(RectTransform row, string name, TextAnchor anchor)
    {
        // Title and value cover the same row, so their opposite alignments alone keep them apart.
        var rt = RectTransform.Create(name, row);
        rt.Stretch();
        return rt.SceneObject.AddComponent(new Label { FontSize = 18f, Alignment = anchor, Color = Color.White, OutlineColor = Color.FromHex("#1B2440"), OutlineWidth = 3f, RaycastTarget = false });
    }
}
