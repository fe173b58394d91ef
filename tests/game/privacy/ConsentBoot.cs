/*
 * Builds consent configurations as JSON text, with View making one entry and Node wrapping an
 * array of them, and starts the framework on the result. Start records later status changes in
 * Events, and StepUntil and Wait drive the game loop by hand until an answer is there.
 */
using Arbolith;
using Arbolith.Privacy;
using Arbolith.Utils;
using Ropeburn.Game.Tests.Localization;
using Ropeburn.Platform;

namespace Ropeburn.Game.Tests.Privacy;

/// <summary>Starts the framework with a consent configuration of test views, and steps frames until a condition holds.</summary>
internal static class ConsentBoot
{
    /// <summary>
    /// Shared by everything in one run and only ever added to here; tests clear it before the part
    /// they examine.
    /// </summary>
    public static readonly List<(ConsentType Type, ConsentStatus Status)> Events = [];

    public static string Node(string views, string store = "Arbolith.Privacy.KeyValueConsentStatusData") =>
        $$"""{ "consentTypeViewConfigurations": {{views}}, "consentManagementViewTypeName": "", "consentStatusDataTypeName": "{{store}}" }""";

    /// <summary>
    /// The mask joins consent types as bits: 23 is 1 + 2 + 4 + 16, four types answered by one view.
    /// </summary>
    public static string View(int mask, Type view, bool automatic = false) =>
        $$"""{ "consentType": {{mask}}, "consentViewTypeName": "{{view.FullName}}", "askForConsentAutomatically": {{(automatic ? "true" : "false")}} }""";

    public static ConsentService Start(string consentNode, string? folder = null, params Type[] views)
    {
        // The configuration names views only by their full type name, so they are registered
        // before the start that reads it.
        ReflectionUtility.Register(views);
        LocalizationBoot.Start(LocalizationBoot.Config(("consent", consentNode)), folder: folder);
        var service = Core.GetService<ConsentService>()!;
        service.ConsentStatusChanged += (t, s) => Events.Add((t, s));
        return service;
    }

    public static void StepUntil(Func<bool> condition, int frames = 5000)
    {
        // The condition is tested before each step, so one that already holds costs no frame.
        for (var i = 0; i < frames && !condition(); i++)
            GameLoop.Step(1 / 60.0);
        Assert.True(condition(), "the condition did not come about");
    }

    public static T Wait<T>(Task<T> task)
    {
        StepUntil(() => task.IsCompleted);
        return task.Result;
    }
}
