using System.Numerics;
using Platform.UI;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// One reward label of the gift windows: the icon with its count, shown in the "Life" set for unlimited lives and
/// the "Item" set for everything else. The window places and animates it; the label fades itself away and flies
/// its reward to the counter it belongs to, setting <see cref="flyDown"/> when the flight has landed.
/// </summary>
public sealed class ShowItem2
{
    public const string LabelUrl = "ui://dr1spkj0dduzeu";
    static readonly Vector2 FlyOffset = new(-149, -213);

    public bool flyDown;
    public readonly GComponent? gift;
    public GLabel? lift, item, head;
    public GLoader? picGift1, picGift2;
    public GTextField? giftNum1, giftNum2;
    readonly DefaultAwardItem? _defaultAwardItem;
    public Vector2 targetScale = Vector2.One;
    public readonly string showWindow;
    public int maxCoinNum = 10;
    public int unitCoinNum = 10;
    GLabel? _currLabel;
    GLoader? _currLoader;
    GTextField? _currNum;
    public Vector2 endPos;

    public ShowItem2(DefaultAwardItem? award, GComponent parent, string window)
    {
        _defaultAwardItem = award;
        showWindow = window;
        gift = UIPackage.CreateObjectFromURL(LabelUrl) as GComponent;
        if (gift == null) return;
        parent.AddChild(gift);
        lift = gift.GetChild("Life") as GLabel;
        item = gift.GetChild("Item") as GLabel;
        head = gift.GetChild("head") as GLabel;
        picGift1 = lift?.GetChild("picGift") as GLoader;
        giftNum1 = lift?.GetChild("giftNum") as GTextField;
        picGift2 = item?.GetChild("picIcon") as GLoader;
        giftNum2 = item?.GetChild("giftNum") as GTextField;
        foreach (var child in new GObject?[] { lift, item, head }) if (child != null) child.Visible = false;
        Init();
    }

    public DefaultAwardItem? Award => _defaultAwardItem;
    public GLoader? Icon => _currLoader;
    public GTextField? Count => _currNum;

    /// <summary>Chooses the label set, the icon's resting scale and the count text for the reward.</summary>
    public void Init()
    {
        if (_defaultAwardItem is not { } award) return;
        var lives = award.ItemId == SDKItemID.UnlimitEnergy;
        (_currLabel, _currLoader, _currNum) = lives ? (lift, picGift1, giftNum1) : (item, picGift2, giftNum2);
        var scale = IconScale(award.ItemId);
        targetScale = new Vector2(scale, scale);
        if (_currLabel != null) _currLabel.Visible = true;
        if (_currLoader != null)
        {
            _currLoader.Rotation = 0;
            _currLoader.Texture = award.GetSprite();
        }
        if (_currNum != null) _currNum.Text = CountText(award);
    }

    public static float IconScale(SDKItemID id) => id switch
    {
        SDKItemID.UnlimitEnergy => 0.95f,
        SDKItemID.StartProp_ColorBomb or SDKItemID.UnlimitedStartProp_ColorBomb => 0.9f,
        SDKItemID.StartProp_CrossAndStripe or SDKItemID.StartProp_DoublePlane
            or SDKItemID.UnlimitedStartProp_CrossAndStripe or SDKItemID.UnlimitedStartProp_DoublePlane => 1.05f,
        _ => 1f,
    };

    /// <summary>Durations as whole hours ("ui.H") or minutes ("ui.M"), coins as the bare number, the rest as "x" and the count.</summary>
    public static string CountText(DefaultAwardItem award)
    {
        switch (award.ItemId)
        {
            case SDKItemID.UnlimitEnergy or SDKItemID.UnlimitedStartProp_ColorBomb
                or SDKItemID.UnlimitedStartProp_CrossAndStripe or SDKItemID.UnlimitedStartProp_DoublePlane:
                return award.count % 3600 == 0
                    ? LangConfig.Current.GetLangByKey("ui.H", award.count / 3600)
                    : LangConfig.Current.GetLangByKey("ui.M", award.count / 60);
            case SDKItemID.Coins:
                return award.count.ToString();
            default:
                return "x" + award.count;
        }
    }

    /// <summary>How many coin icons a coin reward flies: one per ten coins, at least one and at most ten.</summary>
    public int CoinFlyCount(int coins) => Math.Clamp(coins / unitCoinNum, 1, maxCoinNum);

    /// <summary>Fades the count and the icon out over <paramref name="showTime"/> seconds, then disposes the label.</summary>
    public void Hide(float showTime)
    {
        _currNum?.TweenFade(0, showTime);
        if (_currLoader != null) _currLoader.TweenFade(0, showTime).OnComplete(DisposeGift);
        else DisposeGift();
    }

    /// <summary>Fades the icon, the head's mark and the count out over 0.3 s, then disposes the label.</summary>
    public void HdieReward()
    {
        _currLoader?.TweenFade(0, 0.3f);
        _currNum?.TweenFade(0, 0.3f);
        if (head?.GetChild("special") is { } special) special.TweenFade(0, 0.3f).OnComplete(DisposeGift);
        else DisposeGift();
    }

    void DisposeGift()
    {
        if (gift is { IsDisposed: false }) gift.Dispose();
    }

    /// <summary>Flies the reward from the label to its counter; <see cref="flyDown"/> is set when it lands.</summary>
    public void FlyProp()
    {
        if (_defaultAwardItem is not { } award || gift == null || _currLoader == null || _currLabel == null)
        {
            if (gift == null) { UpdateCoinNum(); return; }
            gift.TweenFade(0, 1f).OnComplete(UpdateCoinNum);
            return;
        }
        var from = _currLoader.XY + _currLabel.XY + gift.XY + FlyOffset;
        _currLoader.Alpha = 0;
        if (_currNum != null) _currNum.Alpha = 0;
        if (Activities.MiniTravelerActivityMainUI.TakesFlights && Activities.MiniTravelerActivityMainUI.instance is { } board)
        {
            FlyIntoTravelerBoard(board, award, from);
            return;
        }
        var bar = UserInfoWindow.Instance;
        switch (award.ItemId)
        {
            case SDKItemID.Coins when bar != null:
                bar.CoinFly(from, null, UpdateCoinNum, CoinFlyCount(award.count), "CoinFly", award.count, false, false, award.count);
                break;
            case SDKItemID.Star when bar != null:
                bar.GetStartFly(from, null, UpdateCoinNum, award.count);
                break;
            case SDKItemID.Energy or SDKItemID.UnlimitEnergy when bar != null:
                bar.EnergyFly(from, null, UpdateCoinNum, 1);
                break;
            case SDKItemID.Coins or SDKItemID.Star or SDKItemID.Energy or SDKItemID.UnlimitEnergy:
                // No top bar to land on: the reward is credited already, so the label counts as landed.
                UpdateCoinNum();
                break;
            default:
                if (MainWindow.Instance is { } main) main.PropFly(award.GetSprite(), from, null, UpdateCoinNum);
                else UpdateCoinNum();
                break;
        }
    }

    /// <summary>While the mini-traveler board is up, rewards land on its own coin, lives and prop places.</summary>
    void FlyIntoTravelerBoard(Activities.MiniTravelerActivityMainUI board, DefaultAwardItem award, Vector2 from)
    {
        switch (award.ItemId)
        {
            case SDKItemID.Coins: board.CoinFly(from, null, UpdateCoinNum, CoinFlyCount(award.count)); break;
            case SDKItemID.Energy or SDKItemID.UnlimitEnergy: board.EnergyFly(from, null, UpdateCoinNum, 1); break;
            default: board.PropFly(award.GetSprite(), from, null, UpdateCoinNum); break;
        }
    }

    public void UpdateCoinNum() => flyDown = true;
}
