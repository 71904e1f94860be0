using System.Collections;
using Platform;
using Platform.Routines;

namespace QDRuna.UI;

/// <summary>
/// The connecting-to-server overlay shown while the game waits for the SDK or the server; one exists for the
/// whole run in the Info holder. A timed show hides itself after its delay; every show and hide drops a pending one.
/// </summary>
public sealed class ConnectingServerCanvas : Behaviour, UICacheInfo
{
    CanvasGroupFade? _fade;
    bool _isShowing;
    Routine? _autoHide;

    /// <summary>Called at the end of every hide while set.</summary>
    public Action? onHide;

    public static ConnectingServerCanvas? instance =>
        UIManager.IsInstantiated ? UIManager.Instance?.GetCacheGameObject<ConnectingServerCanvas>() : null;

    public bool IsShowing => _isShowing;

    public UIHolderType HolderType() => UIHolderType.Info;

    public bool GlobalCache() => true;

    public GameObject CacheGameObject() => GameObject;

    protected override void Awake()
    {
        if (UIManager.Instance is not { } ui || !ui.AddCacheGameObject<ConnectingServerCanvas>(this)) return;
        _fade = GetComponent<CanvasGroupFade>() ?? GameObject.AddComponent<CanvasGroupFade>();
        Hide();
    }

    public void Show()
    {
        StopAutoHide();
        if (_isShowing) return;
        _isShowing = true;
        GameObject.SetActive(true);
        _fade?.FadeInAnim(null);
    }

    /// <summary>Shows and hides again after the delay in scaled seconds; a delay of 0 or less shows nothing.</summary>
    public void Show(float autoHideDelayTime)
    {
        if (autoHideDelayTime <= 0) return;
        Show();
        _autoHide = UIManager.Instance?.StartRoutine(HideAfter(autoHideDelayTime));
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _autoHide = null;
        Hide();
    }

    public void Hide()
    {
        StopAutoHide();
        _isShowing = false;
        GameObject.SetActive(false);
        _fade?.FadeOutAnim(null);
        onHide?.Invoke();
    }

    void StopAutoHide()
    {
        _autoHide?.Stop();
        _autoHide = null;
    }
}
