using System.Collections;
using QDRuna.Data;

namespace QDRuna.App;

/// <summary>
/// Progress the player makes is on disk when it is made: a build, a spend of stars or coins and a claimed reward
/// (a credited purchase among them) ask for a save, written once at the end of the frame however many of them the
/// frame holds, so a kill that no handler catches still finds them on the next start.
/// </summary>
public sealed partial class GameManager
{
    bool _saveAtFrameEnd;

    /// <summary>Takes the player's model for the run; the progress it reports is saved at the end of its frame.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_user))]
    void Own(UserModel user)
    {
        _user = user;
        user.progressMade = SaveAtFrameEnd;
    }

    /// <summary>Asks for a save at the end of this frame; further asks in the same frame add nothing.</summary>
    public void SaveAtFrameEnd()
    {
        if (_saveAtFrameEnd) return;
        _saveAtFrameEnd = true;
        StartRoutine(SaveAtEndOfFrame());
    }

    IEnumerator SaveAtEndOfFrame()
    {
        yield return new Platform.Routines.WaitForEndOfFrame();
        _saveAtFrameEnd = false;
        SaveData();
    }
}
