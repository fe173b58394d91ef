/*
 * Computes each puff afresh from the clock and its index, keeping no state between frames.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Desktop.TestScene;

/// <summary>A few puffs that rise, swell and fade behind the box, looping: enough to see blended quads sort.</summary>
internal sealed class RisingPuffs : Actor
{
    const int Count = 14;
    const float Life = 2.8f;

    protected internal override void OnUpdate()
    {
        var quads = GetComponent<BillboardRenderer>()!;
        quads.EnsureCapacity(Count);
        var items = quads.Items;
        float now = (float)Time.Now;
        for (int i = 0; i < Count; i++)
        {
            // Spaces the puffs 2.8 / 14 = 0.2 s apart in one loop.
            float age = (now + (i * Life / Count)) % Life;
            float t = age / Life;
            // A fixed scatter from -0.5 to 0.5, the same every frame; puff 1 gets -0.1.
            float side = ((i * 37) % 11 / 10f) - 0.5f;
            // Alpha is 0 at both ends of a life, which hides the jump back down.
            items[i] = new Billboard(new Vector3(-2.2f + (side * 0.6f), 0.3f + (t * 2.6f), 1.5f + (side * 0.4f)), 0.5f + (t * 1.2f), new Color(1f, 1f, 1f, 0.75f * (1f - t) * MathX.Clamp01(t * 6f)))
            {
                Rotation = i * 40f + (age * 30f),
            };
        }
        quads.Count = Count;
    }
}
