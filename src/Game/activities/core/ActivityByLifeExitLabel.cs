using System.Globalization;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The warning in the level quit windows that leaving now costs an event streak: the component "popDescribeNew"
/// of the package "Game" with the event's text and one of three forms, the kitchen streak's bottles, the music
/// show's notes or the small planes, whose reduce animation replays every 4 seconds until <see cref="Hide"/>.
/// </summary>
public sealed class ActivityByLifeExitLabel
{
    public const string Package = "Game";
    public const string ComponentName = "popDescribeNew";
    public const float ReplayInterval = 4f;
    const int BottleImages = 5;

    ActivityController? _controller;
    GComponent? parent;
    GComponent? labelComponent;
    GLoader3D? npcLoader;
    GTextField? exitTip;
    GObject? groupLily, groupLily2, exitLilySmall1, picClose, liLyImg, groupShow, exitShow, closeTag, exitsmallPlane;
    GComponent? musicBasket;
    readonly List<GObject?> littleImg = [];
    readonly List<GObject?> bgImg = [];
    readonly List<GObject?> musicList = [];
    GTextField? textNumber;
    Transition? reduce, showAni, hideAni, reduceLily, reduceMusic, panelReduce;
    readonly Platform.UI.TimerCallback replayLilySingle, replayLily, replayMusic, replayPlane;

    public ActivityByLifeExitLabel()
    {
        replayLilySingle = _ => reduce?.Play();
        replayLily = _ => reduceLily?.Play();
        replayMusic = _ => reduceMusic?.Play();
        replayPlane = _ => panelReduce?.Play();
    }

    public ActivityController? Controller => _controller;
    public GComponent? Component => labelComponent;

    /// <summary>Creates the component under <paramref name="parent"/> with the controller's warning text and binds its parts.</summary>
    public void Init(GComponent parent, ActivityController? controller)
    {
        _controller = controller;
        this.parent = parent;
        labelComponent = UIPackage.CreateObject(Package, ComponentName) as GComponent;
        if (labelComponent == null)
        {
            QDDebug.LogError("[ActivityByLifeExitLabel] no component " + Package + "/" + ComponentName);
            return;
        }
        parent.AddChild(labelComponent);
        var c = labelComponent;
        npcLoader = FGUIUtils.GetGLoader3D(c, "animeNpc");
        exitTip = FGUIUtils.GetGTextField(c, "textDescribe");
        FGUIUtils.SetText(exitTip, controller?.GetLifeExitByActivity() ?? "");
        groupLily = FGUIUtils.GetGObject(c, "groupLily");
        groupLily2 = FGUIUtils.GetGObject(c, "groupLily2");
        BindBottles(c);
        BindMusic(c);
        exitsmallPlane = FGUIUtils.GetGObject(c, "exitsmallPlane");
        textNumber = FGUIUtils.GetGTextField(c, "exitsmallPlane/exitsmallPlane/textNum");
        showAni = c.GetTransition("tanru");
        hideAni = c.GetTransition("tanchu");
        reduceLily = c.GetTransition("reduceLily");
        if (reduceLily != null) reduceLily.InvalidateBatchingEveryFrame = true;
        reduce = FGUIUtils.GetTransition(c, "exitLilySmall1/reduce1");
        reduceMusic = FGUIUtils.GetTransition(c, "exitShow/bianhui");
        panelReduce = FGUIUtils.GetTransition(c, "exitsmallPlane/1");
    }

    /// <summary>The small bottle shows buff1 to buff5, the big one buff2 to buff6, the single bottle buff1 alone.</summary>
    void BindBottles(GComponent c)
    {
        var small = FGUIUtils.GetGComponent(c, "exitLilySmall/picBottle1");
        for (int i = 1; i <= BottleImages; i++) littleImg.Add(FGUIUtils.GetGObject(small, "buff" + i));
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(small, "buff6"), false);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(c, "exitLilySmall/exitLilyBigCloss1"), false);

        var big = FGUIUtils.GetGComponent(c, "exitLilyBig/picBottle1");
        for (int i = 2; i <= BottleImages + 1; i++) bgImg.Add(FGUIUtils.GetGObject(big, "buff" + i));
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(big, "buff1"), false);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(c, "exitLilyBig/exitLilyBigCloss1"), false);

        exitLilySmall1 = FGUIUtils.GetGObject(c, "exitLilySmall1");
        picClose = FGUIUtils.GetGObject(c, "exitLilySmall1/exitLilyBigCloss1");
        var single = FGUIUtils.GetGComponent(c, "exitLilySmall1/picBottle1");
        liLyImg = FGUIUtils.GetGObject(single, "buff1");
        for (int i = 2; i <= BottleImages + 1; i++) FGUIUtils.SetVisible(FGUIUtils.GetGObject(single, "buff" + i.ToString(CultureInfo.InvariantCulture)), false);
    }

    void BindMusic(GComponent c)
    {
        groupShow = FGUIUtils.GetGObject(c, "groupShow");
        exitShow = FGUIUtils.GetGObject(c, "exitShow");
        closeTag = FGUIUtils.GetGObject(c, "exitShow/closeTag");
        musicBasket = FGUIUtils.GetGComponent(c, "exitShow/basket");
        for (int i = 1; i <= 3; i++) musicList.Add(FGUIUtils.GetGObject(musicBasket, "img" + i));
    }

    public GLoader3D? NpcLoader => npcLoader;

    /// <summary>
    /// The kitchen streak's bottles: index 0 the single bottle losing everything; from 1 the small bottle at the
    /// index's level and the big one at the level above; a negative index shows the group alone.
    /// </summary>
    public void ShowLiLyReduceAnim(int index)
    {
        HideForms();
        FGUIUtils.SetVisible(groupLily, true);
        FGUIUtils.SetVisible(groupLily2, false);
        FGUIUtils.SetVisible(exitLilySmall1, false);
        if (index < 0) return;
        if (index == 0)
        {
            FGUIUtils.SetVisible(exitLilySmall1, true);
            FGUIUtils.SetVisible(picClose, true);
            FGUIUtils.SetVisible(liLyImg, true);
            Replay(reduce, replayLilySingle);
            return;
        }
        FGUIUtils.SetVisible(groupLily2, true);
        for (int i = 0; i < littleImg.Count; i++) FGUIUtils.SetVisible(littleImg[i], i + 1 == index);
        for (int i = 0; i < bgImg.Count; i++) FGUIUtils.SetVisible(bgImg[i], i + 1 == index);
        Replay(reduceLily, replayLily);
    }

    /// <summary>The music show's notes: above 0 the crossed basket with the note of that streak.</summary>
    public void ShowMusicRedeceAnim(int index)
    {
        HideForms();
        FGUIUtils.SetVisible(groupShow, true);
        FGUIUtils.SetVisible(exitShow, false);
        if (index > 0)
        {
            FGUIUtils.SetVisible(exitShow, true);
            for (int i = 0; i < musicList.Count; i++) FGUIUtils.SetVisible(musicList[i], i + 1 == index);
        }
        Replay(reduceMusic, replayMusic);
    }

    /// <summary>The small planes with their number.</summary>
    public void ShowSmailPanelAnim(int index)
    {
        HideForms();
        FGUIUtils.SetVisible(exitsmallPlane, true);
        FGUIUtils.SetText(textNumber, index);
        Replay(panelReduce, replayPlane);
    }

    void HideForms()
    {
        FGUIUtils.SetVisible(groupShow, false);
        FGUIUtils.SetVisible(groupLily, false);
        FGUIUtils.SetVisible(exitsmallPlane, false);
    }

    static void Replay(Transition? transition, Platform.UI.TimerCallback replay)
    {
        transition?.Play();
        Timers.Inst.Add(ReplayInterval, 0, replay);
    }

    public void SetVisible(bool visible)
    {
        if (labelComponent != null) labelComponent.Visible = visible;
    }

    public void Show() => showAni?.Play();

    public void Hide()
    {
        hideAni?.Play();
        foreach (var replay in new[] { replayLilySingle, replayLily, replayMusic, replayPlane }) Timers.Inst.Remove(replay);
    }

    public void Dispose()
    {
        if (parent == null) return;
        Hide();
        if (labelComponent != null)
        {
            parent.RemoveChild(labelComponent);
            labelComponent.Dispose();
        }
        labelComponent = null;
    }
}
