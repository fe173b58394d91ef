using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Short forms for templates that build canvas trees: a child rectangle, its anchors and size, and the
/// usual graphics and controls in one call each. Each returns what it made, so a template reads top-down.
/// </summary>
public static class UiBuild
{
    /// <summary>A new rectangle under this transform, centred, 100 units square.</summary>
    public static RectTransform Child(this Transform parent, string name) => RectTransform.Create(name, parent);

    /// <summary>Sets the anchors (and the pivot, when given) without moving the anchored position.</summary>
    public static RectTransform Anchors(this RectTransform rt, Vector2 min, Vector2 max, Vector2? pivot = null)
    {
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        if (pivot is { } p) rt.Pivot = p;
        return rt;
    }

    /// <summary>Anchors, pivot and position at one point of the parent: (0, 1) is its upper-left corner.</summary>
    public static RectTransform Pin(this RectTransform rt, Vector2 anchor, float x = 0, float y = 0)
    {
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public static RectTransform Size(this RectTransform rt, float width, float height)
    {
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    public static RectTransform At(this RectTransform rt, float x, float y)
    {
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>Stretches over the parent, <paramref name="inset"/> units in from every edge.</summary>
    public static RectTransform Fill(this RectTransform rt, float inset = 0)
    {
        rt.Stretch();
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>Adds a component, lets the caller set it up in place, and goes on with the rectangle.</summary>
    public static RectTransform With<T>(this RectTransform rt, Action<T>? setup = null)
        where T : Component, new()
    {
        var c = rt.SceneObject.AddComponent<T>();
        setup?.Invoke(c);
        return rt;
    }

    /// <summary>The size a parent layout should give this rectangle; an axis left out is left to its content.</summary>
    public static RectTransform Prefer(this RectTransform rt, float width = -1, float height = -1)
    {
        var e = rt.SceneObject.GetComponent<LayoutElement>() ?? rt.SceneObject.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.PreferredHeight = height;
        return rt;
    }

    /// <summary>A picture: nine-sliced when the sprite has borders, else stretched; a plain rectangle without one.</summary>
    public static Image AddImage(this RectTransform rt, Sprite? sprite, Color color)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sprite != null && sprite.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>The interface's text: white with a dark outline, at <paramref name="size"/> units.</summary>
    public static Label AddLabel(this RectTransform rt, string text, float size = 36, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = rt.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.OutlineWidth = MathF.Max(1.5f, size * 0.07f);
        return label;
    }

    /// <summary>Makes this rectangle a button that runs <paramref name="onClick"/>; give it an image first to see it.</summary>
    public static Button AddButton(this RectTransform rt, Action onClick)
    {
        var button = rt.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Makes this rectangle a vertical list: a clipped view that scrolls a column of rows, which grows with
    /// them. Rows go under <paramref name="content"/>; give each a <see cref="LayoutElement"/> height.
    /// </summary>
    public static ScrollRect AddVerticalList(this RectTransform rt, out RectTransform content, float spacing = 8, float padding = 8)
    {
        if (rt.SceneObject.GetComponent<Graphic>() == null)
        {
            // The view needs a graphic to catch drags between rows; a clear one shows nothing.
            rt.SceneObject.AddComponent<Image>().Color = Color.Clear;
        }
        rt.SceneObject.AddComponent<RectMask2D>();
        var view = rt.SceneObject.AddComponent<ScrollRect>();
        view.Horizontal = false;
        content = rt.Child("Content").Anchors(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = new RectOffset(padding);
        column.ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        view.Content = content;
        return view;
    }
}
