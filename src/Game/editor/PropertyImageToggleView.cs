/*
 * Fills a picture and a toggle from one SetView call, using parts bound in the template or else
 * looked up by Awake.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>A details row with a toggle shown as a picture, for choosing among sets of pieces.</summary>
public sealed class PropertyImageToggleView : Behaviour
{
    public Toggle? toggle;
    public Image? image;

    protected override void Awake()
    {
        toggle ??= GetComponent<Toggle>();
        image ??= GetComponentInChildren<Image>();
    }

    public void SetView(Sprite? sprite, bool isOn, Action<bool>? onValueChanged = null)
    {
        if (image != null)
        {
            image.Sprite = sprite;
            image.PreserveAspect = true;
        }
        if (toggle == null) return;
        toggle.SetIsOnWithoutNotify(isOn);
        // Without a callback the listeners already on the toggle stay; with one they are all
        // removed first, so refilling a row does not report a change twice.
        if (onValueChanged == null) return;
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.OnValueChanged.AddListener(onValueChanged);
    }
}
