using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The cutscene step "letter": it holds its cutscene while the letter popup plays the state it names and ends when
/// the popup calls back (for <see cref="CutsceneLetterEnum.Init"/>: once every piece has been dragged away), or at
/// once when no popup is alive. With "open" it asks for the popup when its cutscene is prepared. The skip button is
/// hidden when it fires; the popup it drove is closed when it ends.
/// </summary>
public sealed class CutsceneLetterStep : PausingEvent
{
    public const string KindName = "letter";

    public CutsceneLetterEnum state = CutsceneLetterEnum.Init;
    public bool open;

    public override void Configure(DataRecord fields)
    {
        state = Enum.TryParse<CutsceneLetterEnum>(fields.String("state", nameof(CutsceneLetterEnum.Init)), out var s) ? s : CutsceneLetterEnum.Init;
        open = fields.Bool("open");
    }

    public override void Initialize()
    {
        if (state != CutsceneLetterEnum.Init) return;
        if (CutsceneLetterUI.current is { } popup) popup.Initialize();
        else if (open) RequestPopup();
    }

    static void RequestPopup()
    {
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(CutsceneLetterUI));
        info.onLoadDone = popup => (popup as CutsceneLetterUI)?.Initialize();
        PopupPanelManager.Current?.ShowBox(info);
    }

    protected override void OnTrigger()
    {
        JumpToolsPanel.instance?.HideJumpButton(null, true);
        if (Cutscene.IsSkipping || Cutscene.IsReplaying || Cutscene.IsScrubbing) return;
        if (CutsceneLetterUI.current is { } popup) popup.SetState(state, EndEvent);
        else
        {
            QDDebug.LogWarning($"[Cutscene] {Cutscene.Name}: no letter popup is open; the letter step ends.");
            EndEvent();
        }
    }

    protected override void OnEnd()
    {
        if (CutsceneLetterUI.current is { } popup) popup.OnClose();
    }
}
