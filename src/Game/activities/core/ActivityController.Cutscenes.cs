using Platform.Cutscenes;
using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>The event's open and close cutscenes: when they are due, playing them and what their end sets.</summary>
public abstract partial class ActivityController
{
    MapType CurrentMap => Environment.User?.CurrentMap ?? MapType.House;

    public virtual bool IsNeedPlayStartCutscene()
        => GetPeriod() == ActivityPeriod.Started && GetStatus() == ActivityStatus.ReadyToStart && GetIsMapItemsReady()
           && Environment.IsActiveMainMapScene && !string.IsNullOrEmpty(GetStartCutscenePath(CurrentMap));

    public virtual bool IsNeedPlayCloseCutscene()
        => GetPeriod() == ActivityPeriod.Closed && GetStatus() == ActivityStatus.Normal && !GetUserModel().isCloseCutsceneTriggered
           && GetIsMapItemsReady() && Environment.IsActiveMainMapScene && !string.IsNullOrEmpty(GetCloseCutscenePath(CurrentMap));

    /// <summary>Plays the open cutscene of the current map when it is due; event subclasses call it on entering the map.</summary>
    public Cutscene? CheckPlayStartCutscene()
        => IsNeedPlayStartCutscene() ? PlayCutscene(GetStartCutscenePath(CurrentMap), CutsceneStartType.Event) : null;

    public Cutscene? CheckPlayCloseCutscene()
        => IsNeedPlayCloseCutscene() ? PlayCutscene(GetCloseCutscenePath(CurrentMap), CutsceneStartType.Event) : null;

    /// <summary>
    /// Plays the open cutscene when it is due, for a map-entry check: true when it was due, whether it plays now or
    /// could not and counted as played (its end may have opened the event's window).
    /// </summary>
    public bool TryPlayStartCutscene()
    {
        if (!IsNeedPlayStartCutscene()) return false;
        PlayCutscene(GetStartCutscenePath(CurrentMap), CutsceneStartType.Event);
        return true;
    }

    /// <summary>The close cutscene's form of <see cref="TryPlayStartCutscene"/>.</summary>
    public bool TryPlayCloseCutscene()
    {
        if (!IsNeedPlayCloseCutscene()) return false;
        PlayCutscene(GetCloseCutscenePath(CurrentMap), CutsceneStartType.Event);
        return true;
    }

    /// <summary>
    /// Plays one of the event's cutscenes through the cutscene manager. The open and close cutscenes mark
    /// themselves triggered first; one that cannot play counts as played, so the event still starts or ends.
    /// </summary>
    public Cutscene? PlayCutscene(string? path, CutsceneStartType startType)
    {
        if (string.IsNullOrEmpty(path)) return null;
        isPlayingCutscene = true;
        curPlayingCutscene = path;
        var user = GetUserModel();
        if (path == GetStartCutscenePath(CurrentMap)) user.isOpenCutsceneTriggered = true;
        else if (path == GetCloseCutscenePath(CurrentMap)) user.isCloseCutsceneTriggered = true;
        if (path == GetStartCutscenePath(CurrentMap) || path == GetCloseCutscenePath(CurrentMap))
        {
            CheckUnlockCharacters();
            RefreshResidentElements();
        }
        var cutscene = Environment.Cutscenes?.Play(path, startType, true, false);
        if (cutscene != null)
        {
            EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
            return cutscene;
        }
        isPlayingCutscene = false;
        curPlayingCutscene = null;
        RefreshResidentElements();
        if (path == GetStartCutscenePath(CurrentMap) || path == GetCloseCutscenePath(CurrentMap))
        {
            QDDebug.LogWarning($"[ActivityController] {GetActivityName()}: the cutscene {path} cannot play; it counts as played.");
            OnCutsceneEnded(path, path);
        }
        return null;
    }

    /// <summary>Puts the characters and fun facts the event names into the player's character book.</summary>
    public void CheckUnlockCharacters()
    {
        if (Environment.User?.GetDataModel<CharacterInfoUserModel>() is not { } book) return;
        if (_config.UnlockCharacters.Length > 0) book.UnlockCharactors(_config.UnlockCharacters);
        if (_config.UnlockFunFacts.Length > 0) book.UnlockFunFacts(_config.UnlockFunFacts);
    }

    void OnCutsceneFinished(Cutscene cutscene, CutsceneStartType startType)
    {
        var path = cutscene.AssetPath;
        if (!isPlayingCutscene || path != curPlayingCutscene) return;
        isPlayingCutscene = false;
        curPlayingCutscene = null;
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneFinishEvent, OnCutsceneFinished);
        OnCutsceneEnded(path, cutscene.GameObject.Name);
    }

    /// <summary>What the end of one of the event's cutscenes sets, whether it played or could not.</summary>
    void OnCutsceneEnded(string path, string name)
    {
        var user = GetUserModel();
        if (path == GetStartCutscenePath(CurrentMap))
        {
            user.isOpenCutsceneFinished = true;
            RefreshResidentElements();
            EventManager.ExecuteEvent(ActivityManager.EVT_ACTIVITY_START_CUTSCENE_FINISH, Type);
            OnCutsceneCompleted(path, name);
        }
        else if (path == GetCloseCutscenePath(CurrentMap))
        {
            user.isCloseCutsceneFinished = true;
            RefreshResidentElements();
            OnCutsceneCompleted(path, name);
            if (IsEverythingFinished()) OnEverythingFinshed();
        }
        else OnCutsceneCompleted(path, name);
    }
}
