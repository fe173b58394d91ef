using System.Collections;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Keeps the font size a label's automatic sizing chose for its first frame, then switches the sizing off.</summary>
public class FontAutoSizeDisabler : Actor
{
    protected override void OnStart() => StartRoutine(FreezeAfterFirstFrame());

    private IEnumerator FreezeAfterFirstFrame()
    {
        yield return null;
        if (GetComponent<Label>() is not { } label)
            yield break;
        var used = label.FontSizeUsed;
        label.AutoSize = false;
        label.FontSize = used;
    }
}
