using System.Numerics;
using Platform.Art;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>The bar's flights: coins, stars and hearts fly into it (stars out of it when a task is paid), one item every 0.05 s.</summary>
public sealed partial class UserInfoWindow
{
    public const string CoinSound = "金币落下";

    /// <summary>Where a landing point sits in the content pane.</summary>
    Vector2 PointInPane(GObject? point) =>
        point == null || ContentPane == null ? Vector2.Zero : ContentPane.RootToLocal(point.LocalToRoot(Vector2.Zero));

    void Fly(string icon, flightTailType tail, string curve, Vector2 from, Vector2 to, Action? perItem, Action? arrived, Action? finished, int num)
    {
        allFlyDown++;
        void Done()
        {
            finished?.Invoke();
            allFlyDown--;
        }
        if (PropsFlightManager.instance is not { } flights || ContentPane == null)
        {
            Done();
            return;
        }
        flights.ShowPorpFly(ContentPane, ArtLibrary.Current.Sprite(icon), tail, curve, from, to, Vector2.One, perItem, Done, arrived, num, flyTime);
    }

    /// <summary>
    /// Flies coins into the bar while the number rolls up after <see cref="flyTime"/>. Without <paramref name="lastAdd"/>
    /// the coins are credited already: the number starts at the coins less <paramref name="amount"/> (the user's
    /// cutscene coins when not given, never below 0); with it the number rolls from the coins up by <paramref name="targetCoinSum"/>.
    /// </summary>
    public void CoinFly(Vector2 from, Action? prodCallBack, Action? finshCallBack, int num, string defulceCutFlyName, int targetCoinSum,
        bool showAddNum, bool lastAdd, int? amount = null)
    {
        var coins = user?.Cash ?? 0;
        var added = amount ?? user?.cutsceneCoinNum ?? 0;
        var (start, target) = lastAdd ? (coins, coins + targetCoinSum) : (Math.Max(0, coins - added), coins);
        if (coinNum != null)
        {
            showCoinFlyAnim = true;
            coinNum.Text = start.ToString();
            UITool.TextNumberScrol(coinNum, flyTime, start, target, 0.3f, CoinRollLanded);
        }
        if (showAddNum)
            After(flyTime, () => ShowAddNum(PointInPane(coinPoint) + new Vector2(250, -20), "+" + added));
        Fly("UI/Icon/Gold", flightTailType.Diamond, defulceCutFlyName, from, PointInPane(coinPoint), prodCallBack, () =>
        {
            SoundManager.Instance?.PlaySound(CoinSound);
            coinCollect?.Play();
        }, finshCallBack, num);
    }

    /// <summary>
    /// Brings the bar in for a coin flight and takes it away after it, unless a cutscene runs; <paramref name="amount"/>
    /// is the credited coins the number rolls up by (see <see cref="CoinFly"/>).
    /// </summary>
    public void CoinFlyAndShowUI(Vector2 from, Action? prodCallBack, Action? finshCallBack, int num, bool showAddNum, string defulceCutFlyName, bool lastAdd,
        int? amount = null)
    {
        if (show is not { Playing: true })
        {
            show?.Play();
            uiIsShow = true;
        }
        CoinFly(from, prodCallBack, () =>
        {
            finshCallBack?.Invoke();
            if (hide is { Playing: true } || FairyUIManager.HomeHost is { InCutscene: true }) return;
            hide?.Play();
            uiIsShow = false;
        }, num, defulceCutFlyName, showAddNum ? 1000 : 0, showAddNum, lastAdd, amount);
    }

    public void ShowAddNum(Vector2 pos, string text)
    {
        if (textTip == null) return;
        textTip.SetXY(pos.X, pos.Y);
        if (FGUIUtils.GetGTextField(textTip as GComponent, "textTip") is { } label) label.Text = text;
        textShow?.Play();
    }

    /// <summary>Collects stars the user already has: the number starts <paramref name="num"/> lower and each star adds one.</summary>
    public void GetStartFly(Vector2 from, Action? prodCallBack, Action? finshCallBack, int num)
    {
        var shown = _stars - num;
        SetStars(shown);
        Fly("UI/Icon/Star", flightTailType.Star, "StarFly", from, PointInPane(startPoint), () =>
        {
            SetStars(++shown);
            prodCallBack?.Invoke();
        }, null, finshCallBack, num);
    }

    /// <summary>Pays stars: each star that sets off from the bar takes one off the shown number.</summary>
    public void StartFly(Vector2 to, Action? prodCallBack, Action? finshCallBack, int num)
    {
        var shown = _stars;
        SetStars(shown);
        var curve = GRoot.Inst.Width > 1920 ? "StarFly2" : "StarFly";
        Fly("UI/Icon/Star", flightTailType.Star, curve, PointInPane(startPoint), to, () =>
        {
            SetStars(--shown);
            prodCallBack?.Invoke();
        }, null, finshCallBack, num);
    }

    void SetStars(int shown)
    {
        if (starsNum != null) starsNum.Text = shown.ToString();
    }

    public void StartFlyAndShowUI(Vector2 from, Action? prodCallBack, Action? finshCallBack, int num)
    {
        if (show is not { Playing: true }) show?.Play();
        GetStartFly(from, prodCallBack, () =>
        {
            finshCallBack?.Invoke();
            if (hide is not { Playing: true }) hide?.Play();
        }, num);
    }

    public void EnergyFly(Vector2 from, Action? prodCallBack, Action? finshCallBack, int num) =>
        Fly("UI/Icon/Life", flightTailType.Energy, "EnegyFly", from, PointInPane(lifePoint), prodCallBack, null, () =>
        {
            lifeCollect?.Play();
            finshCallBack?.Invoke();
        }, num);

    public void EnergyFlyAndShowUI(Vector2 from, Action? prodCallBack, Action? finshCallBack, int num)
    {
        if (show is not { Playing: true }) show?.Play();
        EnergyFly(from, prodCallBack, () =>
        {
            finshCallBack?.Invoke();
            if (hide is not { Playing: true }) hide?.Play();
        }, num);
    }
}
