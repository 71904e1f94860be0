using Platform.UI;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The home button "btnParrotSeason" of the parrot pass the local pass manager hosts: the outer label of the same
/// name shows while the pass has started.
/// </summary>
public sealed class ParrotSeasonActivityMainBtn(GComponent parent) : PassEntryButton<ParrotPassportSeasonUserModel>(parent)
{
    protected override GObject Shown => parent.Parent as GObject ?? parent;

    public override void Refresh()
    {
        if (activityController is { } bound) userModel = bound.UserModel;
        else if (PassportSeasonManager.IsInstantiated && PassportSeasonManager.Instance?.GetController() is ParrotPassportSeasonController hosted) Bind(hosted);
        if (activityController?.GetPeriod() == ActivityPeriod.Started)
        {
            Show();
            return;
        }
        // Without a parrot pass the button simply stays hidden; only a bound pass leaving its start is logged.
        if (activityController != null)
        {
            QDDebug.LogError("1位置鹦鹉通行证自动关闭");
            QDDebug.LogError("1位置鹦鹉通行证自动关闭0");
            if (userModel?.isOpenCutsceneFinished == true) QDDebug.LogError("1位置鹦鹉通行证自动关闭2");
        }
        Hide();
    }

    protected override void OnClosedInUpdate()
    {
        QDDebug.LogError("2位置鹦鹉通行证自动关闭");
        Hide();
    }

    protected override void Pulse(Action done)
    {
        if (MainWindow.Instance is { } hud) hud.ShowParrotTXZNumActive(done);
        else done();
    }
}
