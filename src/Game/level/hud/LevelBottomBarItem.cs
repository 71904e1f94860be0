/*
 * Draws one booster of the bar and handles its click. UpdateView runs whenever Show is set or
 * LevelBottomBar reports a change of the owned boosters, and picks the look from the owned count
 * and the user's highest level. A click on an unlocked booster opens the buy box when none is
 * owned, and otherwise leads to LevelBottomBar.Press.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// One item of the engine-UI booster bar: the booster's picture with its count ("99+" above 99) or a plus sign to
/// buy, and while locked either a lock or, with extra boosters owned beyond the start count, a half lock naming them.
/// </summary>
public sealed class LevelBottomBarItem : Behaviour
{
    public GameObject? LockedBG, LockedHalfBG, numBg, plusIcon, daojuImage;
    public Text? numText;
    /// <summary>
    /// The bar's Awake uses it as the item's key, so it must be set before then.
    /// </summary>
    public PropsType type;
    bool _show;

    public bool Show
    {
        get => _show;
        set
        {
            _show = value;
            UpdateView();
        }
    }

    protected override void Awake()
    {
        LockedBG ??= Child("LockedBG");
        LockedHalfBG ??= Child("LockedHalfBG");
        numBg ??= Child("numBg");
        plusIcon ??= Child("plusIcon");
        daojuImage ??= Child("daojuImage");
        numText ??= Transform.Find("numBg/numText")?.GetComponent<Text>();
        GetComponent<Button>()?.OnClick.AddListener(OnCliked);
    }

    GameObject? Child(string name) => Transform.Find(name)?.GameObject;

    static UserModel? User => GameManager.Instance?.User;

    /// <summary>
    /// Without a user this is false and Owned is 0, so the item is drawn as locked.
    /// </summary>
    bool Unlocked => User is { } user && PropConfig.Current.IsPropUnlock(type, user.CurrMaxLevel);

    int Owned => User?.GetProp(type, true) ?? 0;

    public void UpdateView()
    {
        GameObject.SetActive(_show);
        if (!_show) return;
        int count = Owned;
        // Both locks are cleared first, because an earlier call may have left one showing.
        LockedBG?.SetActive(false);
        LockedHalfBG?.SetActive(false);
        if (Unlocked)
        {
            daojuImage?.SetActive(true);
            numBg?.SetActive(count > 0);
            plusIcon?.SetActive(count <= 0);
            // 99 is shown as "99" and 100 as "99+".
            if (count > 0 && numText != null) numText.Value = count > 99 ? "99+" : Invariant(count);
            return;
        }
        // With a start count of 3, owning 5 gives 2 and the half lock showing "2"; owning 3 gives
        // 0 and the full lock.
        int extra = count - PropConfig.Current.GetPropInitNum(type);
        numBg?.SetActive(false);
        plusIcon?.SetActive(false);
        if (extra < 1)
        {
            LockedBG?.SetActive(true);
            daojuImage?.SetActive(false);
            return;
        }
        LockedHalfBG?.SetActive(true);
        if (LockedHalfBG?.Transform.GetComponentInChildren<Text>(true) is { } extraText) extraText.Value = Invariant(extra);
    }

    static string Invariant(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnCliked()
    {
        var controller = LevelController.Current;
        if (!_show || (controller != null && !controller.IsOperatable(true)) || !Unlocked) return;
        if (Owned < 1)
        {
            PopupPanelManager.Current?.ShowPropBuyBox(new PropBuyInfo((int)type, PropConfig.BOOSTER), PopupPanelWayType.Normal);
            TutorManager.Instance?.TutoDone();
            return;
        }
        bool propsInTutor = controller?.CanUsePropWhenShowTutor ?? true;
        // Takes effect at the click, not on a board tap: 12 moves become 17 and one item is spent.
        if (type == PropsType.Add5Moves)
        {
            if (controller?.level is { } model) model.moves += 5;
            User?.ReduceProp(PropsType.Add5Moves, 1, TrackGotSource.none);
        }
        else if (propsInTutor && TutorManager.isTutorAct()) TutorManager.Instance?.TutoDone();
        // While a tutorial that bars boosters is running, the press isn't passed on to the bar.
        if (propsInTutor || !TutorManager.isTutorAct()) LevelBottomBar.current?.Press(this);
    }
}
