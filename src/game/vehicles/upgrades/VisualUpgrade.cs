using Ropeburn.Platform;
using Ropeburn.Platform.Particles;

namespace Ropeburn.Vehicles;

/// <summary>One engine module: what appears from its upgrade level on, and the puff it makes when it does.</summary>
public sealed class VisualUpgrade
{
    public SceneObject? visuals;
    public ParticleSystem? particles;

    public void SetActive(bool active) => visuals?.SetActive(active);

    public void Play() => particles?.Play();
}
