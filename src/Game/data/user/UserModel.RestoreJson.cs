/*
 * Loads a user save into the model, from either the device or the server. DeserializeFromJson
 * first upgrades the json in place, then reads each group of keys, hands records to the managers
 * that own them, and finishes with the sub-models. Many manager records pass through _kept: a
 * ReadPhase call must fill it before the matching Get calls run. Static managers are filled only
 * when _currUser is set, so loading another user's save does not overwrite the running player's
 * data. ReadLocalOnly runs only for a load that is not a server override, and events that announce
 * the load follow the data they concern.
 */
using QDRuna.Activities.LimitTimeRank;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    /// <summary>
    /// Raised at the end of ReadLocalOnly; listeners match on this exact text, so it has to change
    /// on both sides together.
    /// </summary>
    const string CommunityRefreshMailsEvent = "Community_RefreshMailsRepose";

    /// <summary>
    /// Restores the model from a user save in the fixed restore order. A missing key keeps or resets its value
    /// by its own rule and is never an error. A server override keeps every device-only value.
    /// </summary>
    public void DeserializeFromJson(QDJSONObject? curJson, UserDataDeserializeType type)
    {
        // The check comes before the first write, so a null or non-dictionary save leaves the
        // model exactly as it was.
        if (curJson == null || !curJson.isDict) return;
        // Changes curJson itself, so it has to run before any reader that may look at the version
        // or the migration flag.
        UpdateJson(curJson, type);
        bool overriding = type == UserDataDeserializeType.ServerOverride;
        if (overriding) UpdateServerDirtyPayload(curJson);
        if (_currUser) Sdk.PushManager.Instance?.DeserializeFromJson();

        // A save without the key gives -1, the same value Reset sets.
        _syncNum = curJson.GetInt("syncNum", -1);
        _avatarId = curJson.GetInt("avatarId", 0);
        ReadObjNames(curJson);
        CashBase = curJson.GetInt("cash", 0);
        // A missing or malformed entry keeps the current lives, unlike stars and level status
        // below, which fall back to a reset.
        if (curJson.Get("energyStatus") is { isDict: true } energy) EnergyStatus.DeserializeFromJson(energy);
        ReadGoods(curJson);

        if (curJson.Get("starInfo") is { isDict: true } stars) StarInfo.DeserializeFromJson(stars);
        else StarInfo.Reset();
        if (_currUser) PopularityOfCharactersConfig.Instance.DeserializeFromJson(curJson.Get(PopularityOfCharactersConfig.SaveKey));
        if (curJson.Get("levelStatus") is { isDict: true } level) LevelStatus.DeserializeFromJson(level, type);
        else LevelStatus.Reset(1);

        _physicalEneryTime = curJson.GetLong("physicalEneryTime", 0);
        _currReceivedIndex = curJson.GetInt("currReceivedIndex", -1);
        _currBackGroundIndex = curJson.GetInt("currBackGroundIndex", 0);
        uploadArchiveTime = curJson.GetLong("uploadArchiveTime", 0);
        allCost = curJson.GetFloat("expensesIncurred", 0);
        dailyFrequency = curJson.GetInt("dailyFrequency", 0);
        nextUploadTime = curJson.GetLong("nextUploadTime", -1);

        // Fills _kept for this phase; the managers below take their records from it, so moving one
        // of them above this line would hand it the record from before this load.
        _kept.ReadPhase(curJson, KeptPhase.EventRecords, _currUser);
        if (_currUser) QDRuna.Activities.RiDoKitchenStreakConfig.Instance.DeserializeFromJson(_kept.Get(QDRuna.Activities.RiDoKitchenStreakConfig.SaveKey));
        if (_currUser) QDRuna.Activities.PassLevelChestActivityConfig.Instance.DeserializeFromJson(_kept.Get(QDRuna.Activities.PassLevelChestActivityConfig.SaveKey));
        if (_currUser) PromotionManager.Instance?.SetDatas(_kept.Get(PromotionManager.SaveKey));
        if (_currUser) GiftManager.Instance.DeserializeFromJson(_kept.Get(GiftManager.SaveKey));
        if (_currUser) QDRuna.Activities.PassportSeasonManager.Instance?.DeserializeFromJson(_kept.Get(QDRuna.Activities.PassportSeasonManager.SaveKey));
        // The rank race's start flags belong to the user, across every run of the race.
        if (_currUser) LimitTimeRankActivityConfig.Current.DeserializeFromJson(_kept.Get(LimitTimeRankActivityConfig.SaveKey));
        // The ads record belongs to the running player, so only the current user's save fills it.
        if (_currUser && !MapEditorManager.BeMapEditorPlay && ADControl.Instance is { } ads) ads.adUserModel.DeserializeFromJson(_kept.Get(ADUserModel.UserKey));
        // The chest's progress belongs to the running player; without its owner the record stays kept as read.
        if (_currUser && !MapEditorManager.BeMapEditorPlay && LevelChestManager.Instance is { } chest) chest.DeserializeFromJson(_kept.Get(LevelChestManager.UserModelKey));
        // The purchase record lives in the shared pack table, so only the current user's save may fill it.
        if (_currUser && !MapEditorManager.BeMapEditorPlay) IAPUserModel.Current.DeserializeFromJson(curJson.Get(IAPUserModel.MainKey));

        // Runs after the purchase record is loaded and before the event below, so a listener to
        // that event sees both the purchases and the pass flags of this save.
        ReadFlags(curJson);
        if (_currUser && overriding) EventManager.ExecuteEvent(PurchaseRecord.PurchaseRecordUpdateEvent);

        ReadSkins(curJson, type);
        // The tasks phase has to be read before the bonus data on the next line is fetched from
        // _kept.
        _kept.ReadPhase(curJson, KeptPhase.Tasks, _currUser);
        if (_currUser) Level.BonusDataManager.Instance.DeserializeFromJson(_kept.Get(Level.BonusDataManager.SAVE_KEY), type, this);
        // Stars still to hand back for earlier table changes come first; this load's reconciliation adds to them.
        if (_currUser && !overriding) TaskUpdateShow.DeserializeFromJson(this, curJson);
        // The skins are already restored at this point, and the stars still owed have been loaded,
        // so the task pass starts from this save's values for both.
        ReadTasks(curJson, overriding);
        TaskLastAndNewState.DeserializeFromJson(curJson.Get(TaskLastAndNewStateKey), type);
        ReadTutorialsAndEvents(curJson);
        if (_currUser) ReadVersionRewards(curJson);

        // The sub-models read the same json under their own main keys, after the model's own
        // fields are in place, so one that looks at its user finds the restored values.
        DeserializeDataModels(curJson, type);
        if (_currUser && overriding) Notify(ModelPropKey.UserTask, "");

        // A server override skips this step, which is how music, sound, login times, friends and
        // the other values read there survive it.
        if (!overriding) ReadLocalOnly(curJson);
        // Raised after the sub-models are loaded, so handlers can read the whole overridden model.
        if (_currUser && overriding) EventManager.ExecuteEvent(ServerOverriderEvent);
        if (_currUser) QDRuna.Social.AchievementConfig.Current.TryGotAchievementIds(this);
    }

    /// <summary>
    /// Replaces the names instead of merging them: a save without "objNames" leaves none, and a
    /// null value becomes an empty text.
    /// </summary>
    void ReadObjNames(QDJSONObject curJson)
    {
        _objNames.Clear();
        foreach (var (key, value) in curJson.Get("objNames")?.dict ?? [])
            _objNames[key] = value?.s ?? "";
    }

    /// <summary>
    /// Both tables are replaced, not merged, so an item absent from the save is gone afterwards. A
    /// null entry still creates its key, as locked or with a count of 0.
    /// </summary>
    void ReadGoods(QDJSONObject curJson)
    {
        _unlockProps.Clear();
        foreach (var (id, value) in curJson.Get("unlockProps")?.dict ?? [])
            _unlockProps[id] = value?.b ?? false;
        _props.Clear();
        foreach (var (id, value) in curJson.Get("props")?.dict ?? [])
            _props[id] = value?.i ?? 0;
    }

    /// <summary>
    /// A missing key gives the default written here, not the current value, so a server save
    /// without a flag resets it. The defaults are not all false or 0: musicBeClick and soundBeClick
    /// start true and dayTXZPurchase starts at 1. Several keys differ from their field by a leading
    /// underscore, such as "_isGetPass" for isGetPass, and each must match the key used when
    /// saving.
    /// </summary>
    void ReadFlags(QDJSONObject curJson)
    {
        giveAwayGoldCoinsIsGet = curJson.GetBool("giveAwayGoldCoinsIsGet", false);
        autoBgBoardTutorial1 = curJson.GetBool("autoBgBoardTutorial1", false);
        autoBgBoardTutorial2 = curJson.GetBool("autoBgBoardTutorial2", false);
        firstLoadTip = curJson.GetBool("firstLoadTip", false);
        tongXinZhenTutor = curJson.GetBool("tongXinZhenTutor", false);
        tongXinZhenTutor2 = curJson.GetBool("tongXinZhenTutor2", false);
        tongXinZhenTutor3 = curJson.GetBool("tongXinZhenTutor3", false);
        tongXinZhenParrotTutor = curJson.GetBool("tongXinZhenParrotTutor", false);
        tongXinZhenParrotTutor2 = curJson.GetBool("tongXinZhenParrotTutor2", false);
        tongXinZhenParrotTutor3 = curJson.GetBool("tongXinZhenParrotTutor3", false);
        collegeTutorial = curJson.GetBool("collegeTutorial", false);
        isUserAddFive = curJson.GetBool("isUserAddFive", false);
        isGetPass = curJson.GetBool("_isGetPass", false);
        isGetParrotPass = curJson.GetBool("_isGetParrotPass", false);
        testBuyTXZ = curJson.GetBool("_testBuyTXZ", false);
        firstTXZUp = curJson.GetBool("_firstTXZUp", false);
        dayTXZPurchase = curJson.GetInt("_dayTXZPurchase", 1);
        firstParrotTXZUp = curJson.GetBool("_firstParrotTXZUp", false);
        firstJoinCollage = curJson.GetBool("_firstJoinCollage", false);
        firstEnery = curJson.GetBool("_firstEnery", false);
        testLog = curJson.GetBool("_testLog", false);
        canJump = curJson.GetBool("_canJump", false);
        musicBeClick = curJson.GetBool("musicBeClick", true);
        soundBeClick = curJson.GetBool("soundBeClick", true);
        joinCollegeWindow = curJson.GetBool("_joinCollegeWindow", false);
        firstConstructTutor = curJson.GetBool("firstConstructTutor", false);
        taskActivityIndex = curJson.GetDouble("taskActivityIndex", 0);
        alphaMapNight = curJson.GetFloat("alphaMapNight", 0);
        autoShowStartWindow = curJson.GetInt("autoShowStartWindow", 0);
    }

    /// <summary>
    /// The three collections are emptied before reading, so a missing key leaves its collection
    /// empty. Null list entries are skipped, while a null event value is stored as false under its
    /// name.
    /// </summary>
    void ReadTutorialsAndEvents(QDJSONObject curJson)
    {
        _passedTutorIndexSet.Clear();
        foreach (var value in curJson.Get("passedTutorIndex")?.list ?? [])
            if (value != null) _passedTutorIndexSet.Add(value.i);
        _completedTutorialIds.Clear();
        foreach (var value in curJson.Get("completedTutorialIds")?.list ?? [])
            if (value != null) _completedTutorialIds.Add(value.i);
        _events.Clear();
        foreach (var (name, value) in curJson.Get("events")?.dict ?? [])
            _events[name] = value?.b ?? false;
    }

    /// <summary>
    /// The list is cleared before the key is looked up, so a save without rewards empties it
    /// instead of keeping the old ones. Null entries become empty texts, which keeps the number of
    /// entries unchanged.
    /// </summary>
    void ReadVersionRewards(QDJSONObject curJson)
    {
        VersionRewardsList.Clear();
        if (curJson.Get("versionRewards")?.list is not { } rewards) return;
        foreach (var value in rewards) VersionRewardsList.Add(value?.s ?? "");
    }

    /// <summary>
    /// Most reads here pass the current value as the fallback, so a device save that lacks a key
    /// leaves that value alone. This differs from the reads in DeserializeFromJson, which fall back
    /// to fixed defaults.
    /// </summary>
    void ReadLocalOnly(QDJSONObject curJson)
    {
        _syncIsDirty = curJson.GetBool("syncIsDirty", _syncIsDirty);
        // The version never goes down: with 7 in the model, a saved 5 gives Max(5, 7) = 7 and a
        // saved 9 gives 9. A missing key compares the current value with itself.
        _configVersion = Math.Max(curJson.GetInt("configVersion", _configVersion), _configVersion);
        _installTime = curJson.GetInt("installTime", _installTime);
        // Times are stored as decimal text, so they go through ReadDecimalText and not a numeric
        // getter.
        _todayOnlineTime = ReadDecimalText(curJson, "todayOnlineTime", _todayOnlineTime);
        _lastLoginTime = ReadDecimalText(curJson, "lastLoginTime", _lastLoginTime);
        MusicEnabled = curJson.GetBool("musicEnabled", _musicEnabled);
        SoundEnabled = curJson.GetBool("soundEnabled", _soundEnabled);
        _loginPlatform = (PlatformType)curJson.GetInt("loginPlatform", (int)_loginPlatform);
        _lastDailyRewardTime = ReadDecimalText(curJson, "lastDailyRewardTime", _lastDailyRewardTime);
        _tutorIndex = curJson.GetInt("tutorIndex", _tutorIndex);
        _newTaskAvailable = curJson.GetBool("newTaskAvailable", _newTaskAvailable);
        _nextTimeResetGetFriendListTime = curJson.GetInt("nextTimeResetGetFriendListTime", _nextTimeResetGetFriendListTime);
        _getFriendListLastAccectTime = curJson.GetString("getFriendListLastAccectTime", _getFriendListLastAccectTime) ?? "-1";
        _currentVisitCount = curJson.GetInt("currentVisitCount", _currentVisitCount);
        Ad_viewCount = curJson.GetInt("Ad_viewCount", Ad_viewCount);
        _visitOtherCount = curJson.GetInt("visitOtherCount", _visitOtherCount);
        _lastVisitCount = curJson.GetInt("lastVisitCount", _lastVisitCount);
        // Falls back to map 0 when the key is missing, not to the current map as its neighbours
        // do.
        _lastMap = (MapType)curJson.GetInt("lastMap", 0);
        if (curJson.Get(LoadingTipsStatusKey) is { isDict: true } loadingTips) LoadingTipsStatus.DeserializeFromJson(loadingTips);
        if (curJson.Get("playerRate") is { isDict: true } rate) RateStatus.DeserializeFromJson(rate);
        ReadFriends(curJson);
        if (curJson.Get("dailyBonus") is { isDict: true } dailyBonus) DailyBonus.DeserializeFromJson(dailyBonus);
        // Refreshes _kept for the mail, community and archive records fetched from it below.
        _kept.ReadPhase(curJson, KeptPhase.LocalOnly, _currUser);
        // The save itself must hold a mail dictionary before the record in _kept is used, so a
        // record that is merely sitting in _kept does not refill the mailbox.
        if (_currUser && curJson.Get(QDRuna.Social.MailManager.SaveKey) is { isDict: true } && _kept.Get(QDRuna.Social.MailManager.SaveKey) is { } mails)
            QDRuna.Social.MailManager.current?.DeserializeFromJson(mails);
        if (_currUser && !MapEditorManager.BeMapEditorPlay) QDRuna.Social.MailVideoEnergyController.Current.DeserializeFromJson(curJson.Get(QDRuna.Social.MailVideoEnergyController.SaveKey));
        if (_currUser) QDRuna.Social.CommunityManager.Instance?.DeserializeFromJson(_kept.Get(QDRuna.Social.CommunityManager.SaveKey));
        if (_currUser) ArchiveCoordinator?.DeserializeFromJson(_kept.Get(ServerArchivesManager.SaveKey));
        // Takes a clone, so later changes to the pending payload are not made in the save's own
        // node.
        if (curJson.Get("dirtyPayload") is { isDict: true } payload) _dirtyPayload = payload.Clone();
        // Not limited to the current user: each device load raises it, after mails and community
        // data had their turn.
        EventManager.ExecuteEvent(CommunityRefreshMailsEvent);
    }

    /// <summary>A float64 saved as decimal text; a text that does not parse keeps the current value.</summary>
    static double ReadDecimalText(QDJSONObject curJson, string key, double current)
        => ArchiveNumber.TryParse(curJson.GetString(key), out double value) ? value : current;

    /// <summary>
    /// Upgrades a save in place to the current data version: a save older than version 2 gets the one-time
    /// task migration flag. Every save leaves marked as version 2.
    /// </summary>
    public static void UpdateJson(QDJSONObject? curJson, UserDataDeserializeType type)
    {
        // A null save is ignored, which lets callers pass one without checking.
        if (curJson == null) return;
        // A save without a version counts as version 0. Only the step numbered 1 changes anything
        // here; other steps pass through without effect.
        foreach (int version in UpgradeSteps(curJson.GetInt(Save_DataVersion, 0)))
            if (version == 1) curJson.Set(Save_EntranceTaskChange, 1);
        // Stamped after the steps, because they start from the stored version: stamping first
        // would make an old save look current and skip its migration.
        curJson.Set(Save_DataVersion, dataVersion);
    }
}
