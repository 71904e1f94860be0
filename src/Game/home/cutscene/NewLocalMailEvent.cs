/*
 * Hands a mail id to the mail manager when triggered, then runs a routine on the cutscene that
 * ends the step after the stay time.
 */
using System.Collections;
using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.Social;

namespace QDRuna.Home;

/// <summary>Adds a local mail ("mailId") and holds the cutscene "stayTime" seconds of game time (0.5 by default).</summary>
public sealed class NewLocalMailEvent : PausingEvent
{
    public const string KindName = "localMail";

    public string localMailID = "";
    public float StayTime = 0.5f;

    public override void Configure(DataRecord fields)
    {
        localMailID = fields.String("mailId");
        StayTime = fields.Float("stayTime", 0.5f);
        WillPause = fields.Bool("pause", true);
    }

    protected override void OnTrigger()
    {
        // An empty id or a missing manager adds no mail, yet the wait below still runs.
        if (localMailID.Length > 0) MailManager.current?.AddLocalMail(localMailID);
        // Skipping, replaying or scrubbing leaves out only the wait; the mail is already handed
        // over.
        if (Cutscene.IsSkipping || Cutscene.IsReplaying || Cutscene.IsScrubbing) return;
        Cutscene.StartRoutine(Stay());
    }

    IEnumerator Stay()
    {
        yield return new Platform.Routines.WaitForSeconds(StayTime);
        EndEvent();
    }
}
