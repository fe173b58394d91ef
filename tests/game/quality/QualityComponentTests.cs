/*
 * Checks the scene components that react to the quality level: an event trigger, an object
 * activator and a button with a title. The pattern is the same throughout: register the content,
 * set a starting level, add the component, run a frame so it takes that level up, then change the
 * level and look at the effect. The level lives in the shared controller instance, which the
 * components listen to.
 */
using Ropeburn.Content.Sdk;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Quality;

public class QualityComponentTests
{
    [Fact]
    public void Levels_beyond_the_list_fire_the_default_event() => FreshGame.Run(typeof(QualityComponentTests), nameof(Events));

    public static void Events()
    {
        QualityContent.Register();
        var fired = new List<string>();
        var low = new UiEvent();
        low.AddListener(() => fired.Add("LOW"));
        var fallback = new UiEvent();
        fallback.AddListener(() => fired.Add("default"));
        new SceneObject("Trigger").AddComponent(new QualityEventTrigger { qualityEvent = [new() { name = "LOW", QualitySet = low }], defaultSettings = new() { QualitySet = fallback } });
        QualitySettingsController.Instance.QualityLevel = 0;
        Frames.Run();
        // Drops what fired for the starting level, so the list holds only the two changes below.
        // Level 1 lies past the single entry and takes the default.
        fired.Clear();
        QualitySettingsController.Instance.QualityLevel = 1;
        QualitySettingsController.Instance.QualityLevel = 0;
        Assert.Equal(["default", "LOW"], fired);
    }

    [Fact]
    public void An_object_switched_off_at_LOW_comes_back_at_ULTRA() => FreshGame.Run(typeof(QualityComponentTests), nameof(Activator));

    public static void Activator()
    {
        QualityContent.Register();
        QualitySettingsController.Instance.QualityLevel = 0;
        var obj = new SceneObject("Shadows");
        // The component sits on the object it switches off, so it has to hear level changes while
        // inactive; if it stopped listening when disabled, the object would never come back.
        obj.AddComponent(new QualityObjectActivator { objectSettings = [new() { name = "LOW", enableStatusOnAndroid = false }, new() { name = "ULTRA" }] });
        Frames.Run();
        Assert.False(obj.ActiveSelf);
        QualitySettingsController.Instance.QualityLevel = 1;
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void The_button_cycles_the_type_and_its_title_follows() => FreshGame.Run(typeof(QualityComponentTests), nameof(Button));

    public static void Button()
    {
        QualityContent.Register();
        QualitySettingsController.Instance.QualityLevel = 1;
        var title = new SceneObject("Title").AddComponent(new Label());
        var button = new SceneObject("Button").AddComponent(new QualityButton { title = title });
        Frames.Run();
        Assert.Equal("ULTRA", title.Text);
        // With two levels, a step on from ULTRA wraps round to LOW, and the next one returns to
        // ULTRA.
        button.SwitchQuality();
        Assert.Equal("LOW", title.Text);
        button.SetNextQuality();
        Assert.Equal("ULTRA", title.Text);
        button.SetQuality(QualitySettingsController.QualityType.LOW);
        Assert.Equal("LOW", title.Text);

        // Destroyed, the button no longer listens to the static event.
        SceneObject.Destroy(button.SceneObject);
        Frames.Run();
        // The button can still be called after its scene object is gone and moves the level on
        // from LOW. A title that changed to ULTRA here would mean its listener had stayed on the
        // static event.
        button.SetNextQuality();
        Assert.Equal("LOW", title.Text);
    }
}
