using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// A cutscene step that changes a side's skeletal background of the dialogue panel ("isL": the left side,
/// "changeName": the animation, or "OUT" to take the background away, "isLoop").
/// </summary>
public sealed class DialoagueChangeSpineEvent : CutsceneEvent
{
    public const string KindName = "changeSpine";

    public bool isL, isLoop;
    public string changeName = "";

    public override void Configure(DataRecord fields)
    {
        isL = fields.Bool("isL");
        changeName = fields.String("changeName");
        isLoop = fields.Bool("isLoop");
    }

    public override void Trigger() => DialoguePanel.instance?.SetChangeBgSpine(isL, changeName, isLoop);
}
