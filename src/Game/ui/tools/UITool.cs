using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Economy;

namespace QDRuna.UI;

/// <summary>
/// The toolbox of small UI operations windows use: waiting tags, rising tips, language texts with line breaks,
/// rolling numbers, flights of objects, images and coins, the common warning window, random picks, reward
/// merging, a light running along a progress bar, skeletons put in loaders and text and reward bubbles. The only state is the list of open waiting tags.
/// </summary>
public sealed class UITool : MSingleton<UITool>
{
    public const string WaitTagUrl = "ui://UI/WaitTag";
    public const string GuideTipUrl = "ui://UI/TipsFrame";
    public const string CoinSound = "金币落下";
    const string CoinIcon = "UI/Icon/Gold";

    public readonly List<GComponent> waitLabelList = [];

    // ---- tags and tips ----

    /// <summary>Opens a waiting tag, as a full-screen child of a panel or centred on the component's grandparent.</summary>
    public void OpenWaitTag(GComponent comp, string? str, bool needBlackBG, bool isPanel)
    {
        if (UIPackage.CreateObjectFromURL(WaitTagUrl) is not GComponent tag) return;
        if (tag.GetChild("textTitle") is GTextField title)
        {
            title.Visible = !string.IsNullOrEmpty(str);
            title.Text = str ?? "";
        }
        if (needBlackBG && tag.GetChild("bg") is GGraph bg)
        {
            bg.Visible = true;
            bg.FillColor = Color.Black;
            bg.Alpha = 0;
            bg.TweenFade(0.5f, 0.2f);
        }
        var root = GRoot.Inst;
        if (isPanel)
        {
            comp.AddChild(tag);
            tag.SetPivot(0.5f, 0.5f);
            tag.SetSize(root.Width, root.Height);
            tag.SetXY(0, 0);
        }
        else
        {
            (comp.Parent?.Parent ?? comp).AddChild(tag);
            tag.SetXY(root.Width * 0.5f, root.Height * 0.5f);
        }
        waitLabelList.Add(tag);
    }

    public void CloseAllWaitTag()
    {
        foreach (var tag in waitLabelList) tag.Dispose();
        waitLabelList.Clear();
    }

    public void ShowUIUpText(string str) => TipsManager.Instance?.ShowMyTips(str);

    /// <summary>The language text of a key with every "$" a line break.</summary>
    public string TextProcessing(string text) => LangConfig.Current.GetLangByKey(text).Replace("$", "\n");

    /// <summary>Rolls the number in a text field from one value to another after a delay; the duration argument does not change the 0.4 s roll.</summary>
    public static void TextNumberScrol(GTextField text, float delayTime, int starNum, int targetNum, float time, Action? callBack) =>
        _ = new TextNumberScrol(text, delayTime, starNum, targetNum, time, callBack);

    /// <summary>
    /// Fades a text field's outline in (or out) in ticks of 0.02 s, showTime / 0.1 of them; the last tick reaches
    /// the full (or no) outline. Below 0.1 s nothing changes.
    /// </summary>
    public void SetStroke(GTextField text, bool isShow, float showTime)
    {
        var (a, b) = isShow ? (0f, 1f) : (1f, 0f);
        var n = (int)(showTime / 0.1f);
        if (n < 1) return;
        var k = 0;
        Timers.Inst.Add(0.02f, n, _ =>
        {
            k++;
            var c = text.StrokeColor;
            text.StrokeColor = new Color(c.R, c.G, c.B, a + (b - a) * k / n);
        });
    }

    // ---- flights ----

    static PropsFlightManager? Flights => PropsFlightManager.instance;

    /// <summary>Flies an object from where it stands to the end point along "SailingOnPropFly".</summary>
    public void ObjFly(GComponent contentPane, Vector2 startFlyPoint, Vector2 endFlyPoint, GObject flyItem, Action? prodCallBack, Action? finshCallBack, float flyTime) =>
        Flights?.ShowPorpFlyForGift(contentPane, flyItem, "SailingOnPropFly", startFlyPoint, endFlyPoint, Vector2.One, prodCallBack, finshCallBack, flyTime);

    public void ImgFly(GComponent contentPane, Vector2 startFlyPoint, Vector2 endFlyPoint, Sprite? sprite, flightTailType type, Action? prodCallBack, Action? finshCallBack, float flyTime) =>
        Flights?.ShowPorpFly(contentPane, sprite, type, "PropFly", startFlyPoint, endFlyPoint, Vector2.One, prodCallBack, finshCallBack, null, 1, flyTime);

    /// <summary>Flies <paramref name="num"/> coins; each arrival plays the coin sound before its callback.</summary>
    public void CoinFly(GComponent comp, Vector2 starPoint, Vector2 endPoint, Action? prodCallBack, Action? arriveCallBack, Action? finshCallBack,
        int num, float flyTime, string defulceCutFlyName)
    {
        void Arrived()
        {
            SoundManager.Instance?.PlaySound(CoinSound);
            arriveCallBack?.Invoke();
        }
        Flights?.ShowPorpFly(comp, ArtLibrary.Current.Sprite(CoinIcon), flightTailType.Diamond, defulceCutFlyName, starPoint, endPoint, Vector2.One,
            prodCallBack, finshCallBack, Arrived, num, flyTime);
    }

    // ---- other operations ----

    /// <summary>Sorts the array ascending in place and answers it.</summary>
    public int[] QuickSort(int[] arr)
    {
        Array.Sort(arr);
        return arr;
    }

    /// <summary>Opens the common warning window with three language keys.</summary>
    public void ShowWarningWindow(string titleStr, string desStr, string btnStr, bool needRefrash)
    {
        var lang = LangConfig.Current;
        void Open() => CommonWarningWindow.instance?.Show(lang.GetLangByKey(titleStr), lang.GetLangByKey(desStr), lang.GetLangByKey(btnStr), needRefrash);
        FairyUIManager.Instance?.ShowWindow<CommonWarningWindow>(WindowName.QuitSaveWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu", Open, null, false));
    }

    /// <summary>
    /// A weighted random index: the first whose running total of rates exceeds a draw from 0 to the sum. Rates
    /// summing to 0 or less log and answer 0; a draw equal to the sum answers the last index with a weight.
    /// </summary>
    public static int Rand(IReadOnlyList<float> rate)
    {
        var sum = rate.Sum();
        if (sum <= 0)
        {
            QDDebug.LogError("概率总和小于0");
            return 0;
        }
        var r = QDRandom.NextDouble() * sum;
        double total = 0;
        var lastWeighted = 0;
        for (int i = 0; i < rate.Count; i++)
        {
            if (rate[i] <= 0) continue;
            total += rate[i];
            lastWeighted = i;
            if (total > r) return i;
        }
        return lastWeighted;
    }

    /// <summary>A random index below <paramref name="length"/> that is not <paramref name="lastIndex"/> when that is 1 or more.</summary>
    public static int Rand(int length, int lastIndex)
    {
        if (length < 1)
        {
            QDDebug.LogError("检测可选项的长度");
            return 0;
        }
        var a = QDRandom.GetRandomInt(0, length - 1);
        if (lastIndex < 1) return a;
        return a == lastIndex ? (lastIndex + 1) % length : a;
    }

    public bool CompareText(string str1, string str2) => string.Equals(str1.ToLowerInvariant(), str2.ToLowerInvariant(), StringComparison.Ordinal);

    /// <summary>
    /// The gift box picture of a box type, "lb2_0{index}" of the UI atlases: "lb2_01" (yellow) to "lb2_06" (purple),
    /// the one lookup of every card and reward view that shows a gift box; none for another index.
    /// </summary>
    public static Sprite? GetBoxSprite(int index) => ImageUtil.GetSprite("lb2_0" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Runs a light effect along a progress bar: from the bar's current value to the target (at most the full
    /// width) after a delay; then the effect goes back to the pool and its holder is disposed.
    /// </summary>
    public static void PlayBarMoveLight(GProgressBar? bar, GameObject? lightEffect, double targetValue, float showTime, float delayTime, Vector2 office)
    {
        if (bar == null || bar.Max <= 0 || lightEffect == null) return;
        var holder = new GGraph();
        holder.SetSize(1, 1);
        holder.SetPivot(0.5f, 0.5f);
        bar.AddChild(holder);
        holder.SetXY(office.X + (int)(bar.Value / bar.Max * bar.Width), office.Y + bar.Height * 0.5f);
        var wrapper = new GoWrapper(lightEffect);
        holder.SetNativeObject(wrapper);
        lightEffect.SetActive(false);
        Timers.Inst.Add(delayTime, 1, _ => lightEffect.SetActive(true));
        var end = (int)(Math.Min(targetValue / bar.Max, 1) * bar.Width);
        holder.TweenMoveX(end, showTime).SetDelay(delayTime).SetEase(EaseType.Linear).OnComplete(_ =>
        {
            AssetUtility.PoolDestroy(lightEffect);
            holder.SetNativeObject(null);
            holder.Dispose();
        });
    }

    /// <summary>Shows the character guide tip inside a component; its close button hides it, then the callback runs.</summary>
    public void ShowRoleTips(GComponent gComponent, string textValue, Action? callBack)
    {
        if (UIPackage.CreateObjectFromURL(GuideTipUrl) is not GComponent tip) return;
        tip.SetSize(GRoot.Inst.Width, GRoot.Inst.Height);
        var guide = tip.GetChild("guide") as GComponent;
        if (FGUIUtils.GetGTextField(guide, "n4/textGuide") is { } text) text.Text = textValue;
        var close = tip.GetChild("closeButton");
        var show = guide?.GetTransition("show");
        var hide = guide?.GetTransition("hide");
        gComponent.AddChild(tip);
        void Closed()
        {
            tip.Dispose();
            callBack?.Invoke();
        }
        void ArmClose() => close?.OnClick.Set(() =>
        {
            close.OnClick.Clear();
            if (hide != null) hide.Play(Closed);
            else Closed();
        });
        if (show != null) show.Play(ArmClose);
        else ArmClose();
    }

    /// <summary>Development aid: every click shows and logs the name of the toolkit object under the finger.</summary>
    public void StarGetClickUIName() => Stage.Inst.OnClick.Add(ShowClickName);

    public void EndGetClickUIName() => Stage.Inst.OnClick.Remove(ShowClickName);

    void ShowClickName()
    {
        var text = Stage.Inst.TouchTarget is { } target ? string.Format("点击物name：{0}", target.Name) : "点击物为空";
        ShowUIUpText(text);
        QDDebug.LogError(Stage.Inst.TouchTarget != null ? text : "点击物为空。");
    }

    /// <summary>Merges rewards of one item: the first of each keeps the sum of the amounts, in first-seen order.</summary>
    public List<SystemAwardItem> CategoryAward(List<SystemAwardItem> list)
    {
        var first = new Dictionary<string, SystemAwardItem>();
        var result = new List<SystemAwardItem>();
        foreach (var item in list)
        {
            var id = Data.UserModel.GetSystemId(item.type, item.subType);
            if (first.TryGetValue(id, out var kept)) kept.num += item.num;
            else
            {
                first[id] = item;
                result.Add(item);
            }
        }
        return result;
    }

    public const string TextBubbleUrl = PopupBubble.TipBubbleUrl;
    public const string AwardsBubbleUrl = "ui://dr1spkj0jksmj7";
    const int AwardsBubbleSlots = 7;

    /// <summary>
    /// Puts the skeleton of the template at <paramref name="templatePath"/> in <paramref name="loader"/>, centred both
    /// ways; logged and left empty when the template has no skeleton.
    /// </summary>
    public static void SetSpine(GLoader3D? loader, string templatePath)
    {
        if (loader == null) return;
        var data = AssetUtility.LoadAsset(templatePath)?.GetComponentInChildren<Platform.Animation.SkeletonAnimation>(true)?.SkeletonDataName;
        if (string.IsNullOrEmpty(data))
        {
            QDDebug.LogError("[UITool] no skeleton in " + templatePath);
            return;
        }
        loader.Align = AlignType.Center;
        loader.VerticalAlign = VertAlignType.Middle;
        loader.Url = data;
    }

    /// <summary>A tip bubble with <paramref name="text"/> beside <paramref name="anchor"/>, shifted by <paramref name="offset"/>, over <paramref name="host"/>.</summary>
    public static void ShowUIBubbleForText(GComponent? host, GObject? anchor, string text, Vector3 offset)
    {
        if (host == null || anchor == null || PopupBubble.Instance is not { } popup) return;
        if (UIPackage.CreateObjectFromURL(TextBubbleUrl) is not GComponent bubble) return;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(bubble, "title"), text);
        popup.ShowTipsPopupByGobject(host, bubble, anchor, offset, true, null);
    }

    /// <summary>
    /// A reward bubble beside <paramref name="anchor"/> listing <paramref name="awards"/> (at most seven) under
    /// <paramref name="text"/>; the bubble keeps its own width whatever the count.
    /// </summary>
    public static void ShowUIBubbleForAwards(GComponent? host, GObject? anchor, IReadOnlyList<SystemAwardItem> awards, string text, Vector3 offset)
    {
        if (host == null || anchor == null || PopupBubble.Instance is not { } popup) return;
        if (UIPackage.CreateObjectFromURL(AwardsBubbleUrl) is not GComponent bubble) return;
        FGUIUtils.SetText(FGUIUtils.GetGTextField(bubble, "text1"), text);
        for (int k = 1; k <= AwardsBubbleSlots; k++)
        {
            if (FGUIUtils.GetGComponent(bubble, "item" + k) is not { } slot) continue;
            slot.Visible = k <= awards.Count;
            if (k > awards.Count) continue;
            if (FGUIUtils.GetGLoader(slot, "pic2") is { } icon) icon.Texture = awards[k - 1].GetSprite();
            FGUIUtils.SetText(FGUIUtils.GetGTextField(slot, "textNum"), awards[k - 1].numToString());
            FGUIUtils.SetVisible(FGUIUtils.GetGObject(slot, "unlimitTime"), false);
        }
        popup.ShowTipsPopupByGobject(host, bubble, anchor, offset, true, null);
    }
}
