using Arbolith;
using GameCore.Utils;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// The language list: a button for each language the game offers, in its configured order, each name drawn in
/// a font that has its script. Drags pass through to the scroll view it sits in.
/// </summary>
public class LanguagesView : UiAnimation, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Template? origin;
    public Transform? content;

    public List<LanguageButton> Buttons { get; } = [];

    protected override void OnCreate()
    {
        if (origin is not null && content is not null && Core.Localization is { } service)
        {
            foreach (var language in service.GetAllLanguages())
            {
                var button = TemplateRects.Instantiate<LanguageButton>(origin, content);
                TransformUtils.ResetTransform(button.Transform, Space.Self);
                button.Init(language);
                Buttons.Add(button);
            }
        }
        base.OnCreate();
    }

    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
    }

    public void OnEndDrag(PointerEventData data)
    {
    }
}
