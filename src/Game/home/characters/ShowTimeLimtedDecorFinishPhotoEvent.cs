using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.Activities;

namespace QDRuna.Home;

/// <summary>
/// The cutscene step "timeLimitedDecorFinishPhoto": at its start the finished-house photo "photoName" is revealed
/// over "animTime" seconds and shown for "durationTime" seconds on the photo view there is; at its end it is hidden.
/// </summary>
public sealed class ShowTimeLimtedDecorFinishPhotoEvent : CutsceneAction
{
    public const string KindName = "timeLimitedDecorFinishPhoto";

    public string photoName = "";
    public float animTime, durationTime;

    public override void Configure(DataRecord fields)
    {
        photoName = fields.String("photoName");
        animTime = fields.Float("animTime");
        durationTime = fields.Float("durationTime");
    }

    public override void Trigger() => TimeLimitedDecorActivityFinishPhotoView.Current?.Show(photoName, animTime, durationTime);

    public override void End() => TimeLimitedDecorActivityFinishPhotoView.Current?.Hide();
}
