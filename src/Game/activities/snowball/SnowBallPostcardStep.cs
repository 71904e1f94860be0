using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The start cutscene's step "snowBallPostcard": it opens the postcard and holds the cutscene until the postcard
/// closes, or ends at once when no popup queue is there to show it.
/// </summary>
public sealed class SnowBallPostcardStep : PausingEvent
{
    public const string KindName = "snowBallPostcard";

    public override void Configure(DataRecord fields) => WillPause = fields.Bool("pause", true);

    protected override void OnTrigger()
    {
        if (Cutscene.IsSkipping || Cutscene.IsReplaying || Cutscene.IsScrubbing) return;
        if (PopupPanelManager.Current is not { } popups)
        {
            EndEvent();
            return;
        }
        popups.ShowSnowBallActivityPictureUI(popup =>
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
