/*
 * Checks that won coins fly to the coin label in the top bar while its number counts up. Each test
 * method starts a static method by name through FreshGame.Run, which takes its arguments as
 * strings, so numbers travel as invariant-culture text. TopBarWithCoins builds a small top bar by
 * hand and FlyIn builds the particle flight. The scenarios then call CurrencyAnimator or
 * CurrencyAnimation.PlayAnimation, run frames, and compare the label, the wallet and the
 * particles. The animation moves the shown number and never the wallet, so a scenario that needs
 * the coins paid adds them itself.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.GameFramework.WindowRig;

namespace Ropeburn.Game.Tests.Screens;

public class CoinFlyInTests
{
    [Fact]
    public void Coins_count_up_in_the_top_bar_label_and_fly_there_from_where_they_were_won() => FreshGame.Run(typeof(CoinFlyInTests), nameof(CountAndFly));

    public static void CountAndFly()
    {
        // The wallet starts at 300 here, which the numbers below build on.
        var (coins, label, text) = TopBarWithCoins();
        var flyIn = FlyIn(WindowsManager.Instance.Canvas.Transform);
        WindowsManager.Generic.coinsAnimation = flyIn;
        // The bar holds a label for coins alone, so looking up another currency gives null instead
        // of the coin label.
        var gems = new CurrencyNode { id = "gems", textFormat = "{0}" };
        Assert.Null(TopBarView.Instance!.GetCurrencyLabel(gems));

        // Playing starts the flight but pays nothing: the label still reads 300, one particle is
        // emitted per coin, and the wallet stays at 300 even while the label climbs to 350.
        CurrencyAnimator.Play(coins, new Vector3(100f, 100f, 0f), 50);
        Assert.Equal("300", text.Text);
        Assert.Equal(50, flyIn.GetComponent<ParticleSystem>()!.ParticleCount);
        Assert.Equal(label.Transform.Position, flyIn.TargetPosition);
        Assert.Equal(300, coins.Value);
        Frames.RunSeconds(2.1);
        Assert.Equal("350", text.Text);
        Assert.False(flyIn.IsPlaying);

        // A caller that has already paid counts from the amount before.
        coins.Add(50);
        CurrencyAnimator.Play(coins, 350, 25);
        Frames.Run();
        Assert.Equal("350", text.Text);
        // Without a start position the flight begins at the top bar. Z is copied from the bar into
        // the compared vector, so the check covers X and Y.
        Assert.Equal(TopBarView.Instance.Transform.Position, new Vector3(flyIn.Transform.Position.X, flyIn.Transform.Position.Y, TopBarView.Instance.Transform.Position.Z));
    }

    [Fact]
    public void Coins_that_would_pass_the_largest_amount_count_up_to_it_and_never_wrap_round() => FreshGame.Run(typeof(CoinFlyInTests), nameof(NearTheTop));

    public static void NearTheTop()
    {
        var (coins, _, text) = TopBarWithCoins();
        // 300 + (MaxValue - 300 - 20) leaves the wallet at MaxValue - 20, so a prize of 50 would
        // pass the limit by 30.
        coins.Add(int.MaxValue - 300 - 20);
        // Play is given no starting amount, so it comes before Add, while the wallet still holds
        // MaxValue - 20.
        CurrencyAnimator.Play(coins, 50);
        coins.Add(50);
        // Keeps the lowest number shown over the run. A wrapped sum would show as a negative
        // amount and pull this below MaxValue - 20.
        var least = int.MaxValue;
        for (var i = 0; i < 130; i++)
        {
            Frames.Run();
            least = Math.Min(least, int.Parse(text.Text, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(int.MaxValue - 20, least);
        Assert.Equal(int.MaxValue, coins.Value);
        Assert.Equal(int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);
    }

    [Theory]
    [InlineData(80, 1f, 80)]
    [InlineData(81, 1f, 81)]
    [InlineData(500, 0.1f, 50)]
    [InlineData(0, 1f, 0)]
    public void Large_amounts_emit_a_scaled_number_of_coins(int amount, float multiplier, int particles) =>
        FreshGame.Run(typeof(CoinFlyInTests), nameof(Scaled), amount.ToString(System.Globalization.CultureInfo.InvariantCulture), multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture), particles.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The particle count is amount times multiplier: 500 at 0.1 gives 50, while 81 at 1 gives 81,
    /// so there is no cap at 80.
    /// </summary>
    public static void Scaled(string amount, string multiplier, string particles)
    {
        var flyIn = FlyIn(RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>().Transform);
        flyIn.ParticlesCountMultipler = float.Parse(multiplier, System.Globalization.CultureInfo.InvariantCulture);
        var completed = 0;
        // Set before PlayAnimation, because a flight of zero coins has nothing to wait for and
        // must report completion by the next frame. With coins in the air it must not have
        // completed yet.
        flyIn.OnCompleted = () => completed++;
        flyIn.PlayAnimation(int.Parse(amount, System.Globalization.CultureInfo.InvariantCulture), Vector3.Zero, new Vector3(500f, 400f, 0f));
        Assert.Equal(int.Parse(particles, System.Globalization.CultureInfo.InvariantCulture), flyIn.GetComponent<ParticleSystem>()!.ParticleCount);
        Frames.Run();
        Assert.Equal(particles == "0" ? 1 : 0, completed);
    }

    [Fact]
    public void A_full_pull_puts_every_coin_on_the_target_and_the_flight_ends_when_they_die() => FreshGame.Run(typeof(CoinFlyInTests), nameof(FullPull));

    public static void FullPull()
    {
        var flyIn = FlyIn(RectTransform.Create("Canvas").SceneObject.AddComponent<Canvas>().Transform);
        // A curve that is 1 throughout pulls the particles fully to the target from the first
        // frame, so their positions can be compared exactly.
        flyIn.particlesPosCurve = Curve.Constant(0f, 1f, 1f);
        var updates = 0;
        flyIn.OnUpdate = () => updates++;
        flyIn.PlayAnimation(10, Vector3.Zero, new Vector3(500f, 400f, 0f));
        Frames.Run();
        var system = flyIn.GetComponent<ParticleSystem>()!;
        foreach (var p in system.Particles)
            Assert.Equal(new Vector3(500f, 400f, 0f), p.Position);
        // Particles live for 1 second, so after 1.5 seconds none is left and the flight must have
        // stopped by itself.
        Frames.RunSeconds(1.5);
        Assert.False(flyIn.IsPlaying);
        Assert.True(updates > 10);
    }

    internal static (CurrencyNode Coins, CurrencyLabel Label, Label Text) TopBarWithCoins()
    {
        // The manager is registered first, since the scenarios reach the canvas and the animation
        // through WindowsManager.
        RegisterManager();
        var coins = new CurrencyNode { id = "coins", textFormat = "{0}" };
        var canvas = RectTransform.Create("HUD");
        canvas.SceneObject.AddComponent<Canvas>();
        var bar = RectTransform.Create("Top Bar", canvas);
        bar.SceneObject.AddComponent<TopBarView>();
        var holder = RectTransform.Create("Coins", bar);
        holder.AnchorMin = holder.AnchorMax = new Vector2(1f, 1f);
        var text = RectTransform.Create("Amount", holder).SceneObject.AddComponent<Label>();
        var label = holder.SceneObject.AddComponent(new CurrencyLabel { currencyNode = coins });
        // A hidden label is still the one the coins fly to.
        holder.SceneObject.SetActive(false);
        holder.SceneObject.SetActive(true);
        return (coins, label, text);
    }

    /// <summary>
    /// Builds a flight whose particle system emits nothing by itself: no play on awake and a rate
    /// of zero. The particle count is then exactly what PlayAnimation emitted. Zero start speed and
    /// world space keep the particles from drifting and make their positions comparable with the
    /// target.
    /// </summary>
    internal static CurrencyAnimation FlyIn(Transform canvas)
    {
        var rt = RectTransform.Create("Fly-in", canvas);
        rt.SceneObject.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = false,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = 1f,
            StartSpeed = 0f,
        }).Emission.RateOverTime = 0f;
        rt.SceneObject.AddComponent<ParticleImage>();
        return rt.SceneObject.AddComponent<CurrencyAnimation>();
    }
}
