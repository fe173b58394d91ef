/*
 * Checks how player data is written to and read back from Prefs, through UserDataManager and
 * through holders that each keep one value under a key. Scenarios run through FreshGame.Run and
 * often make a second holder for the same key, because a new holder has to read the store while
 * the first may answer from its own copy. CountingDataManager counts saves, loads and disk writes
 * where the number of accesses is what matters.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class UserDataTests
{
    [Fact]
    public void Stored_numbers_above_zero_read_as_true() => FreshGame.Run(typeof(UserDataTests), nameof(Bools));

    public static void Bools()
    {
        var data = UserDataManager.Instance;
        data.Save("written", true);
        Assert.Equal(1, Prefs.GetInt("written"));
        foreach (var (stored, expected) in new[] { (5, true), (1, true), (0, false), (-1, false) })
        {
            Prefs.SetInt("flag", stored);
            // The default passed in is the opposite of the expected answer, so a stored number
            // that was overlooked would fail the check.
            Assert.Equal(expected, data.LoadBool("flag", !expected));
        }
        Assert.True(data.LoadBool("absent", true));
    }

    /// <summary>
    /// In order: too few parts, parts that aren't numbers, a day February doesn't have, a month
    /// above 12, one part too many, and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("2024,3,9")]
    [InlineData("a,b,c,d,e,f")]
    [InlineData("2024,2,30,10,0,0")]
    [InlineData("2024,13,1,0,0,0")]
    [InlineData("2024,3,9,17,5,0,1")]
    [InlineData("")]
    public void Unreadable_dates_are_absent(string stored) => FreshGame.Run(typeof(UserDataTests), nameof(BadDate), stored);

    public static void BadDate(string stored)
    {
        Prefs.SetString("when", stored);
        Assert.Null(UserDataManager.Instance.LoadDateTime("when"));
    }

    [Fact]
    public void Dates_are_stored_to_the_second_as_plain_numbers() => FreshGame.Run(typeof(UserDataTests), nameof(Dates));

    public static void Dates()
    {
        var data = UserDataManager.Instance;
        // The 250 milliseconds are dropped on saving, and month and day are written without
        // leading zeros.
        data.Save("a", new DateTime(2024, 3, 9, 17, 5, 0, 250));
        Assert.Equal("2024,3,9,17,5,0", Prefs.GetString("a"));
        var late = new DateTime(2024, 12, 31, 23, 59, 59);
        data.Save("b", late);
        Assert.Equal(late, data.LoadDateTime("b"));
    }

    /// <summary>
    /// The lowest value, Red at -2, is neither declared first nor equal to zero, so the fallback
    /// can't be confused with either of those.
    /// </summary>
    private enum Paint
    {
        Blue = 3,
        Red = -2,
        Green = 7,
    }

    [Fact]
    public void Enumerations_are_stored_by_name_and_unknown_names_read_as_the_lowest_value() => FreshGame.Run(typeof(UserDataTests), nameof(Enums));

    public static void Enums()
    {
        var data = UserDataManager.Instance;
        new UserDataEnum<Paint>("paint", data).Value = Paint.Green;
        Assert.Equal("Green", Prefs.GetString("paint"));
        Assert.Equal(Paint.Green, new UserDataEnum<Paint>("paint", data).Value);
        // "7" is Green's number and "green" differs only in case; both are refused, so only the
        // exact name counts.
        foreach (var stored in new[] { "Purple", "7", "green", "" })
        {
            Prefs.SetString("paint", stored);
            Assert.Equal(Paint.Red, new UserDataEnum<Paint>("paint", data).Value);
        }
    }

    [Fact]
    public void An_int_written_twice_with_the_same_value_is_saved_and_reported_once() => FreshGame.Run(typeof(UserDataTests), nameof(IntOnce));

    public static void IntOnce()
    {
        var data = new CountingDataManager();
        var coins = new UserDataInt("coins", data, 300);
        var changes = new List<int>();
        coins.OnValueChanged += changes.Add;
        // Writing 300 equals the default the holder already reads, so it is neither saved nor
        // reported. Of the three writes only the first 450 counts.
        coins.Value = 300;
        coins.Value = 450;
        coins.Value = 450;
        Assert.Equal(1, data.IntSaves);
        Assert.Equal([450], changes);
    }

    [Fact]
    public void An_empty_text_is_asked_of_the_store_on_every_read() => FreshGame.Run(typeof(UserDataTests), nameof(EmptyText));

    public static void EmptyText()
    {
        var data = new CountingDataManager();
        var name = new UserDataString("name", data, "");
        _ = name.Value;
        _ = name.Value;
        Assert.Equal(2, data.StringLoads);
        // The text is changed behind the holder's back, and the holder sees it because it does not
        // keep an empty text. Once it has read "Rusty" it keeps that, so the fourth read leaves
        // the count at 3.
        Prefs.SetString("name", "Rusty");
        Assert.Equal("Rusty", name.Value);
        _ = name.Value;
        Assert.Equal(3, data.StringLoads);
    }

    [Fact]
    public void Vectors_and_rotations_keep_their_default_until_a_component_is_stored() => FreshGame.Run(typeof(UserDataTests), nameof(Components));

    public static void Components()
    {
        var data = UserDataManager.Instance;
        Assert.Equal(Quaternion.Identity, new UserDataQuaternion("turn", data, Quaternion.Identity).Value);
        var turn = new Quaternion(0.5f, 0.5f, 0.5f, 0.5f);
        new UserDataQuaternion("turn", data, Quaternion.Identity).Value = turn;
        Assert.Equal(turn, new UserDataQuaternion("turn", data, Quaternion.Identity).Value);
        // One stored axis is enough to leave the default; the missing ones read 0.
        Prefs.SetFloat("spot_v_y", 2f);
        Assert.Equal(new Vector3(0, 2, 0), new UserDataVector3("spot", data, Vector3.One).Value);
        // Removes the stored axes, after which the default of ones returns instead of zeros.
        data.DeleteVector3("spot");
        Assert.Equal(Vector3.One, new UserDataVector3("spot", data, Vector3.One).Value);
    }

    [Fact]
    public void After_clearing_a_holder_keeps_its_value_and_writing_it_again_stores_it() => FreshGame.Run(typeof(UserDataTests), nameof(Cleared));

    public static void Cleared()
    {
        var data = UserDataManager.Instance;
        var level = new UserDataInt("level", data, 1);
        level.Value = 4;
        level.Clear();
        // Clear deletes the stored value but not the holder's copy: this holder still reads 4,
        // while a new one falls back to 1.
        Assert.Equal(4, level.Value);
        Assert.Equal(1, new UserDataInt("level", data, 1).Value);
        // The holder already reads 4, but this write must still reach the store. The rule that
        // skips equal values therefore can't apply after a Clear.
        level.Value = 4;
        Assert.Equal(4, new UserDataInt("level", data, 1).Value);
        var flag = new UserDataBool("seen", data, false) { Value = true };
        flag.Clear();
        Assert.True(flag.Value);
        Assert.False(new UserDataBool("seen", data, false).Value);
    }

    [Fact]
    public void A_missing_date_reads_as_now_and_is_kept_for_the_next_run()
    {
        // Both runs share this folder, so the second, with its clock a month later, must find the
        // date the first one stored.
        var dir = FreshGame.NewDataFolder();
        Assert.Equal("2025,6,1,8,0,0", FreshGame.Run(typeof(UserDataTests), nameof(FirstSeen), dir, "2025-06-01T08:00:00"));
        Assert.Equal("2025,6,1,8,0,0", FreshGame.Run(typeof(UserDataTests), nameof(FirstSeen), dir, "2025-07-01T08:00:00"));
    }

    public static string FirstSeen(string dir, string now)
    {
        Prefs.Open(dir);
        ServerTime.Provider = new FakeClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        // Reading the missing date takes the current time from the clock and stores it as well.
        var seen = new UserDataDateTime("firstSeen", UserDataManager.Instance).Value;
        // Writes the date out before this run ends, so that the next one can read it from the
        // folder.
        Prefs.Flush();
        return $"{seen.Year},{seen.Month},{seen.Day},{seen.Hour},{seen.Minute},{seen.Second}";
    }

    [Fact]
    public void Values_written_in_a_duel_reach_the_disk_when_the_duel_ends() => FreshGame.Run(typeof(UserDataTests), nameof(FlushPoints));

    /// <summary>
    /// Follows the disk writes through one duel. Pending values wait while play starts and goes on,
    /// and are written when it finishes or the game is destroyed.
    /// </summary>
    public static void FlushPoints()
    {
        var game = GameController.Instance;
        var data = new CountingDataManager();
        game.SetGameState(GameState.TAP_TO_PLAY);
        Assert.Equal(0, data.DiskWrites);
        data.Save("coins", 10);
        // The 10 coins saved just before are still pending, and entering GAMEPLAY must not write
        // them.
        game.SetGameState(GameState.GAMEPLAY);
        data.Save("coins", 20);
        Assert.Equal(0, data.DiskWrites);
        game.SetGameState(GameState.GAME_FINISHED);
        Assert.Equal(1, data.DiskWrites);
        game.SetGameState(GameState.TAP_TO_PLAY);
        Assert.Equal(1, data.DiskWrites);
        // Nothing has changed since the last write, so even an explicit save leaves the count at
        // 1.
        data.SaveData();
        Assert.Equal(1, data.DiskWrites);
        data.Save("coins", 30);
        game.GameDestroyed();
        Assert.Equal(2, data.DiskWrites);
    }
}
