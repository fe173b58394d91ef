/*
 * Lays out a row of bar parts and animates their filling. Setup first calls Draw, which resets the
 * parts and lists them in drawnProgressBar from start to end, then FillParts, which fills the
 * first entries of that list one after another in a single sequence. FillParts finds a rival's
 * parts by position alone, so Draw must have run before it, and a change to the order of the list
 * changes what is filled.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;

namespace Ropeburn.Screens;

/// <summary>
/// The level's progress: a point per rival, filled up to the current one. With <see cref="showLose"/> the
/// current duel's stretch is filled too, in the win colour after a won duel and in the lose colour otherwise.
/// It reads the rival's index and the result when it is enabled.
/// </summary>
public class ProgressBar : Actor
{
    public AnimationBehaviour animationBehaviour = AnimationBehaviour.PlayAlways;
    public bool muteSound = true;
    public Ease fillEase = Ease.OutQuad;
    public float fillDuration = 1f;
    public ProgressBarPart? startPart;
    public ProgressBarPart? endPart;
    public ProgressBarPart[] continueParts = [];
    public ProgressBarPart[] pointParts = [];
    public Color winColor = new(1f, 0.92f, 0.016f, 1f);
    public Color loseColor = new(1f, 0f, 0f, 1f);
    public Sprite? winTickSprite;
    public Sprite? loseTickImage;
    public bool showLose = true;

    /// <summary>
    /// The order is start, point, line, point, line and so on, then end. With startPart set, rival
    /// k (from 0) owns entries 2k and 2k + 1: start and first point for rival 0, first line and
    /// second point for rival 1.
    /// </summary>
    public readonly List<ProgressBarPart> drawnProgressBar = new(10);

    private Sequence fillSequence;
    private bool wasFirstAnimation;

    public bool IsFilling => fillSequence.IsActive;

    protected override void OnEnable()
    {
        if (LevelChunksController.Instance is not { } chunks)
            return;
        Setup(chunks.ChunksCount, chunks.CurrentChunk);
    }

    protected override void OnDisable() => fillSequence.Kill();

    public void Setup(int points, int current)
    {
        Draw(points);
        FillParts(current);
    }

    public void HideAllParts()
    {
        foreach (var part in pointParts)
            part.SceneObject.SetActive(false);
        foreach (var part in continueParts)
            part.SceneObject.SetActive(false);
    }

    public void Draw(int points)
    {
        drawnProgressBar.Clear();
        HideAllParts();
        if (startPart is not null)
        {
            SetFill(startPart, 0f, winColor);
            drawnProgressBar.Add(startPart);
        }
        // The last rival has the end part instead of a point, so 4 rivals need 3 pairs of point
        // and line; the shorter array caps the count.
        for (var i = 0; i < points - 1 && i < pointParts.Length && i < continueParts.Length; i++)
        {
            var point = pointParts[i];
            var line = continueParts[i];
            point.SceneObject.SetActive(true);
            if (point.tickImage is not null)
                point.tickImage.Enabled = false;
            line.SceneObject.SetActive(true);
            SetFill(point, 0f, winColor);
            SetFill(line, 0f, winColor);
            drawnProgressBar.Add(point);
            drawnProgressBar.Add(line);
            if (point.tickImage is not null)
                point.tickImage.Sprite = winTickSprite;
            if (line.tickImage is not null)
                line.tickImage.Sprite = winTickSprite;
        }
        if (endPart is not null)
            drawnProgressBar.Add(endPart);
    }

    public void FillParts(int current)
    {
        // A refill replaces the running sequence, so two never drive the same fills.
        fillSequence.Kill();
        fillSequence = Tween.Sequence().SetUpdate(true);
        // Two entries per beaten rival, plus the current rival's two with showLose: for current 1
        // that is 4 entries, without it 2.
        var n = showLose ? (2 * current) + 2 : 2 * current;
        // Reached for the first rival without showLose; leaving here also avoids dividing by zero
        // below. It counts as the one play of PlayOnce.
        if (n <= 0)
        {
            wasFirstAnimation = true;
            return;
        }
        var step = fillDuration / n;
        for (var i = 0; i < n && i < drawnProgressBar.Count; i++)
        {
            var part = drawnProgressBar[i];
            // A part with no fill still takes up its step, so the parts after it keep their turn.
            if (part.barFilled is { } fill)
                fillSequence.Append(Tween.To(() => fill.FillAmount, v => fill.FillAmount = v, 1f, step));
            else
                fillSequence.AppendInterval(step);
            if (part.tickImage is { } tick)
            {
                tick.Enabled = true;
                // The tick is enabled at once but has no size, so it stays unseen until its
                // scaling starts.
                tick.Transform.LocalScale = Vector3.Zero;
                if (!muteSound)
                    fillSequence.AppendCallback(static () => SoundsController.Instance.Play("ProgressBarTick", 0f, 1f, Vector3.Zero));
                fillSequence.Join(tick.Transform.ScaleTo(1f, step));
            }
        }
        // Any status but PlayerWon, NotResolved included, counts as lost. GameOverView.OnShow
        // resets a win to NotResolved, so a won bar must be filled before that. Only the current
        // rival's two entries change: for current 1, entries 2 and 3.
        if (showLose && FinishCollider.currentStatus != FinishCollider.Status.PlayerWon)
        {
            for (var i = Math.Max(0, n - 2); i < n && i < drawnProgressBar.Count; i++)
            {
                var part = drawnProgressBar[i];
                if (part.barFilled is not null)
                    part.barFilled.Color = loseColor;
                if (part.tickImage is not null)
                    part.tickImage.Sprite = loseTickImage;
            }
        }
        fillSequence.SetEase(fillEase);
        // Complete jumps to the filled state: always with NoAnimation, and from the second fill on
        // with PlayOnce.
        if (animationBehaviour == AnimationBehaviour.NoAnimation || (animationBehaviour == AnimationBehaviour.PlayOnce && wasFirstAnimation))
            fillSequence.Complete();
        wasFirstAnimation = true;
    }

    private static void SetFill(ProgressBarPart part, float amount, Color color)
    {
        if (part.barFilled is null)
            return;
        part.barFilled.FillAmount = amount;
        part.barFilled.Color = color;
    }
}
