/*
 * Drives the notice from opening to disappearance with real pointer clicks on a PopupStage. The
 * constructor adds what a click needs to reach a button, and the test then opens the box through
 * the popup manager, clicks one of its two buttons and steps frames until the exit event has been
 * asked.
 */
using Game.Tests.UI.Popups;
using Game.Tests.Window;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Sdk;
using QDRuna.UI;

namespace Game.Tests.Sdk;

/// <summary>The notice that notifications are not allowed, opened through the popup manager and closed with the pointer.</summary>
public sealed class NoticeBoxTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly PlayerPointer pointer;

    public NoticeBoxTests()
    {
        pointer = new PlayerPointer(stage.Runtime);
        // Clicks need a raycaster on the canvas that holds the box and an event system with an
        // input module; without them the pointer could not reach the buttons.
        stage.Box.GetComponentInParent<Canvas>()!.GameObject.AddComponent<QDRuna.QDGraphicRaycaster>();
        var events = new GameObject("EventSystem");
        events.AddComponent<QDRuna.QDStandaloneInputModule>();
        events.AddComponent<EventSystem>();
        LangConfig.Current.Init();
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("Frame/btnOK", PopupPanelCloseType.OK)]
    [InlineData("Frame/btnClose", PopupPanelCloseType.Close)]
    public void The_notice_shows_its_text_and_closes_through_the_exit_event_with_its_close_type(string button, PopupPanelCloseType closeType)
    {
        var asked = new List<object?>();
        stage.Manager.ShowNotiPromptBox(new NoticeBoxInfo("covered", p => { asked.Add(p); return true; }));
        stage.Frames(60);
        var box = stage.Popups.OfType<NoticeBox>().Single(p => p.GameObject.ActiveSelf);
        Assert.StartsWith("Notifications are turned off.", box.content!.Value);

        pointer.Click((RectTransform)box.Transform.Find(button)!);
        int? closedWith = null;
        // Stepping one frame at a time lets the close type be read from the animation info as soon
        // as the exit event has fired, while the box is still there. If that does not happen
        // within 60 frames, closedWith stays null and the check below fails.
        for (int frame = 0; frame < 60 && closedWith == null; frame++)
        {
            stage.Frames(1);
            if (asked.Count > 0) closedWith = box.AnimInfo?.trackV3;
        }
        stage.Frames(60);

        Assert.Equal((int)closeType, closedWith);

        Assert.Equal(["covered"], asked);
        Assert.DoesNotContain(stage.Popups.OfType<NoticeBox>(), p => !p.IsDestroyed && p.GameObject.ActiveSelf);
    }
}
