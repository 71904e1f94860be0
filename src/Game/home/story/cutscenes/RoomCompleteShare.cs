using System.Collections;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Data;

namespace QDRuna.Home;

/// <summary>
/// The area-completion step of an area's completion cutscene ("area"): it holds the cutscene, announces the area
/// as "RoomCompleted", and at the end of the next frame opens the construction-complete window, uploads the area
/// and hides the skip button; the cutscene goes on when the window has closed.
/// </summary>
public sealed class RoomCompleteShare : PausingEvent
{
    public const string KindName = "roomCompleteShare";
    public const string RoomCompletedEvent = "RoomCompleted";
    public const string SkipHiddenLog = "建造区域完成界面出现，跳过按钮隐藏。";

    public string area = "";
    readonly Action onClosed;

    public RoomCompleteShare() => onClosed = OnWindowClosed;

    public override void Configure(DataRecord fields)
    {
        area = fields.String("area");
        WillPause = true;
    }

    protected override void OnTrigger()
    {
        if (area.Length > 0)
        {
            EventManager.ExecuteEvent(RoomCompletedEvent, area);
            ConstructionOverWindow.OpenRoomName = area;
        }
        if (Cutscene.IsSkipping || Cutscene.IsReplaying || Cutscene.IsScrubbing) return;
        Cutscene.StartRoutine(OpenAtFrameEnd());
    }

    IEnumerator OpenAtFrameEnd()
    {
        yield return null;
        yield return new Platform.Routines.WaitForEndOfFrame();
        EventManager.RegisterEvent(ConstructionOverWindow.ClosedEvent, onClosed);
        ConstructionOverWindow.Open(ConstructionOverWindow.OpenRoomName);
        ServerArchivesManager.Instance?.UploadArchivesByTaskFinish(area, true);
        if (JumpToolsPanel.instance is { btnSkip: { Visible: true } skip })
        {
            skip.Visible = false;
            if (GameBaseInit.Instance is { beShowLog: true }) Log.Info(SkipHiddenLog);
        }
    }

    void OnWindowClosed()
    {
        EventManager.UnregisterEvent(ConstructionOverWindow.ClosedEvent, onClosed);
        EndEvent();
    }
}
