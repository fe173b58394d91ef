/*
 * Tests the developer tools: the slider field, the rival and level pickers, and the hot key that
 * raises the engine level. The scenarios with a level set App.IsDevelopment, call
 * DeveloperTools.Register and then open a level, in that order, because the flag decides whether
 * the pickers are made. The pickers are driven through their own methods, and the result is read
 * from the level controllers. The hot key goes through fed key input.
 */
using System.Globalization;
using Ropeburn.Content.Screens.Debug;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class DebugToolsTests
{
    /// <summary>
    /// Matches the invariant digits a picker's label shows, whatever the culture of the machine.
    /// </summary>
    private static string I(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Covers a step inside the range and one past each end. From 0 a step of -1 must give 3 of 4,
    /// whereas the C# remainder of -1 by 4 is -1.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 1, 3)]
    [InlineData(4, 3, 1, 0)]
    [InlineData(4, 0, -1, 3)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(3, 0, -1, 2)]
    public void Stepping_wraps_at_both_ends(int count, int from, int step, int expected) =>
        Assert.Equal(expected, LoadLevel.Wrap(from + step, count));

    [Fact]
    public void A_slider_field_maps_its_slider_to_the_range_and_setting_a_value_tells_no_one() =>
        FreshGame.Run(typeof(DebugToolsTests), nameof(Slider));

    public static void Slider()
    {
        // The slider and the label become children before the field is added. The field is handed
        // no reference to either, so it has to find them in its own hierarchy.
        var field = new SceneObject("Field");
        var knob = new SceneObject("Slider");
        knob.Transform.SetParent(field.Transform);
        var slider = knob.AddComponent(new Slider());
        var labelObject = new SceneObject("Text");
        labelObject.Transform.SetParent(field.Transform);
        var label = labelObject.AddComponent(new Label());
        var debug = field.AddComponent(new DebugSliderField { min = 10f, max = 20f });
        var heard = new List<float>();
        debug.ValueChanged += heard.Add;

        // A quarter of the way from 10 to 20 is 10 + 0.25 * 10 = 12.5, which goes to the listeners
        // and the label.
        slider.Value = 0.25f;
        Assert.Equal([12.5f], heard);
        Assert.Equal("12.5", label.Text);

        // Works the other way: (15 - 10) / 10 puts the slider at 0.5. The list still holds one
        // entry afterwards, so moving the slider from code raised no event.
        debug.SetValue(15f, "{0:0.0} s");
        Assert.Equal(0.5f, slider.Value, 4);
        Assert.Equal("15.0 s", label.Text);
        Assert.Single(heard);
    }

    [Fact]
    public void The_rival_picker_restarts_the_level_at_the_picked_rival_and_the_hot_key_raises_only_the_players_engine() =>
        FreshGame.Run(typeof(DebugToolsTests), nameof(RivalAndHotKey));

    public static void RivalAndHotKey()
    {
        App.IsDevelopment = true;
        DeveloperTools.Register();
        DuelRun.OpenLevel(0, 1);
        var picker = SceneObject.Find(DeveloperTools.RivalPickerName)!.GetComponent<LoadChunk>()!;
        Assert.True(picker.SceneObject.ActiveInHierarchy);
        Assert.False(picker.window!.ActiveSelf);
        picker.Toggle();
        Assert.True(picker.window.ActiveSelf);
        // From rival 0 one step back wraps to 3, the last of four. Two steps forward then go
        // through 0 to 1.
        picker.Previous();
        Assert.Equal(3, picker.chunkIndex);
        picker.Next();
        picker.Next();
        Assert.Equal(1, picker.chunkIndex);
        picker.Load();
        // Loading restarts the level, so some frames pass before the controller is asked for the
        // current rival.
        Frames.Run(30);
        Assert.Equal(1, LevelChunksController.Instance!.CurrentChunk);
        Assert.Same(LevelChunksController.Instance.Chunks[1], LevelChunk.CurrentChunk);
        Assert.False(picker.window.ActiveSelf);

        // After the restart the cars appear in their own time, and reading an engine level before
        // both exist would fail.
        Frames.Until(() => Car.playerCar is not null && DuelRun.RivalCar() is not null, 10, "both cars");
        var player = Car.playerCar!.Engine.level;
        var rival = DuelRun.RivalCar()!.Engine.level;
        for (var i = 0; i < 2; i++)
        {
            // The key goes down and up in separate frames, so two rounds count as two presses and
            // raise the level by 2.
            Input.Feed.KeyDown(Key.Alpha1);
            Frames.Run();
            Input.Feed.KeyUp(Key.Alpha1);
            Frames.Run();
        }
        Assert.Equal(player + 2, Car.playerCar.Engine.level);
        // The rival's level was read before the presses too, so an upgrade that touched both cars
        // would show here.
        Assert.Equal(rival, DuelRun.RivalCar()!.Engine.level);
    }

    [Fact]
    public void Without_the_developer_flag_no_picker_is_made() => FreshGame.Run(typeof(DebugToolsTests), nameof(Release));

    public static void Release()
    {
        App.IsDevelopment = false;
        DeveloperTools.Register();
        DuelRun.OpenLevel(0, 1);
        // Inactive objects are searched as well, so a picker that was made but hidden would still
        // fail the test.
        Assert.Null(SceneObject.FindFirst<LoadLevel>(includeInactive: true));
        Assert.Null(SceneObject.FindFirst<RopeDuelHotKeys>(includeInactive: true));
        // The vibration component does not depend on the flag and must be there in either case.
        Assert.NotNull(SceneObject.FindFirst<Ropeburn.Vehicles.VibrationsCustom>());
    }

    [Fact]
    public void The_level_picker_steps_through_the_worlds_levels_and_loads_one() => FreshGame.Run(typeof(DebugToolsTests), nameof(Levels));

    public static void Levels()
    {
        App.IsDevelopment = true;
        DeveloperTools.Register();
        DuelRun.OpenLevel(0, 1);
        var picker = SceneObject.Find(DeveloperTools.LevelPickerName)!.GetComponent<LoadLevel>()!;
        var levels = WorldsConfigs.Instance!.Worlds[0].levelsConfig!.LevelsCount;
        // One step back from level 0 wraps to the last index, which the label shows counted from
        // zero. Two steps forward then reach index 1.
        picker.PreviousLevel();
        Assert.Equal(I(levels - 1), picker.levelLabel!.Text);
        picker.NextLevel();
        picker.NextLevel();
        Assert.Equal(1, picker.levelIndex);
        Assert.Equal(WorldsConfigs.Instance.Worlds[0].name, picker.worldLabel!.Text);
        picker.Load();
        // A level instance alone proves little, as the level opened earlier has one too. The wait
        // therefore also asks for the scene of index 1, the second level.
        Frames.Until(() => LevelBase.instance is not null && Scenes.GetByName(Content.Levels.Campaign.Levels[1].SceneName) is not null, 20, "level 2");
        Assert.Equal(1, WorldsConfigs.Instance.CurrentWorld.levelsConfig!.CurrentConfigIndex);
        Assert.Equal(0, WorldsConfigs.Instance.CurrentWorldIndex);
    }
}
