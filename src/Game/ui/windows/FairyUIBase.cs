using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// The behaviour of a full-screen toolkit panel, on the panel's scene object beside its toolkit panel component.
/// It sets itself up once when created, and fits itself to the screen then and whenever the screen changes shape;
/// <see cref="OnClose"/> shrinks the panel and hides it after a second.
/// </summary>
public abstract class FairyUIBase : Behaviour
{
    protected UIPanel? _curPanel;
    protected GComponent? mainUI;
    public OpenType openType = OpenType.Default;

    protected override void Awake()
    {
        if (mainUI != null && _curPanel != null) return;
        _curPanel = GetComponent<UIPanel>();
        mainUI = _curPanel?.Ui;
        mainUI?.MakeFullScreen();
        OnInit();
        OnAddEvent();
        FitToScreen();
        mainUI?.OnSizeChanged.Add(FitToScreen);
    }

    protected virtual void OnInit() { }

    /// <summary>
    /// Lays out what the panel places by the screen beyond what follows the screen by itself (a part centred on
    /// another, a figure on a line the screen's height sets) for the screen as it is now: when the panel is made and
    /// whenever its full-screen root changes size with the screen, so that a panel standing through a resize stands
    /// as one made at that shape does.
    /// </summary>
    protected virtual void FitToScreen() { }

    protected virtual void OnAddEvent() { }

    protected virtual void PlayCloseSound() { }

    public GObject? GetChild(string name) => mainUI?.GetChild(name);

    public GObject? GetChildByPath(string path) => mainUI?.GetChildByPath(path);

    public void ShowPanel(string name, PackageName package, object? value = null, bool setPre = false) =>
        FairyUIManager.Instance?.ShowPanel(name, package, OpenType.None, false);

    public void HidePanel(string name) => FairyUIManager.Instance?.HidePanel(name);

    public void SetOpenType(OpenType type) => openType = type;

    public virtual void OnClose()
    {
        StartRoutine(CloseRoutine());
        PlayCloseSound();
    }

    IEnumerator CloseRoutine()
    {
        OnShowEffectClose();
        yield return new WaitForSeconds(1f);
        FairyUIManager.Instance?.HidePanel(GameObject.Name);
    }

    /// <summary>Shrinks the panel to 0.8 over a second.</summary>
    protected virtual void OnShowEffectClose() => mainUI?.TweenScale(new Vector2(0.8f, 0.8f), 1f);

    /// <summary>Stops the map camera and pauses the map, unless a cutscene runs.</summary>
    public void GameSuspend(bool showEff = false)
    {
        if (FairyUIManager.HomeHost is not { InCutscene: false } home) return;
        home.SetMapOperable(false);
        home.SetMapPause(true);
    }

    public void GameContinue(bool showEff = false)
    {
        if (FairyUIManager.HomeHost is not { InCutscene: false } home) return;
        home.SetMapOperable(true);
        home.SetMapPause(false);
    }
}
