/*
 * Covers LocalizedText, which turns a key or a format string and its parameters into a value. The
 * first tests use it without the framework, for raw strings, parameter padding and batch edits.
 * WithService starts localization and checks translated formats, a language switch and the
 * fallback when the parameters do not fit.
 */
using Arbolith.Localization;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Localization;

public class LocalizedTextTests
{
    [Fact]
    public void Without_the_framework_a_key_stands_for_itself()
    {
        var text = new LocalizedText("play");
        Assert.Equal("play", text.Value);
        text.SetRawString("Hi");
        Assert.Equal("Hi", text.Value);
    }

    [Fact]
    public void A_parameter_past_the_end_pads_the_list()
    {
        var text = new LocalizedText("x", false);
        // Setting index 2 of an empty list creates entries 0 and 1 as empty strings, giving three
        // in all.
        text.SetRawStringParameter(2, "v");
        Assert.Equal(["", "", "v"], text.Parameters);
        Assert.Equal(3, text.localizedTextParams.Count);
    }

    [Fact]
    public void A_batch_edit_computes_once_at_its_end()
    {
        var text = new LocalizedText("{0}-{1}", false);
        var updates = 0;
        text.ValueUpdated += () => updates++;
        text.BeginBatchEdit();
        text.SetRawStringParameter(0, "a");
        text.SetRawStringParameter(1, "b");
        // Both parameters are set by now, yet ValueUpdated stays silent until EndBatchEdit raises
        // it once for the pair.
        Assert.Equal(0, updates);
        text.EndBatchEdit();
        Assert.Equal(1, updates);
    }

    [Fact]
    public void Translations_with_parameters_follow_the_language_and_a_bad_count_falls_back() =>
        FreshGame.Run(typeof(LocalizedTextTests), nameof(WithService));

    public static void WithService()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), SystemLanguage.English);
        var coins = new LocalizedText("coins_earned");
        coins.SetRawStringParameter(0, "40");
        Assert.Equal("+40 COINS", coins.Value);
        service.SetActiveLanguage("French");
        // The text is marked dirty after the switch, so that the next read of Value formats the
        // French translation with the parameter it already has, "40".
        coins.MarkDirty();
        Assert.Equal("+40 PIÈCES", coins.Value);

        // "{1}" with one value cannot be formatted: the translation comes back as it stands.
        var progress = new LocalizedText("rival_progress");
        progress.SetRawStringParameter(0, "5");
        Assert.Equal("RIVAL {0} / {1}", progress.Value);
        Assert.Contains(LocalizationBoot.Log, l => l.Contains("Incorrect parameters count (1) in LocalizedText using localized string key \"rival_progress\"", StringComparison.Ordinal));
    }
}
