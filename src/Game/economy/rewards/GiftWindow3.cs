using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// The pass reward window: the player's own head, lives, coins and the five extra moves, each lit by a glow in
/// step with the "show" transition while the description runs through its five lines. It presents only: the
/// callers credit what they give before they open it. A tap closes it once "show" has played.
/// </summary>
public sealed class GiftWindow3 : FairyWindonBase
{
    public const string GlowTemplate = "Effects/Particle/gift/gift_item_bgLightEffect";
    public const float HeadGlowAt = 0.1f, GoldGlowAt = 1.9f, AddGlowAt = 4.05f, LifeGlowAt = 5.9f;
    public const float GlowGrowTime = 0.2f;
    public const float GlowHideTime = 0.1f;

    /// <summary>The description key each label of "show" sets; the third and fourth are crossed on purpose, for the order the items light in.</summary>
    public static readonly IReadOnlyList<(string label, string key)> DescriptionHooks =
    [
        ("dis1", "ui.gift3_dis1"), ("dis2", "ui.gift3_dis2"), ("dis3", "ui.gift3_dis4"), ("dis4", "ui.gift3_dis3"), ("dis5", "ui.gift3_dis5"),
    ];

    static readonly RuntimeScoped<Holder> shared = new(() => new Holder());

    sealed class Holder { public GiftWindow3? instance; }

    /// <summary>The one window, set when it is first initialised.</summary>
    public static GiftWindow3? Instance => shared.Value.instance;

    public GTextField? title, textDes, textContinue;
    public GLabel? itemHead, itemLife, itemGold, addFive;
    public GGraph? headBgLightEffect, lifeBgLightEffect, goldBgLightEffect, addBgLightEffect;
    public GameObject? headEffect, lifeEffect, goldEffect, addEffect;
    public Transition? show, showtips, hide;
    readonly List<TimerCallback> glowTimers = [];

    /// <summary>Opens the window and presents; <paramref name="closeAct"/> runs once it has hidden.</summary>
    public static void Open(Action? closeAct = null)
    {
        if (FairyUIManager.Instance is not { } manager)
        {
            QDDebug.LogError("[GiftWindow3] No window manager; the pass rewards are credited but not shown.");
            closeAct?.Invoke();
            return;
        }
        manager.ShowWindow<GiftWindow3>(WindowName.GiftWindow3, PackageName.UI, new FairyWindowInfo("", "", () => Instance?.ShowItems(), closeAct, false));
    }

    public override WindowName GetWindowName() => WindowName.GiftWindow3;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(GiftWindow3)) as GComponent;
        base.OnInit();
        shared.Value.instance = this;
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        textDes = FGUIUtils.GetGTextField(frame, "textDes");
        textContinue = FGUIUtils.GetGTextField(frame, "textContinue");
        itemHead = FGUIUtils.GetGLabel(frame, "itemHead");
        itemLife = FGUIUtils.GetGLabel(frame, "itemLife");
        itemGold = FGUIUtils.GetGLabel(frame, "itemGold");
        addFive = FGUIUtils.GetGLabel(frame, "itemAdd");
        headBgLightEffect = FGUIUtils.GetGGraph(itemHead, "effectLight");
        lifeBgLightEffect = FGUIUtils.GetGGraph(itemLife, "bgLightEffect");
        goldBgLightEffect = FGUIUtils.GetGGraph(itemGold, "bgLightEffect");
        addBgLightEffect = FGUIUtils.GetGGraph(addFive, "bgLightEffect");
        show = frame?.GetTransition("show");
        showtips = frame?.GetTransition("showtips");
        hide = frame?.GetTransition("hide");
        UpdateLangView();
    }

    protected override void UpdateChangeLang() => UpdateLangView();

    /// <summary>Each showing reads the language of the moment: a language changed while the window was away shows too.</summary>
    protected override void BeforeShowAnimation()
    {
        UpdateLangView();
        base.BeforeShowAnimation();
    }

    public void UpdateLangView()
    {
        var lang = LangConfig.Current;
        if (title != null) title.Text = lang.GetLangByKey("ui.gift3_title");
        if (textContinue != null) textContinue.Text = lang.GetLangByKey("ui.top_to_continue");
        // The tiles say what each reward is: the head wears the pass's golden frame, the plus is five more moves.
        if (FGUIUtils.GetGTextField(itemHead, "name2") is { } name) name.Text = lang.GetLangByKey("SeasonPurchaseWindow.iconTip");
        if (addFive != null) addFive.Title = lang.GetLangByKey("gameProp.name.Add5Moves");
        if (GameManager.Instance?.User is { } user)
            FGUIUtils.SetTexture(FGUIUtils.GetGLoader(itemHead, "head"), HeadImageManage.Instance?.GetImageByIndex(user.avataId));
    }

    /// <summary>Runs the presentation: the glows by their timers, the description by the labels of "show"; taps close once "show" has played.</summary>
    public void ShowItems()
    {
        ContentPane?.OnClick.Clear();
        ShowAllEffect();
        if (show == null)
        {
            ContentPane?.OnClick.Set(CloseWindow);
            return;
        }
        show.ClearHooks();
        foreach (var (label, key) in DescriptionHooks) show.SetHook(label, () => SetDescription(key));
        show.Play(() => ContentPane?.OnClick.Set(CloseWindow));
    }

    void SetDescription(string key)
    {
        if (textDes != null) textDes.Text = LangConfig.Current.GetLangByKey(key);
    }

    public void ShowAllEffect()
    {
        StopGlowTimers();
        foreach (var graph in Graphs) FGUIUtils.SetVisible(graph, false);
        headEffect ??= MakeGlow(headBgLightEffect);
        lifeEffect ??= MakeGlow(lifeBgLightEffect);
        goldEffect ??= MakeGlow(goldBgLightEffect);
        // The glow template is drawn at the window's own scale, so the add-five glow keeps the template's scale like the others.
        addEffect ??= MakeGlow(addBgLightEffect);
        foreach (var glow in Glows) glow?.SetActive(false);
        AddGlowTimer(HeadGlowAt, () => LightUp(headBgLightEffect, headEffect, true));
        AddGlowTimer(GoldGlowAt, () => LightUp(goldBgLightEffect, goldEffect, true));
        AddGlowTimer(AddGlowAt, () => LightUp(addBgLightEffect, addEffect, false));
        AddGlowTimer(LifeGlowAt, () => LightUp(lifeBgLightEffect, lifeEffect, true));
    }

    GGraph?[] Graphs => [headBgLightEffect, lifeBgLightEffect, goldBgLightEffect, addBgLightEffect];

    GameObject?[] Glows => [headEffect, lifeEffect, goldEffect, addEffect];

    /// <summary>A glow made once from its template and kept inside its graph; none when the graph or the template is missing.</summary>
    static GameObject? MakeGlow(GGraph? graph)
    {
        if (graph == null) return null;
        var glow = AssetUtility.InstantiatePrefab(GlowTemplate);
        if (glow == null)
        {
            QDDebug.LogError("[GiftWindow3] The glow template cannot be made: " + GlowTemplate);
            return null;
        }
        graph.SetNativeObject(new GoWrapper(glow));
        return glow;
    }

    void AddGlowTimer(float at, Action light)
    {
        TimerCallback once = _ => light();
        glowTimers.Add(once);
        Timers.Inst.Add(at, 1, once);
    }

    void StopGlowTimers()
    {
        foreach (var timer in glowTimers) Timers.Inst.Remove(timer);
        glowTimers.Clear();
    }

    static void LightUp(GGraph? graph, GameObject? glow, bool grow)
    {
        FGUIUtils.SetVisible(graph, true);
        if (glow == null) return;
        glow.SetActive(true);
        if (grow) FairyUIManager.Instance?.ShowEffectLightAnim(glow, GlowGrowTime, null);
    }

    public void CloseAllEffect()
    {
        StopGlowTimers();
        foreach (var glow in Glows)
        {
            if (glow == null) continue;
            var scale = glow.Transform.LocalScale;
            glow.Transform.LocalScale = Vector3.Zero;
            Timers.Inst.Add(GlowHideTime, 1, _ =>
            {
                if (glow.IsDestroyed) return;
                glow.SetActive(false);
                glow.Transform.LocalScale = scale;
            });
        }
    }

    /// <summary>The glows vanish, "hide" plays, and the window closes when it ends.</summary>
    public void CloseWindow()
    {
        ContentPane?.OnClick.Clear();
        CloseAllEffect();
        if (hide == null) FairyUIManager.Instance?.HideWindow(WindowName.GiftWindow3);
        else hide.Play(() => FairyUIManager.Instance?.HideWindow(WindowName.GiftWindow3));
    }
}
