/*
 * Builds the json form of the user model that DeserializeFromJson reads back. SerializeToJson runs
 * the Write methods in a fixed order, each adding its keys to one shared dictionary, and ends with
 * either the upload keys or the device keys. Records owned by managers are first refreshed in
 * _kept with Set and then written by WriteSection, so each Set must come before the section that
 * carries it. When a manager is absent, or the model is not the current user's, its kept record is
 * left as it was. A key renamed here must be renamed in the reading code too, or its value falls
 * back on the next load.
 */
using QDRuna.Activities.LimitTimeRank;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    /// <summary>
    /// The user save: the keys of both forms in their fixed order, the sub-models, then the upload-only keys
    /// (<see cref="UserDataSerializeType.ServerFull"/>) or the device-only keys (<see cref="UserDataSerializeType.Local"/>).
    /// The model is not changed.
    /// </summary>
    public QDJSONObject SerializeToJson(UserDataSerializeType type)
    {
        // Returns nothing into this json: the push manager saves its own data alongside, and only
        // for the current user.
        if (_currUser) Sdk.PushManager.Instance?.SerializeToJson();
        var json = QDJSONObject.CreateDict();
        WriteProgress(json, type);
        WriteFlags(json);
        WriteEventRecords(json);
        WriteGoodsAndHome(json, type);
        // Has to follow the fixed keys, because a sub-model whose main key is already present is
        // logged and skipped. Run earlier, it would take the key first and the clash would surface
        // in a later Add instead.
        SerializeDataModels(json, type);
        // Each type other than ServerFull gets the device form.
        if (type == UserDataSerializeType.ServerFull) WriteServerOnly(json);
        else WriteLocalOnly(json);
        return json;
    }

    /// <summary>
    /// Level, stars and currency go into both forms. The order of the calls sets the order of the
    /// keys, including where the kept section after the data version lands.
    /// </summary>
    void WriteProgress(QDJSONObject json, UserDataSerializeType type)
    {
        json.Add("levelStatus", LevelStatus.SerializeToJson(type));
        json.Add("starInfo", StarInfo.SerializeToJson(type));
        if (_currUser) json.Add(PopularityOfCharactersConfig.SaveKey, PopularityOfCharactersConfig.Instance.SerializeToJson());
        // Written in both forms, but read back only by ReadLocalOnly, so a server override does
        // not change the model's version.
        json.Add("configVersion", _configVersion);
        // Marks the save as current, so that UpdateJson does not treat it as version 0 at the next
        // load.
        json.Add(Save_DataVersion, dataVersion);
        // Refreshes the kept bonus record just before the section is written. For another user's
        // model, the record read with that user's save stays in place.
        if (_currUser) _kept.Set(Level.BonusDataManager.SAVE_KEY, Level.BonusDataManager.Instance.SerializeToJson(type));
        _kept.WriteSection(json, KeptSection.AfterDataVersion);
        json.Add("energyStatus", EnergyStatus.SerializeToJson());
        json.Add("cash", _cash);
        json.Add("currReceivedIndex", _currReceivedIndex);
        json.Add("currBackGroundIndex", _currBackGroundIndex);
        json.Add("physicalEneryTime", _physicalEneryTime);
        json.Add("uploadArchiveTime", uploadArchiveTime);
        json.Add("expensesIncurred", allCost);
        json.Add("dailyFrequency", dailyFrequency);
        json.Add("nextUploadTime", nextUploadTime);
    }

    /// <summary>
    /// Mirrors ReadFlags key by key. A flag added to only one of the two methods either is never
    /// restored or comes back as its default after each load.
    /// </summary>
    void WriteFlags(QDJSONObject json)
    {
        json.Add("giveAwayGoldCoinsIsGet", giveAwayGoldCoinsIsGet);
        json.Add("autoBgBoardTutorial1", autoBgBoardTutorial1);
        json.Add("autoBgBoardTutorial2", autoBgBoardTutorial2);
        json.Add("firstLoadTip", firstLoadTip);
        json.Add("tongXinZhenTutor", tongXinZhenTutor);
        json.Add("tongXinZhenTutor2", tongXinZhenTutor2);
        json.Add("tongXinZhenTutor3", tongXinZhenTutor3);
        json.Add("tongXinZhenParrotTutor", tongXinZhenParrotTutor);
        json.Add("tongXinZhenParrotTutor2", tongXinZhenParrotTutor2);
        json.Add("tongXinZhenParrotTutor3", tongXinZhenParrotTutor3);
        json.Add("collegeTutorial", collegeTutorial);
        json.Add("isUserAddFive", isUserAddFive);
        json.Add("_isGetPass", isGetPass);
        json.Add("_isGetParrotPass", isGetParrotPass);
        json.Add("_testBuyTXZ", testBuyTXZ);
        json.Add("_firstTXZUp", firstTXZUp);
        json.Add("_dayTXZPurchase", dayTXZPurchase);
        json.Add("_firstParrotTXZUp", firstParrotTXZUp);
        json.Add("_firstJoinCollage", firstJoinCollage);
        // Kept so that the first-lives mail stays once-only across restarts.
        json.Add("_firstEnery", firstEnery);
        json.Add("_testLog", testLog);
        json.Add("_canJump", canJump);
        json.Add("musicBeClick", musicBeClick);
        json.Add("soundBeClick", soundBeClick);
        json.Add("_joinCollegeWindow", joinCollegeWindow);
        json.Add("firstConstructTutor", firstConstructTutor);
        json.Add("taskActivityIndex", taskActivityIndex);
        // Written so the once-only start-window offers stay once-only after a restart.
        json.Add("autoShowStartWindow", autoShowStartWindow);
    }

    /// <summary>
    /// Every Set here only updates _kept; nothing reaches the json until a WriteSection call. A
    /// condition that fails therefore does not drop a record, it leaves the last kept one to be
    /// written.
    /// </summary>
    void WriteEventRecords(QDJSONObject json)
    {
        if (_currUser && ArchiveCoordinator is { } archives) _kept.Set(ServerArchivesManager.SaveKey, archives.SerializeToJson());
        // Without a running community manager the record read at load is kept, so saving before
        // that manager starts does not lose it.
        if (_currUser && QDRuna.Social.CommunityManager.IsInstantiated)
            _kept.Set(QDRuna.Social.CommunityManager.SaveKey, QDRuna.Social.CommunityManager.Instance!.SerializeToJson());
        if (_currUser) _kept.Set(QDRuna.Activities.RiDoKitchenStreakConfig.SaveKey, QDRuna.Activities.RiDoKitchenStreakConfig.Instance.SerializeToJson());
        if (_currUser) _kept.Set(QDRuna.Activities.PassLevelChestActivityConfig.SaveKey, QDRuna.Activities.PassLevelChestActivityConfig.Instance.SerializeToJson());
        if (_currUser) _kept.Set(LimitTimeRankActivityConfig.SaveKey, LimitTimeRankActivityConfig.Current.SerializeToJson());
        // During map editor play the ads and chest records are not refreshed, so what happens in a
        // test run does not enter the save.
        if (_currUser && !MapEditorManager.BeMapEditorPlay && ADControl.Instance is { } ads) _kept.Set(ADUserModel.UserKey, ads.adUserModel.SerializeToJson());
        if (_currUser && !MapEditorManager.BeMapEditorPlay && LevelChestManager.Instance is { } chest) _kept.Set(LevelChestManager.UserModelKey, chest.SerializeToJson());
        if (_currUser) _kept.Set(GiftManager.SaveKey, GiftManager.Instance.SerializeToJson());
        // Promotions must have finished initialising before they may replace the kept record;
        // until then their data could be incomplete, and the record from the last load is the one
        // to preserve.
        if (_currUser && PromotionManager.IsInstantiated && PromotionManager.Instance is { Inited: true } promotions) _kept.Set(PromotionManager.SaveKey, promotions.SerializeToJson(false));
        if (_currUser && QDRuna.Activities.PassportSeasonManager.Instance is { } localPasses) _kept.Set(QDRuna.Activities.PassportSeasonManager.SaveKey, localPasses.SerializeToJson());
        // Comes after all the Set calls above, so the section carries their fresh values.
        _kept.WriteSection(json, KeptSection.EventRecords);
        json.Add(IAPUserModel.MainKey, IAPUserModel.Current.SerializeToJson());
    }

    /// <summary>The cloud-archive coordinator when the game runs one; its parts still to upload are saved with the current user.</summary>
    static ServerArchivesManager? ArchiveCoordinator => ServerArchivesManager.IsInstantiated ? ServerArchivesManager.Instance : null;

    /// <summary>
    /// Each collection is written even when empty, so its key is present and the reader sees an
    /// empty collection.
    /// </summary>
    void WriteGoodsAndHome(QDJSONObject json, UserDataSerializeType type)
    {
        var unlockProps = QDJSONObject.CreateDict();
        foreach (var (id, unlocked) in _unlockProps) unlockProps.Add(id, unlocked);
        json.Add("unlockProps", unlockProps);

        var props = QDJSONObject.CreateDict();
        // A negative count is saved as 0, so -3 in _props becomes 0 in the save while _props
        // itself keeps -3.
        foreach (var (id, count) in _props) props.Add(id, Math.Max(count, 0));
        json.Add("props", props);

        json.Add("passedTutorIndex", IntList(_passedTutorIndexSet));
        json.Add("completedTutorialIds", IntList(_completedTutorialIds));

        var events = QDJSONObject.CreateDict();
        foreach (var (name, played) in _events) events.Add(name, played);
        json.Add("events", events);

        // Tasks, skins and skin groups are turned into json by their own helpers.
        json.Add("tasks", TasksToJson());
        json.Add("alphaMapNight", alphaMapNight);
        json.Add("skins", SkinsToJson(type));
        json.Add("skinGroups", SkinGroupsToJson());

        var names = QDJSONObject.CreateDict();
        foreach (var (key, name) in _objNames) names.Add(key, name);
        json.Add("objNames", names);

        json.Add("avatarId", _avatarId);
        // Matches the load, where the rewards are read only for the current user.
        if (_currUser) json.Add("versionRewards", TextList(VersionRewardsList));
    }

    /// <summary>
    /// maxRoom is worked out by MaxRoom() at the moment of saving. The payload is cloned so that
    /// the returned json does not share the model's own node.
    /// </summary>
    void WriteServerOnly(QDJSONObject json)
    {
        json.Add("maxRoom", MaxRoom());
        json.Add("dirtyPayload", _dirtyPayload.Clone());
    }

    /// <summary>
    /// The counterpart of ReadLocalOnly, which restores most of these keys. A server override does
    /// not run that method, so a value that must survive an override belongs here and there, not in
    /// the groups shared by both forms.
    /// </summary>
    void WriteLocalOnly(QDJSONObject json)
    {
        json.Add("lastMap", (int)_lastMap);
        json.Add("syncNum", _syncNum);
        json.Add("syncIsDirty", _syncIsDirty);
        json.Add("installTime", _installTime);
        json.Add("loginPlatform", (int)_loginPlatform);
        // Formatted as text because ReadDecimalText parses text on load; the login time and daily
        // reward time follow the same rule.
        json.Add("todayOnlineTime", ArchiveNumber.Format(_todayOnlineTime));
        json.Add("lastLoginTime", ArchiveNumber.Format(_lastLoginTime));
        json.Add("musicEnabled", _musicEnabled);
        json.Add("soundEnabled", _soundEnabled);
        json.Add("tutorIndex", _tutorIndex);
        json.Add("lastDailyRewardTime", ArchiveNumber.Format(_lastDailyRewardTime));
        json.Add("dailyBonus", DailyBonus.SerializeToJson());
        json.Add("newTaskAvailable", _newTaskAvailable);
        json.Add("getFriendListLastAccectTime", _getFriendListLastAccectTime);
        json.Add("nextTimeResetGetFriendListTime", _nextTimeResetGetFriendListTime);
        json.Add("currentVisitCount", _currentVisitCount);
        json.Add("Ad_viewCount", Ad_viewCount);
        json.Add("visitOtherCount", _visitOtherCount);
        json.Add("lastVisitCount", _lastVisitCount);
        _kept.WriteSection(json, KeptSection.AfterVisits);
        json.Add(LoadingTipsStatusKey, LoadingTipsStatus.SerializeToJson());
        json.Add("playerRate", RateStatus.SerializeToJson());
        json.Add("friendModels", FriendsToJson());
        // The mailbox is saved only once it exists; before that, the kept mails from the last load
        // go out unchanged. The Set has to stay above the section written next.
        if (_currUser && QDRuna.Social.MailManager.IsCurrentInstantiated)
            _kept.Set(QDRuna.Social.MailManager.SaveKey, QDRuna.Social.MailManager.current!.SerializeToJson());
        _kept.WriteSection(json, KeptSection.AfterFriends);
        if (_currUser && !MapEditorManager.BeMapEditorPlay) json.Add(QDRuna.Social.MailVideoEnergyController.SaveKey, QDRuna.Social.MailVideoEnergyController.Current.SerializeToJson());
        // Read back in DeserializeFromJson right after the tasks, not in ReadLocalOnly.
        json.Add(TaskLastAndNewStateKey, TaskLastAndNewState.SerializeToJson());
        // starNum is held on TaskUpdateShow and not on this model, so only the current user's save
        // may carry it.
        if (_currUser) json.Add(TaskStarNumKey, TaskUpdateShow.starNum);
        // Kept on the device too, so the server's entries this version does not understand survive a restart.
        json.Add("dirtyPayload", _dirtyPayload.Clone());
    }

    /// <summary>
    /// Keeps the order in which the values are enumerated, and gives an empty list, not null, when
    /// there are none.
    /// </summary>
    static QDJSONObject IntList(IEnumerable<int> values)
    {
        var list = QDJSONObject.CreateList();
        foreach (int value in values) list.Add(value);
        return list;
    }

    /// <summary>
    /// The text version of IntList; empty texts are written as they are, so the entry count
    /// survives a save and load.
    /// </summary>
    static QDJSONObject TextList(IEnumerable<string> values)
    {
        var list = QDJSONObject.CreateList();
        foreach (var value in values) list.Add(value);
        return list;
    }
}
