using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Anything a canvas draws: it fills a mesh in its rectangle's own units, which the canvas keeps until
/// the graphic or its rectangle's size changes, and moves to window pixels each frame. A graphic with
/// <see cref="RaycastTarget"/> catches the pointer over its rectangle and hides what lies below.
/// </summary>
public abstract class Graphic : Actor
{
    UiMesh mesh = new();
    Color color = Color.White;
    bool dirty = true;
    Rect builtRect;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a button or toggle lays over this graphic for its state; multiplied at drawing.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform; make the object with RectTransform.Create.");

    /// <summary>The scale of the canvas it was last drawn on, handed down by the drawing walk; 0 before the first drawing.</summary>
    internal float DrawScale { get; set; }

    /// <summary>The canvas this graphic draws on: the nearest one above, or null.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The texture of the mesh; plain graphics use the UI atlas's white block.</summary>
    public virtual Texture2D MainTexture => UiAtlas.Shared.White.Texture;

    /// <summary>Asks for the mesh to be filled again before the next drawing.</summary>
    public void SetVerticesDirty() => dirty = true;

    // A copy draws its own geometry: sharing the original's mesh would make every copy draw whichever filled it last.
    internal override Component CloneShallow()
    {
        var copy = (Graphic)base.CloneShallow();
        copy.mesh = new UiMesh();
        copy.dirty = true;
        copy.OnCopied();
        return copy;
    }

    /// <summary>Lets a copy drop the caches it took over from the original.</summary>
    private protected virtual void OnCopied()
    {
    }

    /// <summary>Fills the mesh in local units; <paramref name="rect"/> is the rectangle with the pivot at the origin.</summary>
    protected abstract void Populate(UiMesh mesh, Rect rect);

    /// <summary>The size this graphic would like, for layouts; -1 leaves the axis to others.</summary>
    public virtual Vector2 PreferredSize => new(-1, -1);

    internal UiMesh GetMesh()
    {
        var rect = RectTransform.Rect;
        if (dirty || rect != builtRect || NeedsRebuild())
        {
            dirty = false;
            builtRect = rect;
            mesh.Clear();
            Populate(mesh, rect);
        }
        return mesh;
    }

    /// <summary>For graphics whose picture depends on more than their own fields, such as the canvas scale.</summary>
    protected virtual bool NeedsRebuild() => false;

    /// <summary>Whether a window point hits this graphic.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    protected internal override void OnEnable() => SetVerticesDirty();
}
