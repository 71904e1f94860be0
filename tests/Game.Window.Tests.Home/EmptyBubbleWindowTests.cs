using System.Collections;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program on a House whose gate is painted: a task built through its dialogue, then the home's Editor
/// mode entered and left by its buttons; all along, every speech or picture bubble drawn on the screen holds its line
/// or its picture.
/// </summary>
[Collection("Window")]
public class EmptyBubbleWindowTests
{
    static readonly string[] BuiltTasks = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate"];
    const string NextTask = "T_EntranceFixMailbox";

    static MapUIEditer Editor => MapUIRouter.Overlays.OfType<MapUIEditer>().First();

    /// <summary>How many frames showed a bubble of the map's figures: the watch saw some.</summary>
    static int framesWithBubbles;

    /// <summary>The bubbles drawn on the screen with neither a line nor a picture, by the path of their parts.</summary>
    static List<string> EmptyBubbles()
    {
        var empty = new List<string>();
        var drawn = PointerRoad.Descendants(GRoot.Inst).OfType<GComponent>().Where(c => c.Name is RoleTextBubble.LabelName or RoleImageBubble.LabelName && PointerRoad.DrawnOnScreen(c)).ToList();
        if (drawn.Count > 0) framesWithBubbles++;
        foreach (var bubble in drawn)
        {
            bool said = bubble is GLabel { Text: { Length: > 0 } text } && text.Trim().Length > 0;
            bool pictured = PointerRoad.Descendants(bubble).Any(c => PointerRoad.DrawnOnScreen(c) && c is GLoader { Texture: not null } or GLoader3D { Content: not null });
            if (!said && !pictured) empty.Add(PathOf(bubble));
        }
        foreach (var speech in GameObject.FindObjectsOfType<SpeechBubble>().Where(b => b.content is { ActiveInHierarchy: true } && b.Line.Trim().Length == 0))
            empty.Add(speech.GameObject.Name + " (speech)");
        foreach (var thought in GameObject.FindObjectsOfType<ImaginationBubble>().Where(b => b.content is { ActiveInHierarchy: true } && b.Picture?.Sprite == null))
            empty.Add(thought.GameObject.Name + " (thought)");
        return empty;
    }

    static string PathOf(GObject target)
    {
        var names = new List<string>();
        for (var at = target; at != null && at != GRoot.Inst; at = at.Parent) names.Insert(0, string.IsNullOrEmpty(at.Name) ? at.GetType().Name : at.Name);
        return string.Join('/', names);
    }

    /// <summary>Watches the screen for the frames: each empty bubble seen is kept with the moment it stood there.</summary>
    static IEnumerator Watch(PointerRoad road, string when, int frames, List<string> seen)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            foreach (var bubble in EmptyBubbles()) if (!seen.Contains($"{when}: {bubble}")) seen.Add($"{when}: {bubble}");
            yield return null;
        }
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return GalleryRun.ToTheMap(road, 12, () =>
        {
            var user = GameManager.Instance!.User!;
            foreach (var task in BuiltTasks) user.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
            user.GetSkinStatus("EntranceGate", true)!.CurrSkin = 0;
            user.StarInfo.Base = TaskConfig.Current.GetItem(NextTask)!.starCost;
        });
        yield return Watch(road, "on arrival", 300, seen);
        yield return BuildRoad.Build(road, NextTask, line => Watch(road, $"build line {line}", 1, seen));
        yield return ShippedProgram.ContinueThroughPopups(road, "the map after the build", () => MapHud.Free);
        yield return Watch(road, "after the build", 600, seen);
        yield return road.Shot("empty-bubbles", "after-build");

        yield return road.Tap((RectTransform)MapUINormal.Instance!.buttonEditor!.Transform);
        yield return road.Until("the Editor mode shows its back button", () => KelEnvController.Current!.Status == KelEnvStatus.Editer
            && Editor.backButton?.activeChangeTarget is { ActiveInHierarchy: true }, 300);
        yield return Watch(road, "in the Editor mode", 120, seen);
        yield return road.Shot("empty-bubbles", "editor");
        yield return road.Tap((RectTransform)Editor.backButton!.activeChangeTarget!.Transform);
        yield return road.Until("the map is back after the Editor mode", () => KelEnvController.Current!.Status == KelEnvStatus.Normal && MapHud.Free, 300);
        yield return Watch(road, "after the Editor mode", 600, seen);
        yield return road.Shot("empty-bubbles", "after-editor");
    }

    [Fact]
    public void No_empty_bubble_stands_on_the_map_after_a_build_or_the_Editor_mode()
    {
        var seen = new List<string>();
        framesWithBubbles = 0;
        ShippedProgram.RunRoad("empty-bubbles", road => Road(road, seen), 6000);
        Assert.True(seen.Count == 0, string.Join("; ", seen));
        Assert.True(framesWithBubbles > 0, "no bubble of the map's figures was seen on the road");
    }
}
