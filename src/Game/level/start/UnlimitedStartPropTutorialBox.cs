using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The one-time "Unlimited boosters" popup: the three start boosters, each on its card with the clock of its unlimited
/// time and the time it has left, and what that time gives. Its "Got it!" button, its close button and the back key
/// close it; its buttons neither pop in nor bounce.
/// </summary>
public class UnlimitedStartPropTutorialBox : ClosablePopup
{
    /// <summary>The boosters the cards show, in their order.</summary>
    static readonly StartPropType[] Boosters = [StartPropType.Stripe, StartPropType.Square, StartPropType.ColorBomb];

    readonly Text?[] _timeLeft = new Text?[Boosters.Length];
    readonly GameObject?[] _clocks = new GameObject?[Boosters.Length];

    /// <summary>The seconds each card shows, so that a card is written only when its whole second changes; none before a showing.</summary>
    readonly long?[] _shownLeft = new long?[Boosters.Length];

    protected override void Awake()
    {
        base.Awake();
        Transform.Find("Frame/btnOk")?.GetComponent<Button>()?.OnClick.AddListener(OnClose);
        for (int i = 0; i < Boosters.Length; i++)
        {
            if (Transform.Find($"Frame/prop{i}/icon")?.GetComponent<Image>() is { } icon && AssetUtility.CreateStartPropImage(Boosters[i]) is { } picture)
                icon.Sprite = picture;
            _timeLeft[i] = Transform.Find($"Frame/prop{i}/timePlate/time")?.GetComponent<Text>();
            _clocks[i] = Transform.Find($"Frame/prop{i}/clock")?.GameObject;
        }
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        foreach (var effect in GetComponentsInChildren<UIElementEffect>(true)) (effect.showAction, effect.upAction) = (null, null);
        Array.Clear(_shownLeft);
        ShowTimesLeft();
    }

    protected override void Update() => ShowTimesLeft();

    /// <summary>Each card's clock counts its booster's unlimited time down; a booster without any shows neither.</summary>
    void ShowTimesLeft()
    {
        var user = GameManager.IsInstantiated ? GameManager.Instance?.User : null;
        for (int i = 0; i < Boosters.Length; i++)
        {
            long left = user?.GetStartPropUnlimited(Boosters[i]) ?? 0;
            if (_shownLeft[i] == left) continue;
            _shownLeft[i] = left;
            _clocks[i]?.SetActive(left > 0);
            _timeLeft[i]?.Transform.Parent?.GameObject.SetActive(left > 0);
            if (_timeLeft[i] is { } text && left > 0) text.Value = UserInfo.FormatUnlimitedTime((int)left);
        }
    }
}
