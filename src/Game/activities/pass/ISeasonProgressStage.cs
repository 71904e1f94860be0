namespace QDRuna.Activities;

/// <summary>
/// What the progress animation asks of the pass window: each animation runs its callback once when it ends, and
/// one that cannot play runs it at once, so that the sequence never stalls.
/// </summary>
public interface ISeasonProgressStage
{
    SeasonPassUserModel Model { get; }

    /// <summary>The last level with a row of its own; from there on the bar counts box experience.</summary>
    int MaxLv { get; }

    int MaxExpByBox { get; }

    /// <summary>The full-screen mask takes touches exactly when <paramref name="canClick"/> is false.</summary>
    void SetNotClickable(bool canClick);

    /// <summary>Runs the action after the delay, in seconds of UI time.</summary>
    void After(double seconds, Action act);

    void SetBar(int exp, int maxExp, bool needAnim, Action? done);

    /// <summary>Shows the group of the level strip (levels) or hides it (box experience).</summary>
    void ShowLevelGroup(bool show);

    void ShowLevel(int lv);

    /// <summary>Creates the effect into the badge's holder and releases it after its time.</summary>
    void FlashBadgeEffect(string path, string holder);

    /// <summary>Plays the badge's "fangda" transition.</summary>
    void PlayBadge(Action done);

    /// <summary>Flies the light from the level strip to the lock of the row of the level (the free row for 0, the final box from 30).</summary>
    void FlyLight(int lv, Action landed);

    void OpenLock(int lv, Action opened);

    void CloseLock(int lv, Action closed);

    void OpenFinalBox();

    void CloseFinalBox(Action done);

    /// <summary>Claims one waiting box reward into a reward window; the action runs once it has been claimed.</summary>
    void ClaimBox(Action done);

    void ScrollToLevel(int lv, bool needAnim);

    /// <summary>The dark overlay with the large lock animation.</summary>
    void PlayLockOverlay(Action done);

    void PlayAvailable(int lv, Action done);

    void RefreshItems();

    /// <summary>The machine has come back to rest.</summary>
    void OnRest();
}
