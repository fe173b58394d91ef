using Ropeburn.Content.Levels;
using Ropeburn.Gameplay;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// A player's foot on the pedal, working only from what the rev gauge shows: the needle and its green band.
/// It sees the needle as it was a reaction time ago and presses Space to rev, lets go to let the engine fall.
/// Its scatter comes from a random source of its own, seeded, so that the game's own draws (a crate's contents)
/// come out as they would for a player.
/// </summary>
public sealed class PedalDriver
{
    private readonly Queue<float> seen = new();
    private readonly float reaction;
    private readonly float margin;
    private readonly float scatter;
    private readonly bool hold;
    private readonly bool idle;
    private readonly Random dice;
    private bool pressed;

    private PedalDriver(string name, float reaction, float margin, float scatter, bool hold, bool idle, int seed)
    {
        dice = new Random(seed);
        Name = name;
        this.reaction = reaction;
        this.margin = margin;
        this.scatter = scatter;
        this.hold = hold;
        this.idle = idle;
    }

    public string Name { get; }

    /// <summary>"skilled", "casual", "hold" or "idle"; the seed makes a casual driver's scatter repeat.</summary>
    public static PedalDriver ByName(string name, int seed = 1) => name switch
    {
        "skilled" => new PedalDriver(name, 0.15f, 0.25f, 0f, false, false, seed),
        "casual" => new PedalDriver(name, 0.3f, 0.1f, 0.08f, false, false, seed),
        "hold" => new PedalDriver(name, 0f, 0f, 0f, true, false, seed),
        "idle" => new PedalDriver(name, 0f, 0f, 0f, false, true, seed),
        _ => throw new Core.PlaytestException($"unknown driver '{name}' (skilled, casual, hold, idle)"),
    };

    /// <summary>Whether Space is held now.</summary>
    public bool Pressed => pressed;

    /// <summary>Looks at the gauge once a frame and says whether the pedal should be down.</summary>
    public bool Decide(Car player, double frameSeconds)
    {
        if (hold)
            return pressed = true;
        if (idle)
            return pressed = false;
        seen.Enqueue(player.rpm);
        var delay = (int)Math.Round(reaction / frameSeconds);
        if (seen.Count <= delay)
            return pressed;
        var needle = seen.Dequeue();
        var (low, high) = GreenBand(player.Engine);
        var width = high - low;
        var jitter = scatter > 0f ? (float)((dice.NextDouble() * 2.0) - 1.0) * scatter * width : 0f;
        if (needle < low + (width * margin) + jitter)
            pressed = true;
        else if (needle > high - (width * margin) + jitter)
            pressed = false;
        return pressed;
    }

    /// <summary>The engine speeds that the gauge paints green: where the torque is near its peak.</summary>
    public static (float Low, float High) GreenBand(Engine engine)
    {
        var threshold = engine.PeakTorque * DuelTuning.GreenFrom;
        var low = float.NaN;
        var high = 0f;
        for (var s = 0f; s <= engine.MaxRpm; s += 10f)
        {
            if (engine.RpmToTorque.Evaluate(s) > threshold)
            {
                if (float.IsNaN(low))
                    low = s;
                high = s;
            }
        }
        return (float.IsNaN(low) ? 0f : low, high);
    }
}
