using System.Collections;
using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// A player past the first build with a new task to see: the map's Home button shows its red mark. The World button
/// fades the bar out and opens the world map box, and the mark goes with its button: nothing of it is drawn, and the
/// window's kept pixels are those of the frame drawn whole.
/// </summary>
[Collection("Window")]
public class HomeButtonBadgeWindowTests
{
    static IEnumerator Road(PointerRoad road, List<string> faults)
    {
        yield return SavedPlayer.StartAt(road, 10, user => user.NewTaskAvailable = true);
        yield return SavedPlayer.CloseOthersUntil(road, "the map with its buttons", () => SavedPlayer.MapFree
            && MapUINormal.Instance is { } bar && bar.IsActive() && !bar.IsShowAnimation(), () => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.FrontNoticeButton ?? ShippedProgram.Continue));
        var check = ShownPixelsCheck.Install(Runtime.Current, "home-badge");
        var home = MapUINormal.Instance!.buttonHome!.GameObject.GetComponent<ButtonHome>()!;
        yield return road.Until("the Home button's mark has popped in", () => home._state == ButtonHome.State.Still && home.caution!.Transform.LocalScale.X == 1, 600);
        yield return road.Frames(20);
        yield return road.Shot("home-badge", "mark");
        yield return road.Tap((RectTransform)MapUINormal.Instance.buttonWorldMap!.Transform);
        yield return road.Until("the world map box opens", () => GameObject.FindObjectsOfType<WorldMapBox>().Any(b => b.GameObject.ActiveInHierarchy), 300);
        yield return road.Frames(90);
        yield return road.Shot("home-badge", "world-box");
        if (DrawnAlpha(home.caution!) > 0.01f) faults.Add($"the mark is drawn at alpha {DrawnAlpha(home.caution!):F2} with its button faded out");
        if (check.Frames == 0) faults.Add("no frame was shown in parts");
        if (check.KeptAgainstWhole() is { } difference) faults.Add($"the window keeps pixels the frame drawn whole has not, {difference}");
    }

    /// <summary>How opaque the mark's figure is drawn: its own alpha, times the canvas groups' above it; 0 when it is not drawn at all.</summary>
    static float DrawnAlpha(Platform.Animation.SkeletonAnimation mark)
    {
        if (!mark.GameObject.ActiveInHierarchy || mark.Skeleton is not { } skeleton || mark.Transform.LocalScale.X == 0) return 0;
        float alpha = skeleton.A;
        for (var t = mark.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Platform.UI.Widgets.CanvasGroup>() is { } group) alpha *= group.Alpha;
        return alpha;
    }

    [Fact]
    public void The_home_button_s_mark_leaves_with_its_button_when_the_world_map_opens()
    {
        var faults = new List<string>();
        ShippedProgram.RunRoad("home-badge", road => Road(road, faults), 4000);
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
