using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The "Roll the dice" card reveal of the popup board: the random card the board drew flies in with its picture
/// (its skin), its title and its amount (an award's amount, or "x" and the cells of a move card); once it is in, a
/// tap anywhere (on the dark overlay, which the card lets presses through to) closes it, and the end of its closing
/// fires <see cref="VIEW_CLOSED"/> for the board.
/// </summary>
public class BoardGameActivityRandomView : PopupPanel
{
    public const string VIEW_CLOSED = "BoardGameActivityRandomView_VIEW_CLOSED";
    public const string CardSpritePath = "Art/AbResources/Activity/BoardGame/Card/";
    public const string CardTitleKey = "BoardGame_Card_";
    public const double InSeconds = 0.5;
    public const double OutSeconds = 0.3;

    Image? _cardImage;
    Transform? _card;
    Text? _cardLabel, _numPropLabel, _numMoveLabel;
    GameObject? _continueLabel;
    BoardGameActivityRandomGridConfig? _currConfig;
    double _animTime = -1;
    bool _animIn;

    public BoardGameActivityRandomGridConfig? Card => _currConfig;
    public bool CanClose => _continueLabel is { ActiveSelf: true } && !IsShowingOrHiding();

    protected override void Awake()
    {
        base.Awake();
        _card = TransformUtil.FindSubChild(Transform, "Card");
        _cardImage = _card?.GameObject.GetComponent<Image>();
        _cardLabel = Label("_cardLabel");
        _numPropLabel = Label("_numPropLabel");
        _numMoveLabel = Label("_numMoveLabel");
        _continueLabel = TransformUtil.FindSubChild(Transform, "_continueLabel")?.GameObject;
    }

    Text? Label(string name) => TransformUtil.FindSubChild(Transform, name)?.GameObject.GetComponent<Text>();

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.DIY;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        _currConfig = AnimInfo?.data as BoardGameActivityRandomGridConfig ?? BoardGameActivityMainUI.Current?.UserModel?.RandomGridConfig;
        var card = _currConfig;
        if (_cardImage != null && card != null) _cardImage.Sprite = Platform.Art.ArtLibrary.Current.Sprite(CardSpritePath + card.Skin);
        if (_cardLabel != null) _cardLabel.Value = LangConfig.Current.GetLangByKey(CardTitleKey + (card?.Skin ?? ""));
        SetLabel(_numPropLabel, card?.Award != null ? card.Award.numToString() : null);
        SetLabel(_numMoveLabel, card is { Award: null, AddMove: >= 1 } ? StringUtil.FormatXNum(card.AddMove) : null);
        _cardLabel?.GameObject.SetActive(true);
        _continueLabel?.SetActive(false);
        StartAnim(animIn: true);
    }

    static void SetLabel(Text? label, string? value)
    {
        if (label == null) return;
        label.GameObject.SetActive(value != null);
        if (value != null) label.Value = value;
    }

    void StartAnim(bool animIn)
    {
        _animIn = animIn;
        _animTime = 0;
        ApplyAnim(0);
    }

    protected override void Update()
    {
        if (_animTime < 0) return;
        double length = _animIn ? InSeconds : OutSeconds;
        _animTime += Time.DeltaTimeAsDouble;
        double t = Math.Min(1, _animTime / length);
        ApplyAnim(t);
        if (t < 1) return;
        _animTime = -1;
        if (_animIn)
        {
            _continueLabel?.SetActive(true);
            OnShowEffectDone();
        }
        else
        {
            OnHideEffectDone();
            EventManager.ExecuteEvent(VIEW_CLOSED);
        }
    }

    /// <summary>"in" grows the card from nothing with a little overshoot (an ease-out-back); "out" shrinks it away.</summary>
    void ApplyAnim(double t)
    {
        if (_card == null) return;
        const double c1 = 1.70158, c3 = c1 + 1;
        double scale = _animIn ? 1 + c3 * Math.Pow(t - 1, 3) + c1 * Math.Pow(t - 1, 2) : 1 - t;
        float s = (float)Math.Max(0, scale);
        _card.LocalScale = new System.Numerics.Vector3(s, s, 1);
    }

    /// <summary>A tap anywhere closes the card once it is in.</summary>
    public override void BoxOverlayClick()
    {
        if (!CanClose) return;
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(BoardGameActivityRandomView)));
    }

    /// <summary>The back key is taken; it closes the card as a tap would.</summary>
    public override bool CanEscape()
    {
        BoxOverlayClick();
        return true;
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        _cardLabel?.GameObject.SetActive(false);
        _numPropLabel?.GameObject.SetActive(false);
        _numMoveLabel?.GameObject.SetActive(false);
        _continueLabel?.SetActive(false);
        StartAnim(animIn: false);
    }
}
