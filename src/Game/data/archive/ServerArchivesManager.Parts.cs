/*
 * Maps the numbered archive parts to characters, activities and home areas, and converts between
 * the user's state and each part's text. RequestUploadArchives calls GetUploadArchive for each
 * part it considers, and compares the text with archiveCacheInGame to skip unchanged parts. In the
 * other direction, ReadDownload fills archiveCache and _archiveCacheOrder, then SetSyncingServer
 * calls SetUserModelByArchives, which reads both and refills archiveCacheInGame. SetSyncingServer
 * empties the downloaded parts afterwards, so the rebuild has to run before that. Writers and
 * readers are paired by part: a text written here must stay readable by the matching reader.
 */
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Social;

namespace QDRuna.Data;

/// <summary>
/// The parts of the cloud archive: which character, activity and home area each part stands for, the text each
/// part is uploaded with, and how a downloaded set of parts rebuilds the user.
/// </summary>
public sealed partial class ServerArchivesManager
{
    /// <summary>The sixteen home areas, in the order of their task and skin parts.</summary>
    public static readonly IReadOnlyList<string> AreaNames =
    [
        "FourAreas", "Entrance", "LivingRoom", "PianoRoom", "Bedroom", "Toilet", "DiningRoom", "Kitchen",
        "SittingRoom", "Garden", "Garage", "Swimming", "GameRoom", "FitnessRoom", "SunkenPlaza", "Library",
    ];

    /// <summary>Part 22 + n − 1 carries character "Cn".</summary>
    public static readonly IReadOnlyDictionary<ArchiveType, string> charactorArchiveType =
        Enumerable.Range(1, 25).ToDictionary(n => ArchiveType.Charactor_C1 + (n - 1), n => "C" + n);

    /// <summary>
    /// The two enums name some entries differently (WhackMoleActivity stands for WhackMole), so a
    /// pair cannot be derived by name. UploadAllActivitiesArchives queues every key of this table.
    /// </summary>
    public static readonly IReadOnlyDictionary<ArchiveType, ActivityType> activityArchiveType = new Dictionary<ArchiveType, ActivityType>
    {
        [ArchiveType.RiDoKitchenStreak] = ActivityType.RiDoKitchenStreak,
        [ArchiveType.MusicShowWinStreak] = ActivityType.MusicShowWinStreak,
        [ArchiveType.DogTreasure] = ActivityType.DogTreasure,
        [ArchiveType.Hunting] = ActivityType.Hunting,
        [ArchiveType.Manuscripts] = ActivityType.Manuscripts,
        [ArchiveType.PassCard] = ActivityType.PassCard,
        [ArchiveType.FlowerPlanting] = ActivityType.FlowerPlanting,
        [ArchiveType.SmallPlane] = ActivityType.SmallPlane,
        [ArchiveType.Turntable] = ActivityType.Turntable,
        [ArchiveType.MiniTravelerActivity] = ActivityType.MiniTravelerActivity,
        [ArchiveType.WhackMoleActivity] = ActivityType.WhackMole,
        [ArchiveType.SailingOnActivity] = ActivityType.SailingOn,
        [ArchiveType.PiggyBankActivity] = ActivityType.PiggyBank,
    };

    /// <summary>
    /// The part is FourAreasTask plus the area's index, so "Bedroom" (index 4) is FourAreasTask +
    /// 4. Reordering AreaNames, or inserting into it, would attach stored parts to other areas.
    /// Static fields initialise in textual order, so AreaNames must stay declared above this.
    /// </summary>
    public static readonly IReadOnlyDictionary<ArchiveType, string> taskArchiveType =
        AreaNames.Select((area, i) => (area, i)).ToDictionary(a => ArchiveType.FourAreasTask + a.i, a => a.area);

    /// <summary>
    /// Same index rule from a different base: "Library" (index 15) is FourAreasSkin + 15. The enum
    /// must keep sixteen consecutive values from that base.
    /// </summary>
    public static readonly IReadOnlyDictionary<ArchiveType, string> skinArchiveType =
        AreaNames.Select((area, i) => (area, i)).ToDictionary(a => ArchiveType.FourAreasSkin + a.i, a => a.area);

    /// <summary>Every part in ascending order: what full uploads and full downloads use.</summary>
    public IReadOnlyList<ArchiveType> allArchiveTypes = BuildAllArchiveTypes();

    /// <summary>
    /// Sorts by numeric value and leaves out UploadTime, which DeserializeFromJson also refuses as
    /// a requested part.
    /// </summary>
    static ArchiveType[] BuildAllArchiveTypes()
        => [.. Enum.GetValues<ArchiveType>().Where(t => t != ArchiveType.UploadTime).Order()];

    public static ArchiveType GetArchiveTypeByCharactor(string id) => Find(charactorArchiveType, id);

    public static ArchiveType GetArchiveTypeByActivityType(ActivityType type) => Find(activityArchiveType, type);

    /// <summary>
    /// UploadArchivesByTaskFinish queues whatever this returns, so an area missing from the table
    /// queues Local.
    /// </summary>
    public static ArchiveType GetArchieveTypeByTask(string area) => Find(taskArchiveType, area);

    public static ArchiveType GetArchieveTypeBySkin(string area) => Find(skinArchiveType, area);

    /// <summary>
    /// Reverse lookup by scanning the values; strings compare by exact case, so "C3" gives
    /// Charactor_C1 + 2 while "c3" gives Local.
    /// </summary>
    static ArchiveType Find<T>(IReadOnlyDictionary<ArchiveType, T> table, T value)
    {
        foreach (var (type, entry) in table)
            if (EqualityComparer<T>.Default.Equals(entry, value)) return type;
        // Local is itself a real part with a writer and a reader, so callers get a part they can
        // queue and not an error.
        return ArchiveType.Local;
    }

    /// <summary>
    /// The text a part is uploaded with, from the current user; the empty text for parts without a writer
    /// (the old single skin and task parts, and parts whose owner keeps nothing on this device yet).
    /// </summary>
    public string GetUploadArchive(ArchiveType type)
    {
        if (User is not { } user) return "";
        // The three tables are tried before the switch, so area and character parts need no arms
        // of their own below.
        if (taskArchiveType.TryGetValue(type, out var taskArea)) return user.TaskInfoSerializeToVBO(taskArea);
        if (skinArchiveType.TryGetValue(type, out var skinArea)) return user.SkinStatusSerializeToVBO(skinArea);
        if (charactorArchiveType.TryGetValue(type, out var charactor))
            return user.GetDataModel<CharacterInfoUserModel>()?.CharactorSerializeToVBO(charactor) ?? "";
        // A new part needs an arm here and a case in ReadPart. A manager or model that does not
        // exist yields the empty text.
        return type switch
        {
            ArchiveType.Local => user.OthersSerializeToVBO(),
            ArchiveType.AvatarId => ArchiveNumber.Format(user.avataId),
            ArchiveType.Level => user.LevelStatus.SerializeToVBO(),
            ArchiveType.Star => user.StarInfo.SerializeToVBO(),
            ArchiveType.Coin => user.ItemsSerializeToVBO(),
            ArchiveType.Energy => user.EnergyStatus.SerializeToVBO(),
            ArchiveType.Props => user.PropsSerializeToVBO(),
            ArchiveType.UnlockProps => user.UnlockPropsSerializeToVBO(),
            ArchiveType.SkinGroup => user.SkinGroupStatusSerializeToVBO(),
            ArchiveType.Events => user.EventsSerializeToVBO(),
            ArchiveType.PlayingSelectBG => ArchiveNumber.Format(user.currBackGroundIndex),
            ArchiveType.DailyBonus => user.DailyBonusSerializeToVBO(),
            ArchiveType.PassedTutorIndex => user.PassedTutorIndexSerializeToVBO(),
            ArchiveType.CompletedTutorialIds => user.CompletedTutorialIdsSerializeToVBO(),
            ArchiveType.C1Name => user.GetObjectName("C1"),
            ArchiveType.C4Name => UserModel.GetObjectNameByServerArchive("C4", user),
            ArchiveType.C9Name => UserModel.GetObjectNameByServerArchive("C9", user),
            ArchiveType.DiscountVoucher => user.GetDataModel<DiscountVoucherModel>()?.SerializeToVBO() ?? "",
            ArchiveType.Iap => IAPUserModel.Current.SerializeToVBO(),
            ArchiveType.DataVersion => ArchiveNumber.Format(user.DataVersion),
            ArchiveType.Community => CommunityManager.Instance?.SerializeToVBO().ToString() ?? "",
            ArchiveType.Mails => MailManager.current?.SerializeToVBO().ToString() ?? "",
            ArchiveType.PassportSeason => PassportSeasonManager.Instance?.SerializeToVBO().ToString() ?? "",
            _ => "",
        };
    }

    /// <summary>
    /// Rebuilds the current user from the downloaded parts: a new player first, then each part's reader in the
    /// order the parts came, then the area tasks and skins, the data upgrade from the server's version, a save
    /// and the login hook. Parts the server already has are remembered, so only changes go back.
    /// </summary>
    public void SetUserModelByArchives()
    {
        // Without a user nothing is read, saved or uploaded.
        if (User is not { } user) return;
        // Comes before any reader, so a part missing from the download keeps what Reset left and
        // not the previous copy's progress.
        user.Reset();
        // A part the server did not send then has no known text, so the next changed-only upload
        // that includes it sends it.
        archiveCacheInGame.Clear();
        var tasks = new Dictionary<string, string>(StringComparer.Ordinal);
        var skins = new Dictionary<string, string>(StringComparer.Ordinal);
        var charactors = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in _archiveCacheOrder)
        {
            // The key is always present: ReadDownload adds a type to the order list and to the
            // dictionary together, and SetSyncingServer clears both.
            var text = archiveCache[type];
            archiveCacheInGame[type] = text;
            // Area and character texts are gathered first because their readers take the whole map
            // at once. Empty character texts are dropped here, while empty task and skin texts are
            // passed on.
            if (taskArchiveType.TryGetValue(type, out var taskArea)) tasks[taskArea] = text;
            else if (skinArchiveType.TryGetValue(type, out var skinArea)) skins[skinArea] = text;
            else if (charactorArchiveType.TryGetValue(type, out var charactor)) { if (text.Length > 0) charactors[charactor] = text; }
            else ReadPart(user, type, text);
        }
        if (tasks.Count > 0) user.TaskInfoDeserializeFormVBO(tasks);
        // Runs after the loop, so per-area skins are applied after the old single Skin part that
        // ReadPart handles.
        if (skins.Count > 0) user.SkinStatusDeserializeFormVBO(skins);
        RestoreCharacterBook(user, charactors);
        // Uses the version ReadDownload took from the DataVersion part, and runs once all parts
        // are loaded.
        bool upgraded = user.UpdateDataVersions(serverDataVersion);
        if (user.CurrUser) Social.AchievementConfig.Current.TryGotAchievementIds(user);
        // Saving after the upgrade and the achievement check stores the finished state on the
        // device.
        GameManager.Instance?.SaveData();
        user.OnUserLogin(true);
        user.RefreshCounters();
        SetArchivesStep(ArchivesStep.ArchivesUpload);
        // Compares with the texts remembered in the loop, so only parts whose text now differs, or
        // that the server did not send, go out.
        if (upgraded) UploadAllArchives(false, null);
    }

    /// <summary>The book takes the non-empty character parts, then always re-derives what the player's progress unlocks.</summary>
    static void RestoreCharacterBook(UserModel user, Dictionary<string, string> charactors)
    {
        // A user without a character book skips both the restored parts and the unlock check.
        if (user.GetDataModel<CharacterInfoUserModel>() is not { } book) return;
        if (charactors.Count > 0) book.DeserializeFromVBO(charactors);
        book.CheckUnlockCharactorsByVBO();
    }

    /// <summary>
    /// Handles the parts outside the three tables; a type without a case is ignored. DataVersion
    /// has none because ReadDownload has already parsed it into serverDataVersion.
    /// </summary>
    static void ReadPart(UserModel user, ArchiveType type, string text)
    {
        switch (type)
        {
            case ArchiveType.Local: user.OthersDeserializeFormVBO(text); break;
            case ArchiveType.AvatarId: user.AvatarIdDeserializeFormVBO(text); break;
            case ArchiveType.Level: user.LevelStatus.DeserializeFromVBO(text); break;
            case ArchiveType.Star: user.StarInfo.DeserializeFromVBO(text); break;
            case ArchiveType.Coin: user.ItemsDeserializeFormVBO(text); break;
            case ArchiveType.Energy: user.EnergyStatus.DeserializeFromVBO(text); break;
            case ArchiveType.Props: user.PropsDeserializeFormVBO(text); break;
            case ArchiveType.UnlockProps: user.UnlockPropsDeserializeFormVBO(text); break;
            case ArchiveType.Skin: user.SkinStatusDeserializeFormVBO(text); break;
            case ArchiveType.SkinGroup: user.SkinGroupStatusDeserializeFormVBO(text); break;
            case ArchiveType.Events: user.EventsDeserializeFormVBO(text); break;
            case ArchiveType.PlayingSelectBG: user.BackGroundIndexDeserializeFormVBO(text); break;
            case ArchiveType.DailyBonus: user.DailyBonusDeserializeFormVBO(text); break;
            case ArchiveType.PassedTutorIndex: user.PassedTutorIndexDeserializeFormVBO(text); break;
            case ArchiveType.CompletedTutorialIds: user.CompletedTutorialIdsDeserializeFormVBO(text); break;
            case ArchiveType.C1Name:
                // An unchanged name does not go through the setter.
                if (text != user.PlayerName) user.SetObjectName("C1", text, false);
                break;
            // C4 and C9 use the server-archive name methods in both directions, so change this
            // reader together with its writer in GetUploadArchive.
            case ArchiveType.C4Name: user.SetObjectNameByServerArchive("C4", text); break;
            case ArchiveType.C9Name: user.SetObjectNameByServerArchive("C9", text); break;
            // When the manager has no instance, the downloaded text is not applied; the same holds
            // for mails and the passport season.
            case ArchiveType.Community: CommunityManager.Instance?.DeserializeFromVBO(text); break;
            case ArchiveType.Mails: MailManager.current?.DeserializeFromVBO(text); break;
            case ArchiveType.DiscountVoucher: user.GetDataModel<DiscountVoucherModel>()?.DeserializeFromVBO(text); break;
            case ArchiveType.Iap: IAPUserModel.Current.DeserializeFromVBO(text); break;
            case ArchiveType.PassportSeason: PassportSeasonManager.Instance?.DeserializeFromVBO(text); break;
        }
    }
}
