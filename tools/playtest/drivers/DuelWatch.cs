using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Watches a duel from its start until it is decided, as a spectator would: who is ahead by where the rope's
/// ribbon is (on the player's half of the strip or the rival's), how often that changes hands, and whether
/// either car tips, sinks into the ground or wanders off the strip. It only reads what is on the strip.
/// Lengths are in metres; the strip runs along x with the player on the left.
/// </summary>
public sealed class DuelWatch
{
    /// <summary>How far past the middle the ribbon must be before its side counts as ahead.</summary>
    public const float LeadMargin = 0.2f;

    /// <summary>A car's up whose height falls below this has tipped (about 37 degrees).</summary>
    public const float MinUp = 0.8f;

    /// <summary>
    /// A car whose root has come down more than this below where it stood at the start has sunk into the ground:
    /// a body squatting on its springs under a hard pull drops by less.
    /// </summary>
    public const float MaxSink = 0.25f;

    /// <summary>A car further than this from the strip's line has left the strip.</summary>
    public const float MaxSideways = 1.2f;

    private readonly List<Car> cars = [];
    private readonly List<float> restHeights = [];
    private readonly LeadCount lead = new(LeadMargin);
    private float worstCloseness;
    private bool watching;

    /// <summary>Times the lead changed hands in the duel watched last (or now under way).</summary>
    public int LeadChanges => lead.Changes;

    /// <summary>The lowest height of either car's up vector.</summary>
    public float WorstUp { get; private set; } = 1f;

    /// <summary>The lowest height of either car's root.</summary>
    public float Lowest { get; private set; } = float.MaxValue;

    /// <summary>The furthest either car's root came down below where it stood at the start.</summary>
    public float Deepest { get; private set; }

    /// <summary>The furthest either car came off the strip's line, sideways.</summary>
    public float Widest { get; private set; }

    public bool PlayerRanDry { get; private set; }

    public bool RivalRanDry { get; private set; }

    /// <summary>The rival's key ("Level1Rival1") in the duel watched last.</summary>
    public string Rival { get; private set; } = string.Empty;

    /// <summary>Where the ribbon stands along the strip now, in metres from the middle (negative: the player's half).</summary>
    public float Ribbon { get; private set; }

    /// <summary>Which car came nearest to tipping, sinking or leaving the strip: "player" or "rival".</summary>
    public string WorstCar { get; private set; } = string.Empty;

    /// <summary>Whether both cars stayed upright, above ground and on the strip.</summary>
    public bool Poised => WorstUp >= MinUp && Deepest <= MaxSink && Widest <= MaxSideways;

    /// <summary>Looks at the strip once; call it every frame. A duel's watch starts with its GAMEPLAY state and ends with the result.</summary>
    public void Sample()
    {
        var playing = GameController.Instance.CurrentGameState == GameState.GAMEPLAY && !FinishCollider.IsDecided;
        if (!playing)
        {
            watching = false;
            return;
        }
        if (!watching)
            Begin();
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.IsDestroyed || !car.SceneObject.ActiveInHierarchy)
                continue;
            var body = car.GetComponentInParent<Rigidbody>();
            var t = body?.Transform ?? car.Transform;
            var sink = restHeights[i] - t.Position.Y;
            // Measured against each threshold, the car that came nearest to any of them is named.
            var closeness = MathF.Max((1f - t.Up.Y) / (1f - MinUp), MathF.Max(sink / MaxSink, MathF.Abs(t.Position.Z) / MaxSideways));
            if (closeness > worstCloseness)
            {
                worstCloseness = closeness;
                WorstCar = car.isPlayer ? "player" : "rival";
            }
            WorstUp = MathF.Min(WorstUp, t.Up.Y);
            Lowest = MathF.Min(Lowest, t.Position.Y);
            Deepest = MathF.Max(Deepest, sink);
            Widest = MathF.Max(Widest, MathF.Abs(t.Position.Z));
            if (car.fuel <= 0f)
            {
                if (car.isPlayer)
                    PlayerRanDry = true;
                else
                    RivalRanDry = true;
            }
        }
        Ribbon = SceneObject.FindFirst<RopeMiddle>() is { } middle ? middle.Transform.Position.X : Midpoint();
        lead.Observe(Ribbon);
    }

    private void Begin()
    {
        watching = true;
        lead.Reset();
        WorstUp = 1f;
        Lowest = float.MaxValue;
        Deepest = 0f;
        Widest = 0f;
        worstCloseness = float.MinValue;
        WorstCar = string.Empty;
        PlayerRanDry = RivalRanDry = false;
        Rival = LevelChunk.CurrentChunk?.settings?.name ?? string.Empty;
        cars.Clear();
        SceneObject.FindAll(cars);
        cars.RemoveAll(c => !c.SceneObject.ActiveInHierarchy);
        restHeights.Clear();
        foreach (var car in cars)
            restHeights.Add((car.GetComponentInParent<Rigidbody>()?.Transform ?? car.Transform).Position.Y);
    }

    private float Midpoint()
    {
        var sum = 0f;
        var n = 0;
        foreach (var car in cars)
        {
            if (car.IsDestroyed || !car.SceneObject.ActiveInHierarchy)
                continue;
            sum += car.Transform.Position.X;
            n++;
        }
        return n == 0 ? 0f : sum / n;
    }
}
