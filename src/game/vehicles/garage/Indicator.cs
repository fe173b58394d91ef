using Arbolith.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>One slot of the shown car as a button with the slot's name; a red dot while the slot holds a new item.</summary>
public class Indicator : Screens.Toggle
{
    public Button? button;
    public Label? nameLabel;
    public CustomizationsIndicatorSettings? settings;

    /// <summary>The indicator whose preset is the whole-car view; turning any indicator off goes back to it.</summary>
    public static Indicator? defaultIndicator;

    // The indicator that moved the camera to its slot last; its view is the one kept while the camera still holds it.
    private static Indicator? viewing;

    public Transform? Target { get; private set; }

    /// <summary>The slot's name (its translation key): a slot of the next car with the same name is the same slot.</summary>
    public string Slot { get; private set; } = string.Empty;

    /// <summary>Whether the camera still looks at this slot: nothing (the engine view, the whole car) has moved it on since.</summary>
    public bool HoldsView => viewing == this && settings is not null && GarageCamera.Instance is { } camera && camera.isSaved && camera.SavedPreset == settings;

    public Unlockables? Parts { get; private set; }

    public void Init(Customization customization, CustomizationsIndicatorSettings? preset)
    {
        Target = customization.attachment;
        Parts = customization.parts;
        Slot = customization.name;
        SceneObject.Name = "Slot " + customization.name;
        if (button is not null && button.SceneObject != SceneObject)
            button.SceneObject.Name = "Slot Button " + customization.name;
        // The name follows the language, also when the player changes it after the garage was built.
        if (nameLabel?.SceneObject.GetComponent<LocalizedLabel>() is { } localized)
            localized.SetKey(customization.name);
        else if (nameLabel is not null)
            nameLabel.Text = LocalizationController.GetString(customization.name);
        settings = preset;
        if (preset is { isDefault: true })
        {
            GarageCamera.Instance?.Init(preset);
            defaultIndicator = this;
        }
        Refresh();
    }

    public void Refresh() => RedDot?.SceneObject.SetActive(Parts is not null && Parts.HasNewPart());

    public void OnClicked()
    {
        if (Parts?.Selected is Paint)
            PaintPanel.Instance?.IndicatorClicked(this);
        else
            PartPanel.Instance?.IndicatorClicked(this);
    }

    public void SetCamera()
    {
        if (settings is null || GarageCamera.Instance is not { } camera)
            return;
        camera.SaveCamera(settings);
        viewing = this;
        camera.SetRotation(settings.cameraRotation, 0.5f);
        camera.SetScale(settings.cameraScale, 0.5f);
    }

    /// <summary>Back to the whole car.</summary>
    public void ResetCamera() => ShowWholeCar();

    /// <summary>The whole-car view: the default indicator's, or the camera's rest pose when there is none.</summary>
    public static void ShowWholeCar()
    {
        if (defaultIndicator is { IsDestroyed: false } whole && whole.settings is not null)
            whole.SetCamera();
        else
            GarageCamera.Instance?.Reset();
    }

    public override void OnToggle(bool isOn)
    {
    }
}
