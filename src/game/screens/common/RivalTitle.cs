using Ropeburn.Gameplay;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Puts a rival's title on a label so that a change of language reaches it while the label is up.</summary>
public static class RivalTitle
{
    public static void Show(Label label, ChunkSettings settings) => RivalBanner.ShowTitle(label, settings);
}
