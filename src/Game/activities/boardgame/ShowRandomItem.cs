/*
 * Show builds a layer and a bubble from the package, fills the card and starts a chain of
 * transitions in which each end callback starts the next step. OnShown starts the clock and the
 * spin, OnSpun arms the tap, and OnClickClosePop plays the hide that ends in Finish. The owner has
 * to call Tick for the bubble to close without a tap. A missing transition is skipped by calling
 * its follow-up directly, so the chain still reaches Finish.
 */
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The mini traveler's reveal bubble over the board: the card's icon and text pop up and spin; after the spin a tap
/// closes it, and it closes by itself 2 s after it has shown. Its callback runs once it has hidden.
/// </summary>
public sealed class ShowRandomItem
{
    public const string LayerUrl = "ui://MiniTraveler/RandomItemLayer";
    public const string BubbleUrl = "ui://MiniTraveler/RandomItemBubble";
    public const string wuUrl = "ui://MiniTraveler/cardNothing", caiQiuUrl = "ui://MiniTraveler/cardColorBomb", coinUrl = "ui://MiniTraveler/cardCoin",
        diceUrl = "ui://MiniTraveler/cardDice", addMoveUrl = "ui://MiniTraveler/cardMove", huojianUrl = "ui://MiniTraveler/cardRocket";
    public const double maxShowTime = 2;
    public const string CardSound = "随机卡片", CountSound = "步数和投掷";

    GComponent? _comp, _bubble;
    GObject? _graph;
    Action? _callBack;
    /// <summary>
    /// Seconds since the show transition ended; a negative value means the clock is stopped, and
    /// Tick then does nothing.
    /// </summary>
    double _time = -1;
    bool _closing;
    Transition? show, xunZhuan, hide;

    public bool IsOpen => _comp != null;
    /// <summary>
    /// The three Shown values are set by Show and stay after the bubble closes, until the next
    /// successful Show.
    /// </summary>
    public int ShownType { get; private set; }
    public string ShownText { get; private set; } = "";
    public string ShownIcon { get; private set; } = "";

    /// <summary>The icon and text of a reveal kind (1 moves, 2 throws, 3 coins, 4 colour bomb, 5 cross-and-stripe, 6 nothing).</summary>
    public static (string? icon, string? text) Face(int aType, int num)
    {
        var lang = LangConfig.Current;
        return aType switch
        {
            1 => (addMoveUrl, lang.GetLangByKey("ui.ramdemCardAwerd1", num)),
            2 => (diceUrl, lang.GetLangByKey("ui.ramdemCardAwerd2", num)),
            3 => (coinUrl, "x" + num),
            4 => (caiQiuUrl, "x" + num),
            5 => (huojianUrl, "x" + num),
            6 => (wuUrl, lang.GetLangByKey("ui.miniTraveler_gradTip3")),
            _ => (null, null),
        };
    }

    public void Show(GComponent? comp, int aType, int num, Action? callBack)
    {
        _callBack = callBack;
        // If either object can't be created, Finish runs the callback before Show returns, so a
        // caller waiting on it isn't left hanging.
        if (comp == null || UIPackage.CreateObjectFromURL(LayerUrl) is not GComponent layer || UIPackage.CreateObjectFromURL(BubbleUrl) is not GComponent bubble)
        {
            QDDebug.LogError("[ShowRandomItem] the reveal bubble is not in the package; the card is taken as seen");
            Finish();
            return;
        }
        _comp = layer;
        _bubble = bubble;
        _time = -1;
        _closing = false;
        layer.SetSize(comp.Width, comp.Height);
        _graph = layer.GetChild("n1");
        if (_graph != null) _graph.Alpha = 0;
        var card = FGUIUtils.GetGComponent(bubble, "picBG");
        var (icon, text) = Face(aType, num);
        ShownType = aType;
        if (icon != null && FGUIUtils.GetGLoader(card, "loaderCard") is { } loader) loader.Url = icon;
        if (text != null) FGUIUtils.SetText(FGUIUtils.GetGTextField(card, "text1"), text);
        ShownIcon = icon ?? "";
        ShownText = text ?? "";
        comp.AddChild(layer);
        layer.AddChild(bubble);
        bubble.XY = (layer.Size - bubble.Size) / 2;
        // Taps on the bubble pass through to the transparent "n1" below, which holds the click
        // handler.
        bubble.Touchable = false;
        show = bubble.GetTransition("show");
        xunZhuan = bubble.GetTransition("xuanzhuan");
        hide = bubble.GetTransition("hide");
        if (show != null) show.Play(OnShown);
        else OnShown();
    }

    void OnShown()
    {
        SoundManager.Instance?.PlaySound(CardSound);
        // The clock starts before the spin, so a spin of 0.5 s leaves 1.5 s for a tap.
        _time = 0;
        if (xunZhuan != null) xunZhuan.Play(OnSpun);
        else OnSpun();
    }

    void OnSpun()
    {
        _graph?.OnClick.Set(OnClickClosePop);
        if (ShownType is 1 or 2) SoundManager.Instance?.PlaySound(CountSound);
    }

    /// <summary>Counts the shown time on the fixed step; at 2 s the bubble closes by itself.</summary>
    public void Tick(double dt)
    {
        if (_time < 0 || _closing) return;
        _time += dt;
        // The small tolerance absorbs rounding: 120 steps of 1/60 s may sum to just under 2 and
        // would otherwise need another step.
        if (_time >= maxShowTime - 1e-6) OnClickClosePop();
    }

    public void OnClickClosePop()
    {
        // Keeps a tap and the timer from both starting the hide, which would run Finish twice.
        if (_comp == null || _closing) return;
        _closing = true;
        _graph?.OnClick.Clear();
        _time = -1;
        if (hide != null) hide.Play(Finish);
        else Finish();
    }

    void Finish()
    {
        _comp?.Dispose();
        _comp = null;
        _bubble = null;
        _graph = null;
        // The field is emptied before the call, so a callback that opens the next reveal keeps its
        // own new callback.
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke();
    }
}
