/*
 * Checks the tween shortcuts on transforms, colour and fade targets, canvas parts and materials
 * inside a running game loop. Each fact hands the name of a public static scenario to
 * FreshGame.Run; the scenario builds its objects, starts tweens and moves time on with Frames
 * before it reads the results. Runs last a little longer than the tweens, such as 0.55 s for 0.5
 * s, so end values can be compared exactly. Wobbles records its shakes through ShakeTrack, which
 * reseeds the random generator each time.
 */
using System.Numerics;
using Ropeburn.Platform.Tweening;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Tweening;

public class ShortcutTests
{
    /// <summary>
    /// Keeps Color and Alpha apart, so a scenario can tell which one a shortcut writes: ColorTo
    /// leaves Color.A at 0.5 while FadeTo takes Alpha to 0.
    /// </summary>
    sealed class Swatch : IColorTarget, IFadeTarget
    {
        public Color Color { get; set; } = Color.White;
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void TransformShortcutsReachTheirEndsInTheAnimatePhase() => FreshGame.Run(typeof(ShortcutTests), nameof(Shortcuts));

    public static void Shortcuts()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var box = new SceneObject("Box");
        box.Transform.SetParent(parent.Transform, keepWorld: false);

        // MoveTo takes a world position. With the parent at x = 10, the world end (10, 5, 0) is
        // (0, 5, 0) in local terms, which is what the check after the tween reads.
        box.Transform.MoveTo(new Vector3(10, 5, 0), 0.5f);
        box.Transform.ScaleTo(2f, 0.5f).SetEase(Ease.OutBack);
        box.Transform.RotateTo(new Vector3(0, 90, 0), 0.5f);
        Frames.RunSeconds(0.25);
        Assert.InRange(box.Transform.LocalPosition.Y, 0.5f, 4.9f);
        Frames.RunSeconds(0.3);
        Assert.Equal(new Vector3(0, 5, 0), box.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), box.Transform.LocalScale);
        Assert.Equal(90f, box.Transform.EulerAngles.Y, 2);

        box.Transform.MoveLocalTo(new Vector3(1, 1, 1), 0.2f).SetEase(Curve.Linear(0, 0, 1, 1));
        box.Transform.RotateLocalTo(new Vector3(0, 0, 45), 0.2f);
        Frames.RunSeconds(0.25);
        // MoveLocalTo works in the parent's space, so local (1, 1, 1) shows as world (11, 1, 1).
        Assert.Equal(new Vector3(11, 1, 1), box.Transform.Position);
        Assert.Equal(45f, box.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void DestroyingTheTargetStopsItsTweensQuietly() => FreshGame.Run(typeof(ShortcutTests), nameof(DestroyedTarget));

    public static void DestroyedTarget()
    {
        var box = new SceneObject("Box");
        int killed = 0, completed = 0;
        Tween move = box.Transform.MoveTo(new Vector3(0, 10, 0), 1f).OnKill(() => killed++).OnComplete(() => completed++);
        Sequence line = Tween.Sequence().Append(box.Transform.ScaleTo(3f, 1f)).SetTarget(box);
        var other = new SceneObject("Other");
        var survivor = new SceneObject("Survivor");
        // Only one half of this sequence loses its target, so the other half must still carry
        // survivor to its end and let the sequence finish.
        Sequence mixed = Tween.Sequence().Append(other.Transform.MoveTo(Vector3.One, 0.5f)).Join(survivor.Transform.MoveTo(Vector3.One, 0.5f));
        Frames.Run(5);
        SceneObject.Destroy(box);
        SceneObject.Destroy(other);
        Frames.Run(5);
        Frames.RunSeconds(0.5);
        Assert.Equal(Vector3.One, survivor.Transform.Position);
        Assert.False(mixed.IsActive);
        Assert.False(move.IsActive);
        Assert.False(line.IsActive);
        // The 1 s move loses its target after five frames, so it reports one kill and no
        // completion.
        Assert.Equal((1, 0), (killed, completed));
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void UnscaledTweensRunAtTimeScaleZeroAndNothingRunsWhilePaused() => FreshGame.Run(typeof(ShortcutTests), nameof(TimeScales));

    public static void TimeScales()
    {
        var scaled = new SceneObject("Scaled");
        var ui = new SceneObject("Ui");
        scaled.Transform.MoveTo(Vector3.One, 0.5f);
        ui.Transform.MoveTo(Vector3.One, 0.5f).SetUpdate(unscaled: true);
        Time.TimeScale = 0f;
        // 0.6 s outlasts both tweens, but scaled time stands still at scale 0, so only the
        // unscaled one arrives.
        Frames.RunSeconds(0.6);
        Assert.Equal(Vector3.Zero, scaled.Transform.Position);
        Assert.Equal(Vector3.One, ui.Transform.Position);

        Time.TimeScale = 1f;
        ui.Transform.MoveTo(Vector3.Zero, 0.5f).SetUpdate(unscaled: true);
        // A pause holds unscaled tweens too. The scaled tween from the start still has its full
        // 0.5 s to run and finishes in the same stretch as the new one once the pause ends.
        GameLoop.SetPaused(true);
        Frames.RunSeconds(1);
        Assert.Equal(Vector3.One, ui.Transform.Position);
        Assert.Equal(Vector3.Zero, scaled.Transform.Position);
        GameLoop.SetPaused(false);
        Frames.RunSeconds(0.6);
        Assert.Equal(Vector3.Zero, ui.Transform.Position);
        Assert.Equal(Vector3.One, scaled.Transform.Position);
    }

    [Fact]
    public void PunchesAndShakesReturnToRest() => FreshGame.Run(typeof(ShortcutTests), nameof(Wobbles));

    public static void Wobbles()
    {
        var box = new SceneObject("Box");
        box.Transform.LocalScale = new Vector3(2f);
        box.Transform.LocalPosition = new Vector3(1, 2, 3);
        box.Transform.PunchScale(Vector3.One, 0.5f, vibrato: 1, elasticity: 0f);
        box.Transform.PunchRotation(new Vector3(0, 0, 30), 0.5f);
        float maxScale = 0f, minScale = float.MaxValue, maxTilt = 0f;
        for (int i = 0; i < 40; i++)
        {
            Frames.Run();
            maxScale = MathF.Max(maxScale, box.Transform.LocalScale.X);
            minScale = MathF.Min(minScale, box.Transform.LocalScale.X);
            float z = box.Transform.LocalEulerAngles.Z;
            // A small tilt to the negative side can read as an angle just under 360, so 350 is
            // folded to 10 and maxTilt measures the distance from rest.
            maxTilt = MathF.Max(maxTilt, z > 180f ? 360f - z : z);
        }
        Assert.InRange(maxScale, 2.4f, 3f);
        Assert.True(minScale >= 2f - 1e-4f, "elasticity 0 never swings back below rest");
        Assert.InRange(maxTilt, 10f, 30f);
        Assert.Equal(new Vector3(2f), box.Transform.LocalScale);
        // A dot product above 0.99999 leaves room for about half a degree of remaining rotation.
        Assert.True(Quaternion.Dot(box.Transform.LocalRotation, Quaternion.Identity) > 0.99999f);

        // Each track starts from the rest position the one before came back to; without that,
        // equal seeds would not give equal tracks.
        Vector3[] first = ShakeTrack(box, seed: 7);
        Vector3[] again = ShakeTrack(box, seed: 7);
        Vector3[] other = ShakeTrack(box, seed: 8);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Contains(first, p => Vector3.Distance(p, new Vector3(1, 2, 3)) > 0.2f);
        Assert.Equal(new Vector3(1, 2, 3), box.Transform.LocalPosition);
    }

    static Vector3[] ShakeTrack(SceneObject box, int seed)
    {
        // Seeding comes directly before the shake, so numbers drawn earlier cannot change the
        // track.
        Rng.Seed(seed);
        box.Transform.ShakePosition(0.5f, 0.5f, vibrato: 20);
        var track = new Vector3[40];
        for (int i = 0; i < track.Length; i++)
        {
            Frames.Run();
            track[i] = box.Transform.LocalPosition;
        }
        return track;
    }

    [Fact]
    public void ColourAndFadeShortcuts() => FreshGame.Run(typeof(ShortcutTests), nameof(Colours));

    public static void Colours()
    {
        var swatch = new Swatch();
        swatch.ColorTo(new Color(1, 0, 0, 0.5f), 0.5f).SetEase(Ease.Linear);
        swatch.FadeTo(0f, 0.5f);
        Frames.RunSeconds(0.25);
        // White starts with G at 1, so a linear run to 0 passes 0.5 at half time, checked to one
        // decimal.
        Assert.Equal(0.5f, swatch.Color.G, 1);
        Frames.RunSeconds(0.3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), swatch.Color);
        Assert.Equal(0f, swatch.Alpha);

        swatch.ColorAlphaTo(1f, 0.5f);
        Frames.RunSeconds(0.2);
        swatch.Color = swatch.Color with { G = 1f }; // someone recolours it mid-fade
        Frames.RunSeconds(0.4);
        // The fade may write alpha only: G keeps the value set midway, where a tween of the whole
        // colour would have taken it back to 0.
        Assert.Equal(new Color(1, 1, 0, 1), swatch.Color);
        Assert.False(Tween.IsTweening(swatch));
    }

    [Fact]
    public void CanvasAndMaterialShortcuts() => FreshGame.Run(typeof(ShortcutTests), nameof(Canvas));

    public static void Canvas()
    {
        var rect = Ropeburn.Platform.Ui.RectTransform.Create("Panel");
        var group = rect.SceneObject.AddComponent<Ropeburn.Platform.Ui.CanvasGroup>();
        var image = rect.SceneObject.AddComponent<Ropeburn.Platform.Ui.Image>();
        var material = new Ropeburn.Platform.Rendering.Material();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        rect.MoveAnchoredTo(new Vector2(0, 300), 0.5f).SetUpdate(unscaled: true);
        group.FadeTo(0f, 0.5f);
        image.FadeTo(0.5f, 0.5f);
        material.FadeTo(0f, 0.5f);
        Frames.RunSeconds(0.6);
        Assert.Equal(new Vector2(0, 300), rect.AnchoredPosition);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
        Assert.Equal(Color.White with { A = 0f }, material.Color);
        material.ColorTo(Color.Red, 1f);
        // The count of one shows that the finished fade no longer belongs to the material, and
        // that ColorTo made the material its target without a SetTarget call.
        Assert.Equal(1, Tween.Kill(material));
    }
}
