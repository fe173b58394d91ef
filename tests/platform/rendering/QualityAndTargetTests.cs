/*
 * Covers three pieces of shared rendering state: the ladder of quality levels, the pool of
 * temporary render textures and the fog settings. The scenarios that change this state run by
 * method name through FreshGame.Run. The empty-ladder test calls Configure directly, as it expects
 * only an exception.
 */
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Rendering;

public class QualityAndTargetTests
{
    [Fact]
    public void Levels_clamp_and_cheap_changes_wait_for_an_expensive_one() => FreshGame.Run(typeof(QualityAndTargetTests), nameof(Levels));

    public static void Levels()
    {
        var heard = new List<int>();
        // Subscribed before Configure, whose own change to level 0 is the first entry in the list
        // checked at the end.
        QualityLevels.Changed += heard.Add;
        QualityLevels.Configure([
            new QualityLevel("LOW") { RenderScale = 0.5f, AntiAliasing = 1 },
            new QualityLevel("ULTRA") { RenderScale = 1f, Shadows = true, AntiAliasing = 4 },
        ], 0);
        Assert.Equal(new[] { "LOW", "ULTRA" }, QualityLevels.Names);
        Assert.Equal(0.5f, QualityLevels.RenderScale);
        Assert.False(QualityLevels.ShadowsEnabled);

        // Level 5 is clamped to 1, the last one. Shadows switch at once, while render scale and
        // anti-aliasing keep the values of LOW.
        Assert.True(QualityLevels.SetLevel(5, applyExpensiveChanges: false));
        Assert.Equal(1, QualityLevels.Current);
        Assert.True(QualityLevels.ShadowsEnabled);
        Assert.Equal(0.5f, QualityLevels.RenderScale);
        Assert.Equal(1, QualityLevels.AntiAliasing);

        // The level is already 1, so the call returns false and raises no event, yet it applies
        // the expensive values that were waiting.
        Assert.False(QualityLevels.SetLevel(1, applyExpensiveChanges: true));
        Assert.Equal(1f, QualityLevels.RenderScale);
        Assert.Equal(4, QualityLevels.AntiAliasing);

        // This setting overrides the level: ULTRA has shadows on, and they still go off.
        QualityLevels.Shadows = ShadowQuality.Disable;
        Assert.False(QualityLevels.ShadowsEnabled);
        QualityLevels.SetLevel(-3);
        Assert.Equal(0, QualityLevels.Current);
        Assert.Equal(new[] { 0, 1, 0 }, heard);
    }

    [Fact]
    public void An_empty_ladder_is_refused() =>
        Assert.Throws<ArgumentException>(() => QualityLevels.Configure([], 0));

    [Fact]
    public void Temporary_render_textures_are_reused_by_size_and_given_back_once() => FreshGame.Run(typeof(QualityAndTargetTests), nameof(Pool));

    public static void Pool()
    {
        var a = RenderTexture.GetTemporary(256, 256);
        RenderTexture.ReleaseTemporary(a);
        // The second release must change nothing. If the texture entered the pool twice, b and c
        // below would be the same object.
        RenderTexture.ReleaseTemporary(a);
        var b = RenderTexture.GetTemporary(256, 256);
        var c = RenderTexture.GetTemporary(256, 256);
        var d = RenderTexture.GetTemporary(128, 256);
        Assert.Same(a, b);
        Assert.NotSame(b, c);
        Assert.NotSame(b, d);
        Assert.True(RenderTexture.TryGetOwner(b.Texture, out var owner));
        Assert.Same(b, owner);
        Assert.False(RenderTexture.TryGetOwner(Texture2D.White, out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(0, 10));
    }

    [Fact]
    public void Fog_grows_from_its_start_to_its_end() => FreshGame.Run(typeof(QualityAndTargetTests), nameof(Fog));

    public static void Fog()
    {
        RenderSettings.FogStartDistance = 10f;
        RenderSettings.FogEndDistance = 30f;
        // Fog is still off, so the amount is 0 even halfway between start and end.
        Assert.Equal(0f, RenderSettings.FogAmount(20f));
        RenderSettings.Fog = true;
        Assert.Equal(0f, RenderSettings.FogAmount(5f));
        // (20 - 10) / (30 - 10) = 0.5; distances outside the range clamp to 0 or 1.
        Assert.Equal(0.5f, RenderSettings.FogAmount(20f));
        Assert.Equal(1f, RenderSettings.FogAmount(99f));
        // Start and end now coincide, where the plain formula would give 0 / 0; full fog is
        // expected there.
        RenderSettings.FogEndDistance = 10f;
        Assert.Equal(1f, RenderSettings.FogAmount(10f));
    }
}
