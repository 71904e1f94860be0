using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Hears the UI event system's presses and releases on its object and passes the object on; disabled, it passes nothing.</summary>
public sealed class UIElementEffectTouchListener : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action<GameObject>? onDown;
    public Action<GameObject>? onUp;

    /// <summary>The object's listener, added when missing.</summary>
    public static UIElementEffectTouchListener Get(GameObject obj) => obj.GetComponent<UIElementEffectTouchListener>() ?? obj.AddComponent<UIElementEffectTouchListener>();

    public void OnPointerDown(PointerEventData data)
    {
        if (Enabled) onDown?.Invoke(GameObject);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (Enabled) onUp?.Invoke(GameObject);
    }
}
