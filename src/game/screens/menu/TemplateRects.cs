using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>
/// Makes interface pieces from templates. A template's root is a plain object, so a piece built on a canvas
/// rectangle just below it is lifted under the wanted parent and the root dropped.
/// </summary>
public static class TemplateRects
{
    public static T Instantiate<T>(Template template, Transform under) where T : Component
    {
        var obj = template.Instantiate(under);
        if (obj.GetComponent<T>() is { } onRoot)
            return onRoot;
        var piece = obj.GetComponentInChildren<T>(includeInactive: true);
        if (piece is null || piece.Transform.Parent != obj.Transform)
        {
            SceneObject.DestroyImmediate(obj);
            throw new InvalidOperationException($"The template '{template.Name}' has no {typeof(T).Name} on its root or just below it");
        }
        piece.Transform.SetParent(under, keepWorld: false);
        SceneObject.DestroyImmediate(obj);
        return piece;
    }
}
