using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>One customizable slot of a vehicle: where its part sits and the collection of parts it may show.</summary>
public class Customization
{
    public string name = string.Empty;
    public Transform? attachment;
    public Unlockables parts = new();

    /// <summary>
    /// Filters of the slot's own, below its attachment. A slot that has them is drawn there, in the attachment's
    /// space, and moves with it (a hood piece as the hood opens); the other slots are merged into one mesh.
    /// </summary>
    public MeshFilter[] ownFilters = [];

    private AssetHandle<Mesh>? handle;

    /// <summary>Who receives the slot's mesh; each request replaces it.</summary>
    public Action<CombineInstance>? Loaded;

    public bool IsLoaded { get; private set; }

    /// <summary>Asks for the mesh of the slot's current selection.</summary>
    public void Get(Action<CombineInstance> callback) => Request(parts.Selected, callback);

    /// <summary>Asks for the mesh of the part at <paramref name="index"/>.</summary>
    public void Get(int index, Action<CombineInstance> callback) => Request(parts.elements[index], callback);

    public void Release()
    {
        if (handle is { IsValid: true })
            handle.Release();
        Loaded = null;
    }

    private void Request(Unlockable item, Action<CombineInstance> callback)
    {
        Loaded = callback;
        IsLoaded = false;
        var request = AssetLoader.LoadMesh(item.reference);
        handle = request;
        request.Completed += HandleMeshLoaded;
    }

    private void HandleMeshLoaded(AssetHandle<Mesh> done)
    {
        if (done != handle)
        {
            // A newer request for this slot is under way; this mesh would mix two builds.
            done.Release();
            return;
        }
        if (done.Status != AssetStatus.Succeeded || done.Result is null)
            return;
        var matrix = attachment is null || ownFilters.Length > 0
            ? Matrix4x4.Identity
            : Matrix4x4.CreateScale(attachment.LocalScale) * Matrix4x4.CreateFromQuaternion(attachment.LocalRotation) * Matrix4x4.CreateTranslation(attachment.LocalPosition);
        IsLoaded = true;
        Loaded?.Invoke(new CombineInstance(done.Result, 0, matrix));
    }
}
