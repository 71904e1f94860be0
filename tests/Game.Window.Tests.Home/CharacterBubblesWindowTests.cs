using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Home.MapBubbles;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program on the House: the characters say their lines in bubbles over their heads on the way to
/// their points, the bubbles follow them and keep inside the screen (under the head where the top edge leaves no
/// room over it), clear of each other and of the HUD's buttons, a thought shows over a head, a tap on a thought
/// bubble raises its argument, a map figure's toolkit bubble fades while a tutorial pauses the map, and while a popup
/// stands over the map the characters' lines hide and a figure's bubble fades, all back once it has gone.
/// </summary>
[Collection("Window")]
public class CharacterBubblesWindowTests
{
    const int FrameBudget = 3000;

    static GameManager Game => GameManager.Instance!;

    static RoleTextBubble? SpeakingLine() => RoleBubbleManage.IsInstantiated
        ? RoleBubbleManage.Instance!.dicBubble.Values.OfType<RoleTextBubble>().FirstOrDefault(b => b is { IsOpen: true, label.Visible: true, _curTime: > 0.3 })
        : null;

    static Vector2 RootPoint(Vector3 world)
    {
        var p = FairyUIManager.Instance!.WorldToViewportPoint(world, false);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// A bubble stands whole in the window and at its speaker's head: at the point over the head, its arrow down to
    /// it; where standing there would cross the window's top edge, down at the edge and still over the head, or, with
    /// no room left over the head, under it with its arrow turned up to it; elsewhere only where it had to move clear
    /// of the HUD or of another bubble.
    /// </summary>
    static void AssertOverHeadAndOnScreen(RoleTextBubble bubble)
    {
        var label = bubble.label!;
        var root = GRoot.Inst;
        float left = label.X - label.Pivot.X * label.Width, top = label.Y - label.Pivot.Y * label.Height;
        // Every bubble keeps inside the window's top edge and sides; only the main character's is kept above the bottom too.
        Assert.True(left >= -1 && left + label.Width <= root.Width + 1, $"{bubble._id}'s bubble spans {left} to {left + label.Width}");
        Assert.True(top >= -1, $"{bubble._id}'s bubble spans {top} to {top + label.Height} down, across the window's top edge");
        if (bubble._limit) Assert.True(top + label.Height <= root.Height + 1, $"{bubble._id}'s bubble spans {top} to {top + label.Height} down");
        var over = RootPoint(bubble._targetObj!.Position + RoleBubbleBase.bubbleOffset);
        var head = RootPoint(bubble._targetObj.Position);
        bool acrossTheTop = over.Y - label.Height < 0, onTheHead = left - 1 <= head.X && head.X <= left + label.Width + 1;
        bool downAtTheEdge = acrossTheTop && onTheHead && Math.Abs(top) < 1 && top + label.Height < head.Y && bubble.arrow is { ScaleY: > 0 };
        bool underTheHead = acrossTheTop && onTheHead && top > head.Y && bubble.arrow is { ScaleY: < 0 };
        if (!bubble._limit) Assert.True(Vector2.Distance(over, new Vector2(label.X, label.Y)) < 1 || downAtTheEdge || underTheHead || Blocked(bubble, over) != null,
            $"{bubble._id}'s bubble at {label.X},{label.Y}, over its head at {over}, where nothing stands");
        Assert.True(top < head.Y || underTheHead, $"{bubble._id}'s bubble stands below its head, not as a bubble the top edge put under it, its arrow turned up");
    }

    /// <summary>The rectangle (root units) of a bubble's label, with its pivot at a point.</summary>
    static Platform.Rendering.Rect LabelAt(GObject label, Vector2 at) => new(at.X - label.Pivot.X * label.Width, at.Y - label.Pivot.Y * label.Height, label.Width, label.Height);

    static GObject? LabelOf(RoleBubbleBase bubble) => bubble switch
    {
        RoleTextBubble text => text.label,
        RoleImageBubble image => image.label,
        _ => null,
    };

    static bool Meet(Platform.Rendering.Rect a, Platform.Rendering.Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The HUD buttons drawn now (the top bar's and the home window's), by name, as root rectangles.</summary>
    static IEnumerable<(string Name, Platform.Rendering.Rect Box)> HudButtons()
    {
        foreach (var window in new FairyWindonBase?[] { MainWindow.Instance, UserInfoWindow.Instance })
            foreach (var button in PointerRoad.Descendants(window?.ContentPane).OfType<GButton>().Where(PointerRoad.DrawnOnScreen))
            {
                var (a, b) = (button.LocalToRoot(Vector2.Zero), button.LocalToRoot(button.Size));
                yield return (button.Name, Platform.Rendering.Rect.FromMinMax(a.X, a.Y, b.X, b.Y));
            }
    }

    /// <summary>What a bubble would meet with its label at a point: a HUD button or another open bubble, by name; none when clear.</summary>
    static string? Blocked(RoleBubbleBase bubble, Vector2 at)
    {
        var box = LabelAt(LabelOf(bubble)!, at);
        foreach (var (name, hud) in HudButtons())
            if (Meet(box, hud)) return name;
        foreach (var other in RoleBubbleManage.Instance!.dicBubble.Values.Where(o => o != bubble && o.IsOpen && LabelOf(o) is { Visible: true }))
            if (Meet(box, LabelAt(LabelOf(other)!, new Vector2(LabelOf(other)!.X, LabelOf(other)!.Y)))) return other._id;
        return null;
    }

    static IEnumerator OnTheHouse(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Until("a character says a line on its way", () => SpeakingLine() != null, 1500);
        var line = SpeakingLine()!;
        AssertOverHeadAndOnScreen(line);
        yield return road.Shot("character-bubbles", "speech-" + line._id);
        yield return road.Frames(30);
        if (line.IsOpen) AssertOverHeadAndOnScreen(line);

        var map = MapManager.Current!;
        var cat = map.Charactors.Values.First(r => r.id != line._id);
        RoleBubbleManage.Instance!.ShowImageBubble(cat.id, cat.headRoot, 0, 4, "heart", 0);
        var thought = (RoleImageBubble)RoleBubbleManage.Instance.dicBubble[cat.id + RoleBubbleManage.ImageKeySuffix];
        yield return road.Until("the thought shows over " + cat.id, () => thought is { IsOpen: true, label.Visible: true }, 60);
        Assert.NotNull(thought.load3D!.Content);
        Assert.Equal("heart", thought.load3D.Animation);
        yield return road.Frames(15);
        yield return road.Shot("character-bubbles", "thought-" + cat.id);
        // Every bubble open now stands clear of the HUD's buttons and of the others.
        foreach (var open in RoleBubbleManage.Instance.dicBubble.Values.Where(b => b.IsOpen && LabelOf(b) is { Visible: true }))
            Assert.True(Blocked(open, new Vector2(LabelOf(open)!.X, LabelOf(open)!.Y)) is not { } met, $"{open._id}'s bubble meets {Blocked(open, new Vector2(LabelOf(open)!.X, LabelOf(open)!.Y))}");

        var heard = new List<string>();
        void OnClick(string arg) => heard.Add(arg);
        QDRuna.EventManager.RegisterEvent<string>(ImaginationBubble.OnClickEvent, OnClick);
        var tapped = map.Charactors.Values.First();
        var bubble = BubbleExtension.Bubble<ImaginationBubble>(tapped.headRoot.GameObject)!;
        bubble.Image(0, "Gift", false, true, tapped.id + "-thought");
        yield return road.Frames(10);
        road.TapAt(ScreenPoint((RectTransform)bubble.content!.Transform.Find(ImaginationBubble.BackgroundImageName)!));
        yield return road.Until("the tap on the thought bubble is heard", () => heard.Count > 0, 30);
        QDRuna.EventManager.UnregisterEvent<string>(ImaginationBubble.OnClickEvent, OnClick);
        Assert.Equal([tapped.id + "-thought"], heard);
        bubble.Stop();
    }

    static Vector2 ScreenPoint(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        return Platform.UI.Widgets.RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2);
    }

    static Tutorial? TutorialOnDisplay() => TutorialManager.Current?.Tutorial is { clickTarget: not null } t && t.tutorialWindow is { maskBg.Visible: true, IsShowing: true } ? t : null;

    static IEnumerator UnderATutorial(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.StarInfo.Base = 1;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map's figures are placed", () => MySpeechBubble.instance != null && MapManager.Current is { IsInit: true, Charactors.Count: > 0 }, 900);
        var figure = MapManager.Current!.Charactors.Values.First(r => r.id != RoleBubbleManage.MainCharacter).headRoot;
        var bubble = MySpeechBubble.instance!.Speak(0, 20, "talk.C9.ball", figure, "", 0, false);
        yield return road.Until("the task button tutorial shows", () => TutorialOnDisplay() != null, 900);
        yield return road.Frames(15);
        Assert.True(MapManager.Current!.IsPause());
        Assert.True(bubble.isHide);
        Assert.Equal(0, bubble.Comp!.Alpha, 3);
        Assert.False(bubble.IsClosing);
        yield return road.Shot("character-bubbles-tutorial", "faded-under-tutorial");
    }

    /// <summary>The texts the last frame draws.</summary>
    static List<string> TextsDrawn()
    {
        var texts = new List<string>();
        foreach (var item in Runtime.Current.Rendering.LastFrame.Items)
            if (item is { Kind: Platform.Rendering.DrawKind.Text, Text: { } text }) texts.Add(text);
        return texts;
    }

    static GiftNoviceBox? OpenGiftBox() => GameObject.FindObjectOfType<GiftNoviceBox>() is { GameObject.ActiveInHierarchy: true } box ? box : null;

    static IEnumerator UnderAPopup(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var manage = RoleBubbleManage.Instance!;
        var roles = MapManager.Current!.Charactors.Values;
        // The main character's bubble stands on top of the root's children, another's at the bottom: neither over a popup.
        var speakers = new[] { roles.First(r => r.id == RoleBubbleManage.MainCharacter), roles.First(r => r.id != RoleBubbleManage.MainCharacter) };
        foreach (var role in speakers) manage.ShowTextBubble(role.id, role.headRoot, 0, 60, "talk.C9.ball", 0);
        var bubbles = speakers.Select(r => (RoleTextBubble)manage.dicBubble[r.id]).ToList();
        string line = RoleTextBubble.LineOf("talk.C9.ball");
        yield return road.Until("both lines show on the map", () => bubbles.All(b => b is { IsOpen: true, label.Visible: true }), 60);
        var figures = MySpeechBubble.instance!.Speak(0, 20, "talk.C9.ball", speakers[1].headRoot, "", 0, false);
        GiftNoviceBox.Show();
        yield return road.Until("the pack stands over the map", () => OpenGiftBox() is { } box && box.IsShowingOrHiding() == false && FairyUIManager.PopupCoversMap, 300);
        yield return road.Frames(10);
        Assert.All(bubbles, b => Assert.True(b.IsOpen, b._id + "'s line closed under the popup"));
        Assert.All(bubbles, b => Assert.False(b.label!.Visible, b._id + "'s line shows over the popup"));
        Assert.True(figures.isHide, "a map figure's bubble shows over the popup");
        Assert.Equal(0, figures.Comp!.Alpha, 3);
        Assert.DoesNotContain(line, TextsDrawn());
        yield return road.Shot("character-bubbles-popup", "under-the-pack");
        yield return road.Tap(OpenGiftBox()!.GetComponentsInChildren<RectTransform>(true).First(t => t.GameObject.Name == "btnClose"));
        yield return road.Until("the lines come back once the pack has gone", () => OpenGiftBox() == null && bubbles.All(b => b is { IsOpen: true, label.Visible: true }), 300);
        yield return road.Frames(30);
        Assert.Contains(line, TextsDrawn());
        Assert.False(figures.isHide || figures.IsClosing);
        Assert.Equal(1, figures.Comp!.Alpha, 3);
        foreach (var bubble in bubbles) AssertOverHeadAndOnScreen(bubble);
        yield return road.Shot("character-bubbles-popup", "back-on-the-map");
    }

    [Fact]
    public void Characters_lines_stay_under_a_popup_over_the_map_and_come_back_when_it_goes()
        => ShippedProgram.RunRoad("character-bubbles-popup", UnderAPopup, FrameBudget);

    [Fact]
    public void Characters_speak_and_think_over_their_heads_and_a_thought_tap_is_heard()
        => ShippedProgram.RunRoad("character-bubbles", OnTheHouse, FrameBudget);

    [Fact]
    public void A_figures_bubble_fades_while_a_tutorial_pauses_the_map()
        => ShippedProgram.RunRoad("character-bubbles-tutorial", UnderATutorial, FrameBudget);
}
