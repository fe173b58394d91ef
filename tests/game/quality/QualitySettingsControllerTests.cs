/*
 * Checks the quality controller: the type it picks by default, what a change of level does, how a
 * stored type is read back, and the error when its template is missing. Instance builds the
 * controller from the template that QualityContent.Register provides, and the type is settled at
 * that point. Device facts and stored values must therefore be in place before Instance is first
 * read.
 */
using System.Globalization;
using Ropeburn.Content.Sdk;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using static Ropeburn.GameFramework.QualitySettingsController;

namespace Ropeburn.Game.Tests.Quality;

public class QualitySettingsControllerTests
{
    /// <summary>
    /// API 27 gives LOW however much memory there is, and from API 28 on memory decides: 4225 is
    /// enough, 4224 is not. A system text with no readable API number, like the Linux one or API-x,
    /// is judged by memory alone.
    /// </summary>
    [Theory]
    [InlineData("Android OS 9 / API-27 (PKQ1)", "8192", "LOW")]
    [InlineData("Android OS 9 / API-28 (PKQ1)", "4225", "ULTRA")]
    [InlineData("Android OS 9 / API-28 (PKQ1)", "4224", "LOW")]
    [InlineData("Linux 6.8.0 #1 SMP", "6144", "ULTRA")]
    [InlineData("broken API-x", "6144", "ULTRA")]
    [InlineData("short API-2", "2048", "LOW")]
    public void The_default_type_follows_the_system_level_and_memory(string os, string memory, string expected) =>
        FreshGame.Run(typeof(QualitySettingsControllerTests), nameof(Default), os, memory, expected);

    public static void Default(string os, string memory, string expected)
    {
        DeviceInfo.OperatingSystemText = os;
        App.SystemMemoryMb = int.Parse(memory, CultureInfo.InvariantCulture);
        QualityContent.Register();
        var controller = Instance;
        Assert.Equal(Enum.Parse<QualityType>(expected), controller.QualityLevelType);
        Assert.Same(controller, Instance);
    }

    [Fact]
    public void Every_set_clamps_stores_switches_shadows_off_and_raises_both_events() =>
        FreshGame.Run(typeof(QualitySettingsControllerTests), nameof(Set));

    public static void Set()
    {
        QualityContent.Register();
        var controller = Instance;
        // Saves from earlier versions keep the type under this key.
        Assert.Equal("QualityDataName_" + App.DeviceName, QualityDataName);
        var heard = new List<string>();
        OnQualityLevelChanged += level => heard.Add("level " + level);
        OnQualityLevelTypeChanged += type => heard.Add("type " + type);
        // Clamping turns 5 into 1 and -1 into 0. The last value repeats the current level, and
        // both events must be raised even so.
        foreach (var (value, level) in new[] { (5, 1), (-1, 0), (0, 0) })
        {
            // Shadows and frame rate are put to other values before each set, so the check proves
            // that this very set wrote them, also when the level did not change.
            QualityLevels.Shadows = ShadowQuality.All;
            App.TargetFrameRate = 0;
            controller.QualityLevel = value;
            Assert.Equal((level, level, ShadowQuality.Disable, 60), (QualityLevels.Current, controller.QualityLevel, QualityLevels.Shadows, App.TargetFrameRate));
            Assert.Equal(level, Prefs.GetInt(QualityDataName));
        }
        // The order counts too: the level event comes before the type event.
        Assert.Equal(["level 1", "type ULTRA", "level 0", "type LOW", "level 0", "type LOW"], heard);

        // Starting from 0, the steps go to 1, wrap to 0 and go to 1 again.
        controller.SetNextQualityLevel();
        Assert.Equal(1, QualityLevels.Current);
        controller.SetNextQualityLevel();
        Assert.Equal(0, QualityLevels.Current);
        controller.SwitchQualityLevel();
        Assert.Equal(1, QualityLevels.Current);
    }

    [Fact]
    public void A_stored_type_is_applied_at_the_next_launch_unless_the_default_is_forced() =>
        FreshGame.Run(typeof(QualitySettingsControllerTests), nameof(Stored));

    public static void Stored()
    {
        App.SystemMemoryMb = 16384;
        // Stored before Instance is first read. The 16384 MB set above would earn ULTRA by
        // default, so LOW can only come from the stored 0.
        Prefs.SetInt(QualityDataName, 0);
        QualityContent.Register();
        Assert.Equal(QualityType.LOW, Instance.QualityLevelType);
        SceneObject.Destroy(Instance.SceneObject);
        // Lets the destruction finish before another controller is added.
        Frames.Run();
        // The flag is set in the initializer, before the component joins the scene, so the stored
        // 0 is passed over and the default ULTRA returns.
        var forced = new SceneObject("Forced").AddComponent(new QualitySettingsController { AlwaysUseDefaultQuality = true });
        Assert.Equal(QualityType.ULTRA, forced.QualityLevelType);
    }

    [Fact]
    public void A_missing_template_names_itself() => FreshGame.Run(typeof(QualitySettingsControllerTests), nameof(Missing));

    public static void Missing()
    {
        // Nothing is registered here, so reading Instance has no template to build from.
        var e = Assert.Throws<InvalidOperationException>(() => Instance);
        Assert.Equal("There is no template of QualitySettingsController at path: QualitySettingsController", e.Message);
    }
}
