using Platform.UI;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The home button "btnTongXingZhen" of the season pass: the server pass when it has started, else the
/// season-style local pass; shown once the pass's opening cutscene has finished.
/// </summary>
public sealed class SeasonActivityMainBtn(GComponent parent) : PassEntryButton<SeasonActivityUserModel>(parent)
{
    protected override GObject Shown => parent;

    public override void Refresh()
    {
        if (activityController == null)
        {
            if (RunningPass() is not { } pass)
            {
                Hide();
                return;
            }
            Bind(pass);
        }
        if (activityController!.GetPeriod() == ActivityPeriod.Started && userModel!.isOpenCutsceneFinished) Show();
        else Hide();
    }

    static SeasonActivityController? RunningPass()
        => SeasonPassLookup.StartedController(ActivityType.PassCard) as SeasonActivityController
            ?? (PassportSeasonManager.IsInstantiated ? PassportSeasonManager.Instance?.GetController() as SeasonActivityController : null);

    protected override void Pulse(Action done)
    {
        if (MainWindow.Instance is { } hud) hud.ShowTXZNumActive(done);
        else done();
    }
}
