using System.Globalization;
using System.Numerics;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Screens;

/// <summary>
/// The reward dial: a ring of sectors, each a multiplier, under a needle that sweeps back and forth. A tap
/// stops the needle; the sector under it sets the multiplier and a rewarded video is asked for. The live
/// label shows what the sector under the needle would pay. A tap at the very far end of the sweep counts
/// for the last sector, and a dial without a single valid multiplier stays hidden, so the x1 button is
/// always there.
/// </summary>
public class ClockRewardButton : RewardedVideoButton
{
    public const string MultipliersKey = "clock_reward_multipliers";
    public const string DefaultMultipliers = "1,2,3,5,10";

    /// <summary>
    /// The most sectors the dial builds, twice the built-in list: each is a scene object of its own, and the ring's
    /// half turn has no room to tell more apart.
    /// </summary>
    public const int MaxAreas = 10;

    public Gradient areaColor = Gradient.Of(Color.White, Color.White);
    public Transform? areaContainer;
    public Transform? indicator;
    public Curve areaSize = Curve.Constant(0f, 1f, 1f);
    public float boundsOffset = 1.2f;
    public CanvasGroup? canvasGroup;
    public Transform? normalRewardButton;
    public Label? multipliedText;
    public float clock_reward_bottom_time = 0.2f;
    public float clock_reward_upper_time = 0.4f;
    public bool hide_clock_for_first_chunk = true;
    public ClockRewardArea? clockAreaOrigin;

    public readonly List<ClockRewardArea> areas = [];

    private Tween indicatorTween;
    private float animDuration;
    private string multipliers = DefaultMultipliers;

    public float AnimDuration => animDuration;

    public bool IsSweeping => indicatorTween.IsActive;

    public bool IsShownContent => canvasGroup is null || canvasGroup.Interactable;

    protected override void Create()
    {
        base.Create();
        ReadRemoteConfig();
    }

    /// <summary>Reads the dial's remote values, once, and builds the sectors from the multiplier list.</summary>
    public void ReadRemoteConfig()
    {
        RemoteConfig.GetRemoteValue(MultipliersKey, ref multipliers);
        RemoteConfig.GetRemoteValue("clock_reward_bottom_time", ref clock_reward_bottom_time);
        RemoteConfig.GetRemoteValue("clock_reward_upper_time", ref clock_reward_upper_time);
        RemoteConfig.GetRemoteValue("hide_clock_for_first_chunk", ref hide_clock_for_first_chunk);
        BuildAreas(ParseMultipliers(multipliers));
    }

    /// <summary>
    /// The multipliers of a comma-separated list: whole numbers of 1 or more, at most <see cref="MaxAreas"/> of them.
    /// Other pieces are skipped, since a multiplier below 1 would take coins from a reward; a list with none at all
    /// gives the built-in list. Multipliers past the bound are left out with one warning that counts them.
    /// </summary>
    public static List<int> ParseMultipliers(string text)
    {
        var values = new List<int>(MaxAreas);
        var left = AddMultipliers(text, values);
        if (values.Count == 0)
            AddMultipliers(DefaultMultipliers, values);
        else if (left > 0)
            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "The reward dial takes at most {0} multipliers: the {1} after them in {2} are left out", MaxAreas, left, MultipliersKey));
        return values;
    }

    // Walks the list without splitting it into strings: a remote list can be long. Gives how many valid multipliers
    // did not fit.
    private static int AddMultipliers(string text, List<int> values)
    {
        var left = 0;
        var span = text.AsSpan();
        foreach (var range in span.Split(','))
        {
            if (!int.TryParse(span[range], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < 1)
                continue;
            if (values.Count < MaxAreas)
                values.Add(value);
            else
                left++;
        }
        return left;
    }

    private void BuildAreas(List<int> values)
    {
        if (clockAreaOrigin is null || areaContainer is null)
            return;
        var n = values.Count;
        var weights = new float[n];
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            weights[i] = areaSize.Evaluate((float)i / n);
            total += weights[i];
        }
        var start = boundsOffset;
        var template = clockAreaOrigin.Transform as RectTransform;
        for (var i = 0; i < n; i++)
        {
            var size = total > 0f ? (1f - (2f * boundsOffset)) * weights[i] / total : 0f;
            var copy = SceneObject.Clone(clockAreaOrigin.SceneObject, areaContainer);
            var area = copy.GetComponent<ClockRewardArea>()!;
            areas.Add(area);
            if (area.fill is not null)
                area.fill.Color = areaColor.Evaluate((float)(i + 1) / n);
            if (template is not null && copy.Transform is RectTransform rect)
            {
                rect.Pivot = template.Pivot;
                rect.SizeDelta = template.SizeDelta;
                rect.AnchorMin = template.AnchorMin;
                rect.AnchorMax = template.AnchorMax;
                rect.AnchoredPosition = template.AnchoredPosition;
            }
            copy.Transform.LocalScale = clockAreaOrigin.Transform.LocalScale;
            copy.SetActive(true);
            area.Init(start, size, values[i]);
            start += size;
        }
        clockAreaOrigin.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        ShowContent();
        var firstRival = hide_clock_for_first_chunk
            && (WorldsConfigs.Instance?.CurrentWorldIndex ?? 0) == 0
            && (WorldsConfigs.Instance?.CurrentLevelIndex ?? 0) <= 0
            && (LevelChunksController.Instance?.CurrentChunk ?? 0) <= 0;
        if (firstRival || areas.Count == 0)
        {
            HideContent();
            return;
        }
        StartTween();
    }

    protected override void OnDisable() => indicatorTween.Kill();

    public void StartTween()
    {
        if (button is not null)
            button.Interactable = true;
        indicatorTween.Kill();
        if (indicator is null)
            return;
        var from = boundsOffset * -360f;
        indicator.LocalRotation = Platform.MathX.Euler(0f, 0f, from);
        animDuration = Rng.Range(clock_reward_bottom_time, clock_reward_upper_time);
        var angle = from;
        var needle = indicator;
        indicatorTween = Tween.To(() => angle, a =>
            {
                angle = a;
                needle.LocalRotation = Platform.MathX.Euler(0f, 0f, a);
            }, from + ((1f - (2f * boundsOffset)) * -360f), animDuration)
            .SetEase(Ease.InSine)
            .SetLoops(2, LoopType.Yoyo)
            .SetUpdate(true)
            .OnComplete(StartTween);
    }

    // After the frame's tweens have turned the needle, so that the amount and the lit sector are those of the
    // needle as this frame draws it.
    protected override void OnLateUpdate()
    {
        if (indicator is null)
            return;
        foreach (var area in areas)
        {
            if (area.IsInRange(indicator))
            {
                if (multipliedText is not null)
                    multipliedText.Text = LevelStatistics.TotalRewardTimes(area.Multiplier).ToString(CultureInfo.InvariantCulture) + "<sprite=0>";
                area.Focus();
            }
            else
            {
                area.Blur();
            }
        }
    }

    public override void OnClicked()
    {
        if (button is not null)
            button.Interactable = false;
        if (normalRewardButton is not null)
            normalRewardButton.LocalScale = Vector3.Zero;
        indicatorTween.Kill();
        var hit = SectorUnderNeedle();
        foreach (var area in areas)
        {
            if (area == hit)
            {
                rewardMultiplier = area.Multiplier;
                LevelStatistics.multiplier = area.Multiplier;
                CollectReward();
            }
            else
            {
                area.PlayLooseAnimation();
            }
        }
        // No sector at all cannot happen on a dial that is shown, but the player must never be left without a button.
        if (hit is null)
            OnVideoFail();
    }

    /// <summary>
    /// The sector under the needle. The sweep turns back exactly at the far end of the last sector, which the
    /// sector itself excludes; a needle outside every sector counts for the nearest one.
    /// </summary>
    public ClockRewardArea? SectorUnderNeedle()
    {
        if (indicator is null || areas.Count == 0)
            return null;
        ClockRewardArea? nearest = null;
        var best = float.MaxValue;
        foreach (var area in areas)
        {
            var distance = area.DistanceTo(indicator);
            if (distance < best)
            {
                best = distance;
                nearest = area;
            }
        }
        return nearest;
    }

    public void CollectReward() => RequestVideo();

    public override void OnVideoFail()
    {
        if (areas.Count > 0)
            ShowContent();
        else if (normalRewardButton is not null)
            normalRewardButton.LocalScale = Vector3.One;
        if (button is not null)
            button.Interactable = true;
        if (normalRewardButton is not null)
            normalRewardButton.LocalScale = Vector3.One;
        LevelStatistics.multiplier = 1f;
        base.OnVideoFail();
    }

    public void ShowContent()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f;
            canvasGroup.Interactable = true;
            canvasGroup.BlocksRaycasts = true;
        }
        if (normalRewardButton is not null)
            normalRewardButton.LocalScale = Vector3.One;
    }

    public void HideContent()
    {
        if (canvasGroup is null)
            return;
        canvasGroup.Alpha = 0f;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
    }
}
