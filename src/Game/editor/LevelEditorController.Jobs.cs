using System.Collections;
using Platform;
using Platform.Routines;

namespace LevelEditor;

/// <summary>
/// The level jobs that go through the level server or span many levels: reset to the server copy, save for
/// another version or level, and saving every level again.
/// </summary>
public sealed partial class LevelEditorController
{
    const float SaveAllWait = 0.5f;

    /// <summary>Asks before discarding a level's changes; any answer but YES tells the callback false.</summary>
    public void ResetLevel(int level, Action<bool>? callback)
        => Alert(F("Are you sure you want to discard all the changes of level({0}) ?", level), LEAlertPanel.WARNING_MESSAGE, LEAlertPanel.YES_NO_OPTION, answer =>
        {
            if (answer == LEAlertPanel.YES_OPTION) DoResetLevel(level, callback);
            else callback?.Invoke(false);
        });

    public void ResetCurrLevel()
    {
        if (IsLevelOpen) ResetLevel(levelModel!.levelId, null);
    }

    /// <summary>
    /// Takes the server's copy of a level: the local copy counts as the last synchronised one for the pull, so no
    /// conflict is asked; a level the server does not have is deleted here; any other failure restores the record.
    /// </summary>
    public void DoResetLevel(int level, Action<bool>? callback)
    {
        var record = db!.ReadLevelMetaData(level);
        string[] keys = ["Author", "MD5", "UserTags"];
        var remembered = keys.Select(k => record?.GetString("last" + k, "") ?? "").ToArray();
        if (record != null && keys.Any(k => record.GetString("last" + k, "") != record.GetString("curr" + k, "")))
        {
            var treated = record.Clone();
            foreach (var k in keys) treated.Set("last" + k, record.GetString("curr" + k, ""));
            db.WriteLevelMetaData(level, treated);
        }
        StartRoutine(PullLevel(level, null, (ok, error) => AfterReset(level, ok, error, remembered, callback), false, false));
    }

    void AfterReset(int level, bool ok, string error, string[] remembered, Action<bool>? callback)
    {
        bool restore = true;
        if (!ok && error.Contains("No level data", StringComparison.Ordinal))
        {
            ok = db!.DeleteLevel(level);
            restore = false;
            if (ok) LELevelListPanel.current?.Refresh();
        }
        if (ok)
        {
            if (IsCurrLevel(level)) ReopenCurrentLevel();
            Alert(F("Reset level({0}) successfully!", level));
        }
        else
        {
            if (restore && db!.ReadLevelMetaData(level) is { } record)
            {
                var restored = record.Clone();
                restored.Set("lastAuthor", remembered[0]);
                restored.Set("lastMD5", remembered[1]);
                restored.Set("lastUserTags", remembered[2]);
                db.WriteLevelMetaData(level, restored);
            }
            Alert(F("Reset level({0}) failed!", level), LEAlertPanel.ERROR_MESSAGE, LEAlertPanel.OK_OPTION);
        }
        callback?.Invoke(ok);
    }

    /// <summary>Asks for a target version and level, then saves the level there.</summary>
    public void SaveLevelFor(int fromLevel)
        => LELevelSaveForPanel.current?.Show(fromLevel, (toVersion, toLevel) =>
        {
            if (toVersion >= 1 && toLevel >= 1) DoSaveLevelFor(fromLevel, toVersion, toLevel);
        });

    /// <summary>Saves the open level when it is the source, then uploads the source, forced, to that version and level.</summary>
    public void DoSaveLevelFor(int fromLevel, int toVersion, int toLevel)
    {
        if (IsCurrLevel(fromLevel)) DoSaveLevel(null);
        StartRoutine(PushLevel(fromLevel, null, false, true, toVersion, toLevel));
    }

    /// <summary>Opens and saves every local level in turn, half a second apart, counting on the waiting panel; the last one stays open.</summary>
    public void SaveAllLevels() => StartRoutine(SaveAllLevelsRoutine());

    IEnumerator SaveAllLevelsRoutine()
    {
        CloseCurrentLevel();
        var levels = db!.GetAllLevelIds();
        LEWaitingPanel.current?.Show();
        for (int i = 0; i < levels.Count; i++)
        {
            int level = levels[i];
            LEWaitingPanel.current?.SetProgressNumber(i + 1, levels.Count);
            if (!OpenLevel(level, 0))
            {
                Log.Warning($"[LevelEditor] Level {level} does not open; it is not saved again.");
                continue;
            }
            yield return new WaitForSeconds(SaveAllWait);
            DoSaveLevel(null);
            yield return new WaitForSeconds(SaveAllWait);
        }
        LEWaitingPanel.current?.Hide();
    }
}
