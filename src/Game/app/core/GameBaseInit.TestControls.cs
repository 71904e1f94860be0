using System.Security.Cryptography;
using Platform;
using Platform.Device;
using Platform.Rendering;
using Platform.UI.Immediate;
using QDRuna.DevTools;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace QDRuna.App;

/// <summary>
/// The development aids of test channels: the debug access codes that turn test buttons, the frame rate and the
/// log back on, the helpers that finish tasks at once, and the on-screen frame rate.
/// </summary>
public sealed partial class GameBaseInit
{
    /// <summary>The channels in which a debug access code is accepted.</summary>
    static readonly string[] TestControlChannels = ["9999999", "8000010"];

    /// <summary>The settings holding the three four-digit codes: test buttons, frame rate, log.</summary>
    public static readonly string[] TestControlCodeSettings = ["testControl.buttonsCode", "testControl.fpsCode", "testControl.logCode"];

    const int FrameRateFontSize = 30;
    readonly GuiStyle frameRateStyle = new() { FontSize = FrameRateFontSize, TextColor = Color.White };

    /// <summary>Turns a test aid back on when the text is one of the debug access codes; only in test channels of development runs.</summary>
    public bool OpenTestControl(string control)
    {
        if (Profile != BuildProfile.Development) return false;
        if (Array.IndexOf(TestControlChannels, ChannelSource?.Invoke() ?? "") < 0) return false;
        var settings = SecretSettings.For(Runtime.Current);
        var codes = TestControlCodeSettings.Select(key => settings.GetOrCreate(key, NewCode)).ToArray();
        if (control == codes[0])
        {
            removeAllTestBtn = false;
            MainWindow.Instance?.RefreshTestCtrl();
        }
        else if (control == codes[1]) beShowFPS = true;
        else if (control == codes[2]) beShowLog = true;
        else return false;
        return true;
    }

    static string NewCode() => RandomNumberGenerator.GetInt32(10000).ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Finishes a task of the table with an area and the tasks it opens, then renews the map.</summary>
    public bool TestUnlockTaskName(string taskName)
    {
        if (string.IsNullOrEmpty(taskName) || TaskConfig.Current.GetItem(taskName) is not { areaId.Length: > 0 }) return false;
        if (GameManager.Instance is not { User: { } user } game) return false;
        var task = user.GetTaskInfo(taskName);
        if (task.Status != TaskStatus.Finish) task.SetStatus(TaskStatus.Finish, false);
        UnlockTask(taskName);
        MapLoaderCache.Instance?.ClearMapObj();
        user.TaskLastAndNewState.LastCompleteTask = taskName;
        game.GotoMapScene(TrackChangeMapActionType.FreshScene);
        return true;
    }

    /// <summary>Finishes the tasks a task opens, and theirs, never descending into a task that was finished already.</summary>
    public void UnlockTask(string taskId)
    {
        if (GameManager.Instance?.User is not { } user || TaskConfig.Current.GetItem(taskId) is not { } item) return;
        foreach (var opened in item.activeTaskArr)
        {
            if (opened.Length == 0 || !user.Tasks.TryGetValue(opened, out var info) || info.Status == TaskStatus.Finish) continue;
            info.SetStatus(TaskStatus.Finish, false);
            UnlockTask(opened);
        }
    }

    /// <summary>The immediate-mode interface, with its overlay, is made only once the frame rate is to be drawn.</summary>
    protected override void Update()
    {
        if (beShowFPS) ImmediateGui.For(Runtime);
    }

    public void OnGUI(ImmediateGui gui)
    {
        if (!beShowFPS || FPSHelper.Instance is not { } monitor) return;
        gui.Label(new Rect(Runtime.Screen.Width / 2f, 0, 100, 100), "FPS: " + (int)MathF.Round(monitor.CurrFPS), frameRateStyle);
    }
}
