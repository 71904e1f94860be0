using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// The one bubble popup: a tip bubble or a character bubble above a full-screen click catcher. A tip bubble pops
/// in with a short bounce and closes with one when the player touches anywhere (a pierceable one lets touches
/// through and closes only by <see cref="CloseBubble"/>); a character bubble dims the screen behind it. While a
/// bubble is open, and until its closing tween has ended, every show call is dropped.
/// </summary>
public sealed class PopupBubble : MSingleton<PopupBubble>
{
    public const string CatcherUrl = "ui://dr1spkj0m49i1b6";
    public const string RoleBubbleUrl = "ui://dr1spkj0nxiw13n";
    public const string TipBubbleUrl = "ui://dr1spkj0hc3bo4";
    const string CatcherGraph = "n1";
    const int BubbleSortingOrder = 10;

    /// <summary>The click catcher now open; set and cleared together with <see cref="_bubble"/>.</summary>
    public GComponent? _comp;
    public GComponent? _bubble;
    public GGraph? _graph;
    public Transition? rolePorpShow;
    public Transition? rolePorpHide;
    public float tagAlpha = 0.5f;
    public float showAnimTime = 0.7f;
    bool closing;

    /// <summary>Whether a bubble is open or still closing.</summary>
    public bool IsOpen
    {
        get
        {
            if (_comp is { IsDisposed: true }) Clear();
            return _comp != null;
        }
    }

    /// <summary>A tip bubble at <paramref name="localPos"/> inside a catcher laid over <paramref name="parent"/>.</summary>
    public void ShowTipsPopup(GComponent parent, GComponent bubble, Vector2 localPos, bool canPierceThrough)
    {
        if (IsOpen || !Usable(parent, bubble)) return;
        if (CreateCatcher() is not { } catcher) return;
        SoundManager.Instance?.GiftBubbleOpen();
        Open(catcher, bubble);
        parent.AddChild(catcher);
        catcher.AddChild(bubble);
        bubble.XY = localPos;
        PopIn(bubble, null);
        _graph!.Touchable = !canPierceThrough;
    }

    /// <summary>
    /// A tip bubble beside another toolkit object, shifted by <paramref name="offset"/>; a child of the bubble named
    /// <paramref name="btnURL"/> (none when empty) also closes it once the bubble has popped in.
    /// </summary>
    public void ShowTipsPopupByGobject(GComponent parent, GComponent bubble, GObject anchor, Vector3 offset, bool canPierceThrough, string? btnURL)
    {
        if (IsOpen || !Usable(parent, bubble) || anchor == null) return;
        if (FairyUIManager.Instance is not { } windows)
        {
            QDDebug.LogError("[PopupBubble]ShowTipsPopupByGobject: there is no window manager to place the bubble.");
            return;
        }
        if (CreateCatcher() is not { } catcher) return;
        SoundManager.Instance?.GiftBubbleOpen();
        _graph!.MakeFullScreen();
        Open(catcher, bubble);
        parent.AddChild(catcher);
        var grandParent = parent.Parent;
        if (grandParent != null) catcher.XY = -grandParent.XY;
        catcher.Name = "comp1";
        bubble.Name = "comp2";
        catcher.AddChildAt(bubble, 0);
        bubble.SortingOrder = BubbleSortingOrder;

        var place = windows.WorldToSceenPoint(anchor, parent) + new Vector2(offset.X, offset.Y);
        if (grandParent != null) place += grandParent.XY;
        bubble.XY = place;
        PopIn(bubble, () =>
        {
            if (!string.IsNullOrEmpty(btnURL) && bubble.GetChild(btnURL) is { } button) button.OnClick.Add(OnClickClosePop);
        });
        _graph.Touchable = !canPierceThrough;
    }

    /// <summary>A character bubble centred over a dimmed screen, with the localised text of <paramref name="langKey"/> filled with <paramref name="args"/>.</summary>
    public void ShowRolePopup(GComponent parent, string langKey, params object[] args)
    {
        if (IsOpen || parent == null || parent.IsDisposed) return;
        if (CreateCatcher() is not { } catcher) return;
        if (UIPackage.CreateObjectFromURL(RoleBubbleUrl) is not GComponent bubble)
        {
            QDDebug.LogError("[PopupBubble]ShowRolePopup: the character bubble " + RoleBubbleUrl + " cannot be made.");
            catcher.Dispose();
            _graph = null;
            return;
        }
        if ((bubble.GetChild("n4") as GComponent)?.GetChild("textGuide") is GTextField text)
            text.Text = LangConfig.Current.GetLangByKey(langKey, args);

        Open(catcher, bubble);
        parent.AddChild(catcher);
        rolePorpShow = bubble.GetTransition("show");
        rolePorpHide = bubble.GetTransition("hide");
        catcher.AddChild(bubble);
        bubble.SetXY((catcher.Width - bubble.Width) / 2, (catcher.Height - bubble.Height) / 2);
        _graph!.OnClick.Set(OnClickCloseRolePop);
        ShowAnime(_graph);
        rolePorpShow?.Play();
        // A parent without a parent of its own stands for the screen: the catcher stays where it is.
        catcher.XY = parent.Parent is { } grandParent ? -grandParent.XY : Vector2.Zero;
    }

    /// <summary>Closes the open bubble from code, without the close sound.</summary>
    public void CloseBubble()
    {
        if (!IsOpen || closing) return;
        PopOut();
    }

    /// <summary>The catcher's close handler of a tip bubble.</summary>
    public void OnClickClosePop()
    {
        if (!IsOpen || closing) return;
        SoundManager.Instance?.GiftBubbleClose();
        PopOut();
    }

    /// <summary>The catcher's close handler of a character bubble: the dimming fades out while "hide" plays.</summary>
    public void OnClickCloseRolePop()
    {
        if (!IsOpen || closing) return;
        closing = true;
        var catcher = _comp;
        if (_graph != null) HideAnime(_graph);
        if (rolePorpHide != null) rolePorpHide.Play(() => Dispose(catcher));
        else Dispose(catcher);
    }

    /// <summary>The catcher's dimming fades in to <see cref="tagAlpha"/>.</summary>
    public void ShowAnime(GGraph graph)
    {
        graph.Alpha = 0;
        graph.TweenFade(tagAlpha, showAnimTime).SetIgnoreEngineTimeScale(true);
    }

    /// <summary>The catcher's dimming fades out.</summary>
    public void HideAnime(GGraph graph)
    {
        graph.Alpha = tagAlpha;
        graph.TweenFade(0, showAnimTime).SetIgnoreEngineTimeScale(true);
    }

    static bool Usable(GComponent? parent, GComponent? bubble) =>
        parent is { IsDisposed: false } && bubble is { IsDisposed: false };

    /// <summary>A new catcher with its graph taken and made invisible, or none when it cannot be made.</summary>
    GComponent? CreateCatcher()
    {
        if (UIPackage.CreateObjectFromURL(CatcherUrl) is not GComponent catcher || catcher.GetChild(CatcherGraph) is not GGraph graph)
        {
            QDDebug.LogError("[PopupBubble]CreateCatcher: the click catcher " + CatcherUrl + " cannot be made; is the package loaded?");
            return null;
        }
        catcher.MakeFullScreen();
        graph.Alpha = 0;
        _graph = graph;
        return catcher;
    }

    void Open(GComponent catcher, GComponent bubble)
    {
        _comp = catcher;
        _bubble = bubble;
        closing = false;
    }

    /// <summary>Scale 0 → 1.1 → 1; then a touch anywhere on the catcher closes the bubble.</summary>
    void PopIn(GComponent bubble, Action? done)
    {
        var graph = _graph!;
        bubble.SetScale(0, 0);
        bubble.TweenScale(new Vector2(1.1f), 0.15f).SetIgnoreEngineTimeScale(true).OnComplete(() =>
            bubble.TweenScale(Vector2.One, 0.1f).SetIgnoreEngineTimeScale(true).OnComplete(() =>
            {
                graph.OnTouchBegin.Set(OnClickClosePop);
                done?.Invoke();
            }));
    }

    /// <summary>Scale → 1.1 → 0; then the catcher goes with the bubble in it.</summary>
    void PopOut()
    {
        closing = true;
        var catcher = _comp;
        if (_bubble is not { } bubble)
        {
            Dispose(catcher);
            return;
        }
        GTween.Kill(bubble);
        bubble.TweenScale(new Vector2(1.1f), 0.15f).SetIgnoreEngineTimeScale(true).OnComplete(() =>
            bubble.TweenScale(Vector2.Zero, 0.12f).SetIgnoreEngineTimeScale(true).OnComplete(() => Dispose(catcher)));
    }

    void Dispose(GComponent? catcher)
    {
        if (catcher == null || catcher != _comp) return;
        catcher.Dispose();
        Clear();
    }

    void Clear()
    {
        _comp = null;
        _bubble = null;
        _graph = null;
        rolePorpShow = null;
        rolePorpHide = null;
        closing = false;
    }
}
