using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>A yes/no question panel; the no button shows only when there is something to do on no.</summary>
public class QuestionPopUp : UiAnimation
{
    private static QuestionPopUp? instance;
    private Action? _onYes;
    private Action? _onNo;

    public Label? QuestionText;
    public SceneObject? buttonYes;
    public SceneObject? buttonNo;

    /// <summary>The registered popup, else the first active one in the loaded scenes; null when there is none.</summary>
    public static QuestionPopUp? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
                instance = SceneObject.FindFirst<QuestionPopUp>();
            return instance;
        }
    }

    public void Show(string question, Action? onYes, Action? onNo, TextAnchor textAnchor)
    {
        buttonNo?.SetActive(onNo is not null);
        if (QuestionText is not null)
        {
            QuestionText.Text = question;
            QuestionText.Alignment = textAnchor;
        }
        _onYes = onYes;
        _onNo = onNo;
        Show(1f);
    }

    /// <summary>Bound to the yes button. The callbacks are kept, so a popup shown again by its states answers alike.</summary>
    public void YesClicked()
    {
        _onYes?.Invoke();
        Hide(1f);
    }

    public void NoClicked()
    {
        _onNo?.Invoke();
        Hide(1f);
    }

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}
