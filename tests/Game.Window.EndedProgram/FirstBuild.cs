using System.Collections;
using QDRuna.App;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Window;

/// <summary>A player who has won level 1 builds the first task by pointer, then leaves the program running.</summary>
internal static class FirstBuild
{
    public const string Task = "T_EntranceCleanPath";

    /// <summary>The line the child writes once the build stands, a frame after it was made.</summary>
    public const string BuiltLine = "BUILT";

    public static IEnumerator Road(PointerRoad road)
    {
        yield return SavedPlayer.StartAt(road, 2, user => user.StarInfo.Base = 1);
        var user = GameManager.Instance!.User!;
        yield return ShippedProgram.ContinueThroughPopups(road, "the free map", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnMission!);
        yield return road.Until("the task window offers the first task", () => MissionWindow.instance is { IsShowing: true, banAllButton: false, CardAnimRunning: false } window
            && window.oldOneList.Any(c => c._taskKey == Task && c.item is { Visible: true }), 600);
        yield return road.Tap(MissionWindow.instance!.oldOneList.First(c => c._taskKey == Task).btnBuild!);
        yield return ShippedProgram.TapThroughDialogue(road, () => user.GetTaskInfo(Task).Status == TaskStatus.Finish);
        yield return road.Frames(1);
        Console.WriteLine(BuiltLine);
        Console.Out.Flush();
        while (true) yield return null;
    }
}
