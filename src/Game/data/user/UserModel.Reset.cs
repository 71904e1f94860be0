/*
 * Puts the user model into new-player state, whether or not its level and energy status exist yet.
 * Reset clears the model's own fields first, then home, stars, coins and items, then the kept
 * records and sub-models. Managers reached through static instances are touched only when
 * _currUser is set, so resetting another user's model leaves them alone. The notifications come
 * last, when listeners can read finished values.
 */
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    /// <summary>New-player state, in a fixed order: sync state, level, lives, friends and visits, avatar, coins, items, sub-models.</summary>
    public void Reset()
    {
        _syncNum = -1;
        _dirtyPayload = QDJSONObject.CreateDict();
        _syncIsDirty = false;
        _configVersion = GameConfig.Instance?.confVersion ?? 0;

        _passedTutorIndexSet.Clear();
        _completedTutorialIds.Clear();
        _friendsActionInfo.Clear();
        _lastClickActionTime.Clear();
        _updateScorelevels.Clear();
        _loginPlatform = PlatformType.None;

        // An existing status is reset in place, so references to it held elsewhere stay valid; it
        // is built only when none exists.
        if (_levelStatus != null) _levelStatus.Reset(1);
        else _levelStatus = new LevelStatus(this, 1, LevelGroupType.Main);

        if (energyStatus != null) energyStatus.Reset();
        else energyStatus = new EnergyStatus(this);
        DailyBonus.Reset();
        RateStatus.Reset();
        LoadingTipsStatus.Reset();

        _friendModels.Clear();
        _friendModelsSorted = [];
        _currentVisitCount = 0;
        _visitOtherCount = 0;
        Ad_viewCount = 0;
        _lastVisitCount = -1;

        ResetHome();

        // The upper bound is itself random, so low avatar ids come up more often than high ones.
        if (_currUser) _avatarId = QDRandom.GetRandomInt(1, QDRandom.GetRandomInt(1, MaxHeadIconCount - 1));

        _versionRewardsList?.Clear();
        ResetStars();

        CashBase = CommonConfig.Instance.initCash;
        _todayOnlineTime = 0;
        _lastLoginTime = 0;
        MusicEnabled = true;
        SoundEnabled = true;
        _tutorIndex = 1;
        _lastDailyRewardTime = 0;
        _newTaskAvailable = false;
        _getFriendListLastAccectTime = "-1";

        ResetStartingItems();

        // The daily bonus, tips skin, level log, mails, the bonus-level state and every not-yet-built sub-model
        // start empty; their owners give them their new-player state.
        _kept.Clear();
        if (_currUser) Level.BonusDataManager.Instance.Reset(this);
        TaskLastAndNewState.Reset();
        ResetDataModels();
        if (_currUser) QDRuna.Social.MailManager.current?.Clear();

        if (_currUser) Notify(ModelPropKey.UserTask, "");
        EventManager.ExecuteEvent(USER_MODEL_RESET_EVENT, this);
    }

    void ResetStartingItems()
    {
        // Clearing first means a prop that is not set below has no entry at all, not a zero count.
        _props.Clear();
        var props = PropConfig.Current;
        foreach (var startProp in StartingStartProps)
            SetPropBase(SysteItemType.StartProp, startProp, props.GetPropInitNum(startProp));
        SetPropBase(SysteItemType.Prop, PropsType.Spoon, props.GetPropInitNum(PropsType.Spoon));
    }

    /// <summary>
    /// A start prop left out of this list gets no starting count.
    /// </summary>
    static readonly StartPropType[] StartingStartProps =
        [StartPropType.Stripe, StartPropType.Square, StartPropType.ColorBomb, StartPropType.CrossAndStripe, StartPropType.DoublePlane];
}
