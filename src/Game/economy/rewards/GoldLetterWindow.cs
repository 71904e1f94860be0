using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>The names of the coin letter's package object.</summary>
public static class GoldLetterArr
{
    public const string goldPoint = "goldPoint";
    public const string textLetter = "textLetter";
    public const string textName = "textName";
    public const string btnReceive = "btnReceive";
    public const string textLetterKey = "ui.GoldLetter.Text";
    public const string textNameKey = "ui.GoldLetter.Name";
}

/// <summary>
/// A letter whose receive button showers coins from the letter into the top bar and then closes it. It credits
/// nothing: whoever opens it has paid the coins.
/// </summary>
public sealed class GoldLetterWindow : FairyWindonBase
{
    public const int CoinCount = 8;
    public const string CoinCurve = "CoinFly";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public GoldLetterWindow? instance; public int coins; }

    public static GoldLetterWindow? instance => holder.Value.instance;

    public GGraph? goldPoint;
    public GTextField? textLetter, textName;
    /// <summary>The amount of the gift beside the letter's coins ("textCoins"); hidden for a letter opened without one.</summary>
    public GTextField? textCoins;
    public GButton? btnReceive;

    /// <summary>Opens the letter; <paramref name="coins"/> is the gift its opener has already credited, written beside its coins.</summary>
    public static void Open(int coins = 0)
    {
        holder.Value.coins = coins;
        FairyUIManager.Instance?.ShowWindow<GoldLetterWindow>(WindowName.GoldLetterWindow, PackageName.Letter, new FairyWindowInfo("tanru", "tanchu"));
    }

    public override WindowName GetWindowName() => WindowName.GoldLetterWindow;

    protected override void OnInit()
    {
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Letter);
        ContentPane = UIPackage.CreateObject(PackageName.Letter.ToString(), nameof(GoldLetterWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        goldPoint = FGUIUtils.GetGObject(ContentPane, GoldLetterArr.goldPoint) as GGraph;
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        textLetter = FGUIUtils.GetGTextField(frame, GoldLetterArr.textLetter);
        textName = FGUIUtils.GetGTextField(frame, GoldLetterArr.textName);
        textCoins = FGUIUtils.GetGTextField(frame, "textCoins");
        btnReceive = FGUIUtils.GetGButton(frame, GoldLetterArr.btnReceive);
        btnReceive?.OnClick.Set(OnClickBtn);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        UpdateLangView();
    }

    public void UpdateLangView()
    {
        if (textLetter != null) textLetter.Text = LangConfig.Current.GetLangByKey(GoldLetterArr.textLetterKey);
        if (textName != null) textName.Text = LangConfig.Current.GetLangByKey(GoldLetterArr.textNameKey);
        if (textCoins != null)
        {
            int coins = holder.Value.coins;
            textCoins.Text = coins > 0 ? QDRuna.Utils.StringUtil.FormatNum(coins, 6) : "";
            textCoins.Visible = coins > 0;
        }
        if (btnReceive != null) btnReceive.Title = LangConfig.Current.GetLangByKey("ui.receive");
    }

    /// <summary>The coins fly from the letter to the top bar; the window closes when they have arrived.</summary>
    public void OnClickBtn()
    {
        btnReceive?.OnClick.Clear();
        if (UserInfoWindow.Instance is not { ContentPane: { } pane } bar || goldPoint == null)
        {
            MyCloseEventHandler();
            return;
        }
        var from = pane.RootToLocal(goldPoint.LocalToRoot(System.Numerics.Vector2.Zero));
        bar.CoinFlyAndShowUI(from, null, MyCloseEventHandler, CoinCount, true, CoinCurve, false);
    }
}
