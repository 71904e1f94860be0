using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A letter of the story that presents a one-time gift of coins: the letter unfolds ("lujing", then "open1"),
/// and a tap on its confirm or close button flies five coins from the gold picture into the top bar, the count
/// on the letter dropping by a hundred per coin, then closes it. The coins were granted by the opener.
/// </summary>
public sealed class StoryLetterWindow : FairyWindonBase
{
    public const int RewardCoins = 500;
    public const int FlyingCoins = 5;
    public const int CountPerCoin = RewardCoins / FlyingCoins;
    public const float CloseDelay = 0.3f;
    public const string FlightName = "CoinFly";

    static readonly RuntimeScoped<StrongBox<StoryLetterWindow?>> live = new(() => new StrongBox<StoryLetterWindow?>());

    public static StoryLetterWindow? instance => live.Value.Value;

    public GComponent? after, front;
    public GTextField? a_textLetterTitle, a_textLetter, a_textLetterName, a_textReward;
    public GTextField? f_textLetterTitle, f_textLetter, f_textLetterName, f_textReward, f_numberGold;
    public GObject? picGold;
    public GButton? btnSure;
    Transition? open, hide, lujing;
    Action? closeCallBack;

    public GTextField? numberGold => f_numberGold;

    public override WindowName GetWindowName() => WindowName.StoryLetterWindow;

    /// <summary>Opens the letter with the default transitions.</summary>
    public static StoryLetterWindow? Open()
        => FairyUIManager.Instance?.ShowWindow<StoryLetterWindow>(WindowName.StoryLetterWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));

    protected override void OnInit()
    {
        live.Value.Value = this;
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(StoryLetterWindow)) as GComponent;
        base.OnInit();
        var frame = Frame;
        after = FGUIUtils.GetGComponent(frame, "n0");
        a_textLetterTitle = FGUIUtils.GetGTextField(after, "textLetterTitle");
        a_textLetter = FGUIUtils.GetGTextField(after, "textLetter");
        a_textLetterName = FGUIUtils.GetGTextField(after, "textLetterName");
        a_textReward = FGUIUtils.GetGTextField(after, "textReward");
        front = FGUIUtils.GetGComponent(frame, "n29");
        f_textLetterTitle = FGUIUtils.GetGTextField(front, "textLetterTitle");
        f_textLetter = FGUIUtils.GetGTextField(front, "textLetter");
        f_textLetterName = FGUIUtils.GetGTextField(front, "textLetterName");
        f_textReward = FGUIUtils.GetGTextField(front, "textReward");
        f_numberGold = FGUIUtils.GetGTextField(front, "numberGold");
        picGold = FGUIUtils.GetGObject(front, "picGold");
        CloseButton = FGUIUtils.GetGObject(front, "closeButton");
        btnSure = FGUIUtils.GetGButton(frame, "n27");
        open = frame?.GetTransition("open1");
        hide = frame?.GetTransition("hide");
        lujing = ContentPane?.GetTransition("lujing");
        CloseButton?.OnClick.Set(OnClickButton);
        btnSure?.OnClick.Set(OnClickButton);
        if (btnSure != null) btnSure.Touchable = true;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        if (open != null) open.InvalidateBatchingEveryFrame = true;
        closeCallBack = fairyWindowInfo.TakeCloseAct();
        if (lujing != null) lujing.Play(() => open?.Play());
        else open?.Play();
        SetTexts();
        if (front != null) front.Visible = false;
        if (picGold != null) picGold.Visible = true;
        // The letter's hide fades its confirm button out; each opening shows it anew.
        if (btnSure != null) (btnSure.Visible, btnSure.Alpha, btnSure.Touchable) = (false, 1, true);
    }

    void SetTexts()
    {
        var lang = LangConfig.Current;
        foreach (var (title, letter, name, reward) in new[] { (a_textLetterTitle, a_textLetter, a_textLetterName, a_textReward), (f_textLetterTitle, f_textLetter, f_textLetterName, f_textReward) })
        {
            FGUIUtils.SetText(title, string.Format(CultureInfo.InvariantCulture, "{0}", lang.GetLangByKey("ui.letter_Letterhead")));
            FGUIUtils.SetText(letter, string.Format(CultureInfo.InvariantCulture, "{0}", lang.GetLangByKey("ui.letter_Letter")));
            FGUIUtils.SetText(name, string.Format(CultureInfo.InvariantCulture, "{0}", lang.GetLangByKey("ui.letter_Letter_tail")));
            FGUIUtils.SetText(reward, string.Format(CultureInfo.InvariantCulture, "{0}", lang.GetLangByKey("ui.letter_Reword")));
        }
        FGUIUtils.SetText(f_numberGold, string.Format(CultureInfo.InvariantCulture, "{0}", RewardCoins));
        var caption = FGUIUtils.GetGTextField(btnSure, "title");
        FGUIUtils.SetText(caption, string.Format(CultureInfo.InvariantCulture, "{0}", lang.GetLangByKey("ui.confirm")));
        FairyUIManager.Instance?.AutoSetText(caption);
    }

    /// <summary>The letter stays up until one of its buttons is tapped.</summary>
    protected override void OnShown()
    {
        base.OnShown();
        FairyUIManager.Instance?.RemoveWindowPupopByName(WindowName.StoryLetterWindow);
    }

    /// <summary>Either button: the coins fly, and neither button takes another tap.</summary>
    public void OnClickButton()
    {
        GetRewordShow();
        if (CloseButton != null) CloseButton.Touchable = false;
        if (btnSure != null) btnSure.Touchable = false;
    }

    /// <summary>Five coins fly from the gold picture to the top bar, the letter's count dropping per coin; the letter closes shortly after.</summary>
    void GetRewordShow()
    {
        int count = int.TryParse(f_numberGold?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : RewardCoins;
        var start = (picGold?.XY ?? Vector2.Zero) + (front?.XY ?? Vector2.Zero) + (Frame?.XY ?? Vector2.Zero);
        void PerCoin()
        {
            if (picGold != null) picGold.Visible = false;
            count -= CountPerCoin;
            FGUIUtils.SetText(f_numberGold, count.ToString(CultureInfo.InvariantCulture));
        }
        void Finished()
        {
            FGUIUtils.SetText(f_numberGold, "0");
            Timers.Inst.Add(CloseDelay, 1, _ => CloseLetter());
        }
        if (UserInfoWindow.Instance is { } bar) bar.CoinFly(start, PerCoin, Finished, FlyingCoins, FlightName, 0, false, false, RewardCoins);
        else Finished();
    }

    void CloseLetter()
    {
        var callBack = closeCallBack;
        closeCallBack = null;
        callBack?.Invoke();
        MyCloseEventHandler();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        hide?.Play();
    }
}
