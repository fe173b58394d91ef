using System.Collections;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Haptics;

namespace Ropeburn.Vehicles;

/// <summary>
/// Every vibration of the game goes through here: one-shot impacts and timed trains of pulses, all honouring the
/// player's stored vibration switch. A train runs as a routine of the component it was started on and ends with it.
/// Main thread only.
/// </summary>
public static class VibrationsController
{
    public const string EnabledKey = "vibrationsEnabled";

    // The gap between the pulses of a continuous vibration, seconds.
    private const float ContinuousGap = 0.1f;

    private static UserDataBool? vibrationsEnabled;
    private static Actor? activeActor;
    private static Routine? activeRoutine;
    private static HapticKind? activeHapticType;

    public static bool AreSupported => Haptics.IsSupported;

    public static bool VibrationsEnabled
    {
        get => Switch.Value;
        set => Switch.Value = value;
    }

    /// <summary>The kind the running train plays from its next pulse on; none plays nothing.</summary>
    public static HapticKind? ActiveHapticType => activeHapticType;

    public static bool IsTrainRunning => activeRoutine is not null;

    private static UserDataBool Switch => vibrationsEnabled ??= new UserDataBool(EnabledKey, UserDataManager.Instance, true);

    public static HapticKind? GetHapticTypeFromIntensity(float intensity) => intensity switch
    {
        > 0.45f => HapticKind.Heavy,
        > 0.25f => HapticKind.Medium,
        > 0.05f => HapticKind.Light,
        _ => null,
    };

    public static void PlayHaptic(HapticKind kind)
    {
        if (VibrationsEnabled)
            Haptics.Play(kind);
    }

    public static void PlayHeavy() => PlayHaptic(HapticKind.Heavy);

    public static void PlayHit() => PlayHaptic(HapticKind.Light);

    public static void PlayButton() => PlayHaptic(HapticKind.Soft);

    public static void PlayWin() => PlayHaptic(HapticKind.Success);

    /// <summary>Pulses every tenth of a second for <paramref name="duration"/> seconds, as strong as the intensity asks.</summary>
    public static void PlayContinuous(float intensity, float sharpness, float duration, Actor actor)
    {
        if (!VibrationsEnabled)
            return;
        StopActiveRoutine();
        activeActor = actor;
        activeRoutine = actor.StartRoutine(Train(ContinuousGap, duration, GetHapticTypeFromIntensity(intensity)));
        // A train shorter than one pulse may already have ended inside the call.
        if (activeRoutine is { IsDone: true })
            activeRoutine = null;
    }

    public static void UpdateContinuous(float intensity, float sharpness)
    {
        if (VibrationsEnabled)
            activeHapticType = GetHapticTypeFromIntensity(intensity);
    }

    public static void StopContinuous()
    {
        if (!VibrationsEnabled)
            return;
        StopActiveRoutine();
        activeHapticType = null;
        Haptics.StopContinuous();
    }

    /// <summary>A train of medium pulses for coins flying in; not recorded as the active train.</summary>
    public static void PlayCoins(float gap, float duration, Actor actor)
    {
        StopActiveRoutine();
        actor.StartRoutine(Train(gap, duration, HapticKind.Medium, recorded: false));
    }

    public static void StopActiveRoutine()
    {
        if (activeActor is null || activeRoutine is null)
            return;
        activeActor.StopRoutine(activeRoutine);
        activeActor = null;
        activeRoutine = null;
    }

    private static IEnumerator Train(float gap, float duration, HapticKind? kind, bool recorded = true)
    {
        var timer = 0f;
        activeHapticType = kind;
        while (timer < duration)
        {
            // The switch is asked again at every pulse, so turning it off silences a running train.
            if (activeHapticType is { } now)
                PlayHaptic(now);
            timer += gap;
            yield return new WaitSeconds(gap);
        }
        yield return null;
        if (recorded)
        {
            activeRoutine = null;
            activeActor = null;
        }
    }
}
