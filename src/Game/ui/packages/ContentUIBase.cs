using Platform;

namespace QDRuna.UI;

/// <summary>
/// A single-instance content piece of a scene (cutscene bars, black screen, letters, skin panel, skip button):
/// <see cref="Show"/> and <see cref="Hide"/> switch its content object and raise <see cref="Showed"/> or <see cref="Hided"/>.
/// </summary>
public abstract class ContentUIBase<T> : Behaviour where T : ContentUIBase<T>
{
    public event EventHandler? Showed;
    public event EventHandler? Hided;

    /// <summary>The object that holds the visible content, set on the component's template.</summary>
    public GameObject? _content;

    /// <summary>The scene's single component of class <typeparamref name="T"/>.</summary>
    public static T? Current => SingleObject.Get<T>();

    public bool IsShow => _content != null && _content.ActiveSelf;

    public virtual void Show()
    {
        if (IsShow || _content == null) return;
        _content.SetActive(true);
        Showed?.Invoke(this, EventArgs.Empty);
    }

    public virtual void Hide()
    {
        if (!IsShow) return;
        _content!.SetActive(false);
        Hided?.Invoke(this, EventArgs.Empty);
    }
}
