using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The full-screen curtain of cutscenes: black fades in and out ("in2", "out2", "inout2", the slower "inNew",
/// "outNew", "inOutNew") and white flashes ("whitein", "whiteout", "whitehold"), with a caption that fades in and
/// out over <see cref="TextFadeSeconds"/>. An operation asked while its transition plays is ignored; the paired new
/// and white fades stop their opposite one first. It lies under the dialogue panel, whose lines a story may tell in
/// the dark (the home window and the top bar have left the screen for the cutscene), and the dialogue's final hide
/// takes it away once no fade of it plays.
/// </summary>
public sealed class BlackCurtainPanel : FairyUIBase
{
    public const float TextFadeSeconds = 0.2f;
    /// <summary>Just under the dialogue panel (which draws at 0) and the skip panel, however late it is made.</summary>
    public const int SortingOrder = -1;
    const float FadeCheckSeconds = 0.2f;

    readonly Action _onDialogueHide;
    readonly Platform.UI.TimerCallback _destroyWhenStill;

    public BlackCurtainPanel()
    {
        _onDialogueHide = DestroyWhenStill;
        _destroyWhenStill = _ => DestroyWhenStill();
    }

    sealed class Holder { public BlackCurtainPanel? instance; }
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public static BlackCurtainPanel? Instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    public GComponent? blackCurtain;
    public GTextField? showText;
    public Transition? in2, out2, inout2, inNew, outNew, inoutNew, whitein, whiteout, whitehold;
    readonly CurtainScreen _black = new("black"), _white = new("white");

    protected override void OnInit()
    {
        holder.Value.instance = this;
        blackCurtain = FGUIUtils.GetGComponent(mainUI, "blackCurtain");
        showText = FGUIUtils.GetGTextField(blackCurtain, "showText");
        in2 = blackCurtain?.GetTransition("in2");
        out2 = blackCurtain?.GetTransition("out2");
        inout2 = blackCurtain?.GetTransition("inout2");
        inNew = blackCurtain?.GetTransition("inNew");
        outNew = blackCurtain?.GetTransition("outNew");
        inoutNew = blackCurtain?.GetTransition("inOutNew");
        whitein = blackCurtain?.GetTransition("whitein");
        whiteout = blackCurtain?.GetTransition("whiteout");
        whitehold = blackCurtain?.GetTransition("whitehold");
        if (mainUI != null) mainUI.Touchable = false;
        _curPanel?.SetSortingOrder(SortingOrder, true);
    }

    protected override void OnAddEvent() => EventManager.RegisterEvent(CutsceneManager.DialogueHideEvent, _onDialogueHide);

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(CutsceneManager.DialogueHideEvent, _onDialogueHide);
        Timers.Inst.Remove(_destroyWhenStill);
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
        base.OnDestroy();
    }

    /// <summary>The story is over: the curtain goes, after the fade it still plays.</summary>
    public void DestroyWhenStill()
    {
        if (IsDestroyed) return;
        if (new[] { in2, out2, inout2, inNew, outNew, inoutNew, whitein, whiteout, whitehold }.Any(t => t is { Playing: true }))
        {
            Timers.Inst.Add(FadeCheckSeconds, 1, _destroyWhenStill);
            return;
        }
        FairyUIManager.Instance?.DestroyPanelImmediately(PanelName.BlackCurtainPanel);
    }

    /// <summary>The black or the white screen hides the map behind it: shown more than half opaque.</summary>
    public bool CoversTheMap => Covers(_black.Of(blackCurtain)) || Covers(_white.Of(blackCurtain));

    /// <summary>A curtain's screen shown more than half opaque.</summary>
    public static bool Covers(GObject? screen) => screen is { Visible: true, Alpha: > 0.5f };

    public void Show() => PlayUnlessPlaying(in2);
    public void Hide() => PlayUnlessPlaying(out2);
    public void ShowAndHide() => PlayUnlessPlaying(inout2);
    public void Show2() => PlayInsteadOf(inNew, outNew);
    public void Hide2() => PlayInsteadOf(outNew, inNew);
    public void ShowAndHide2() => PlayUnlessPlaying(inoutNew);
    public void Show3() => PlayInsteadOf(whitein, whiteout);
    public void Hide3() => PlayInsteadOf(whiteout, whitein);
    public void ShowHold3() => PlayUnlessPlaying(whitehold);

    static void PlayUnlessPlaying(Transition? transition)
    {
        if (transition is { Playing: false }) transition.Play();
    }

    /// <summary>Nothing while <paramref name="play"/> runs; else <paramref name="opposite"/> stops where it is and <paramref name="play"/> starts.</summary>
    static void PlayInsteadOf(Transition? play, Transition? opposite)
    {
        if (play == null || play.Playing) return;
        if (opposite is { Playing: true }) opposite.Stop(false);
        play.Play();
    }

    /// <summary>Fades the caption in (making it visible first) or out (hiding it after), then runs <paramref name="finish"/>.</summary>
    public void PlayShowTextAnim(bool isOpen, Action? finish)
    {
        if (showText == null)
        {
            finish?.Invoke();
            return;
        }
        GTween.Kill(showText, TweenPropType.Alpha);
        if (isOpen) showText.Visible = true;
        var text = showText;
        text.TweenFade(isOpen ? 1 : 0, TextFadeSeconds).OnComplete(() =>
        {
            if (!isOpen) text.Visible = false;
            finish?.Invoke();
        });
    }

    /// <summary>Shows the localised caption; one already shown fades out before the new one fades in.</summary>
    public void ShowBlackTextIn(string key)
    {
        void FadeIn()
        {
            if (showText != null) showText.Text = LangConfig.Current.GetLangByKey(key);
            PlayShowTextAnim(true, null);
        }
        if (showText is { Visible: true }) PlayShowTextAnim(false, FadeIn);
        else FadeIn();
    }

    public void ShowBlackTextOut()
    {
        if (showText is { Visible: true }) PlayShowTextAnim(false, null);
    }
}
