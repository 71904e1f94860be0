using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The cutscene step "nameObject": it holds the cutscene while the player names the object "_objectName" ("C1" or
/// none: the player's profile name) and ends when the naming window closes, or at once when no window can open.
/// The skip button is hidden meanwhile.
/// </summary>
public sealed class NameObjectEvent : PausingEvent
{
    public const string KindName = "nameObject";
    public const string MainCharacter = "C1";

    public string _objectName = "";

    public override void Configure(DataRecord fields) => _objectName = fields.String("_objectName");

    protected override void OnTrigger()
    {
        JumpToolsPanel.instance?.HideJumpButton(null, true);
        if (Cutscene.IsSkipping || Cutscene.IsReplaying || Cutscene.IsScrubbing) return;
        if (_objectName.Length == 0 || _objectName == MainCharacter) OpenProfileName();
        else if (!InputAnimNameWindow.Open(_objectName, EndEvent)) EndEvent();
    }

    void OpenProfileName()
    {
        if (PopupPanelManager.Current is not { } popups)
        {
            EndEvent();
            return;
        }
        popups.ShowInputNameBox(MainCharacter, popup =>
        {
            void Closed()
            {
                popup.OnHideDone -= Closed;
                EndEvent();
            }
            popup.OnHideDone += Closed;
        });
    }
}
