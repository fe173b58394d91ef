using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Props;

namespace Ropeburn.Gameplay.Crates;

/// <summary>
/// A crate pickup placed in a level: driving into it during a duel puts it into the pickups' depot. Once it has
/// been given it stays gone, remembered under a key of its name, its rival's section and the scene.
/// </summary>
public class CollectableCrate : Collectable, ILevelInit
{
    public Crate.Reward[] reward = [];
    public string coinCollectSound = "CoinCollect";

    private UserDataBool? isGiven;

    public bool IsGiven => isGiven?.Value ?? false;

    /// <summary>The name its given flag is stored under.</summary>
    public string PickupKey
    {
        get
        {
            var chunk = GetComponentInParent<LevelChunk>(includeInactive: true);
            return chunk is null ? Name : Name + "_" + chunk.Name + "_" + SceneObject.Scene.Name;
        }
    }

    void ILevelInit.OnInit() => OnInit();

    public void OnInit()
    {
        isGiven = new UserDataBool(PickupKey, UserDataManager.Instance, false);
        if (isGiven.Value)
            SceneObject.SetActive(false);
    }

    public override void OnLevelReset()
    {
        if (IsGiven)
        {
            SceneObject.SetActive(false);
            return;
        }
        base.OnLevelReset();
    }

    public override void Collect()
    {
        if (!GameController.InstanceExists || GameController.Instance.CurrentGameState != GameState.GAMEPLAY)
            return;
        SoundsController.Instance.Play(coinCollectSound, 0f, 1f, Vector3.Zero);
        CratesDepot.Add(this);
        base.Collect();
    }

    public void SetAsGiven()
    {
        (isGiven ??= new UserDataBool(PickupKey, UserDataManager.Instance, false)).Value = true;
        if (SceneObject)
            SceneObject.SetActive(false);
    }
}
