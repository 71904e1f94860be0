using QDRuna.Home;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>Where the user save writes a kept record, among its own keys.</summary>
public enum KeptSection
{
    /// <summary>Right after "Save_DataVersion".</summary>
    AfterDataVersion,
    /// <summary>The event and manager records after the flags.</summary>
    EventRecords,
    /// <summary>The device-only key after the visit counts.</summary>
    AfterVisits,
    /// <summary>The device-only keys after the friend records, at the end of the local form.</summary>
    AfterFriends,
}

/// <summary>When restoring reads a kept record.</summary>
public enum KeptPhase
{
    /// <summary>With the event and manager records, in every reading.</summary>
    EventRecords,
    /// <summary>With the task records, in every reading.</summary>
    Tasks,
    /// <summary>With the device-only keys, in a local reading only.</summary>
    LocalOnly,
}

/// <summary>One user-save key whose owner is not part of this build: where it is written and how it is read.</summary>
/// <param name="AsFound">An absent key forgets the kept value; otherwise the kept value stays until the key is present.</param>
/// <param name="NotWrittenInEditor">Written only while the map editor does not play.</param>
/// <param name="NotReadInEditor">Read only while the map editor does not play.</param>
/// <param name="CurrentUserOnly">Read only into the current user.</param>
public sealed record KeptKey(string Key, KeptSection Section, KeptPhase Phase, bool AsFound, bool NotWrittenInEditor = false, bool NotReadInEditor = false, bool CurrentUserOnly = false);

/// <summary>
/// The raw saved values of user-save records whose owner does not exist in this build: each is read as found
/// and written back unchanged under its key, so a save passes through without losing them. <see cref="Table"/>
/// is the one list of those keys; the save writer and reader both go through it.
/// </summary>
public sealed class KeptRecords
{
    /// <summary>The kept keys, each section and phase in the order the save writes and reads them.</summary>
    public static readonly IReadOnlyList<KeptKey> Table =
    [
        new("bonusData", KeptSection.AfterDataVersion, KeptPhase.Tasks, true, CurrentUserOnly: true),
        new("LimitTimeRankActivity", KeptSection.EventRecords, KeptPhase.EventRecords, true),
        new("PassLevelChestActivity", KeptSection.EventRecords, KeptPhase.EventRecords, true),
        new("RiDoKitchenStreakConfig", KeptSection.EventRecords, KeptPhase.EventRecords, true),
        new("AssetBundleDownSave", KeptSection.EventRecords, KeptPhase.EventRecords, true),
        new("CommunityManager", KeptSection.EventRecords, KeptPhase.LocalOnly, true),
        new("ServerArchives", KeptSection.EventRecords, KeptPhase.LocalOnly, true),
        new("GiftManager", KeptSection.EventRecords, KeptPhase.EventRecords, true),
        new("ActivityStartTimes", KeptSection.EventRecords, KeptPhase.EventRecords, true),
        new("PromotionManager", KeptSection.EventRecords, KeptPhase.EventRecords, true),
        new(QDRuna.Activities.PassportSeasonManager.SaveKey, KeptSection.EventRecords, KeptPhase.EventRecords, true),
        new("ADUserModel", KeptSection.EventRecords, KeptPhase.EventRecords, true, NotWrittenInEditor: true, NotReadInEditor: true),
        new("LevelChestManager", KeptSection.EventRecords, KeptPhase.EventRecords, true, NotWrittenInEditor: true, NotReadInEditor: true),
        new("offlinelevelLog", KeptSection.AfterFriends, KeptPhase.LocalOnly, true),
        new("mailData", KeptSection.AfterFriends, KeptPhase.LocalOnly, false, CurrentUserOnly: true),
    ];

    readonly Dictionary<string, QDJSONObject> _values = new(StringComparer.Ordinal);

    public QDJSONObject? Get(string key) => _values.GetValueOrDefault(key);

    /// <summary>Keeps a value under one of the table's keys until it is written.</summary>
    public void Set(string key, QDJSONObject value) => _values[key] = value;

    /// <summary>Forgets a kept value, as the owner's reset would.</summary>
    public void Remove(string key) => _values.Remove(key);

    /// <summary>Writes the kept values of one section, in table order.</summary>
    public void WriteSection(QDJSONObject json, KeptSection section)
    {
        foreach (var kept in Table)
            if (kept.Section == section && !(kept.NotWrittenInEditor && MapEditorManager.BeMapEditorPlay)) WriteTo(json, kept.Key);
    }

    /// <summary>Reads the kept values of one phase, each by its own rule.</summary>
    public void ReadPhase(QDJSONObject json, KeptPhase phase, bool currUser)
    {
        foreach (var kept in Table)
        {
            if (kept.Phase != phase || (kept.CurrentUserOnly && !currUser) || (kept.NotReadInEditor && MapEditorManager.BeMapEditorPlay)) continue;
            if (kept.AsFound) ReadAsFound(json, kept.Key);
            else ReadWhenPresent(json, kept.Key);
        }
    }

    /// <summary>Takes the value under the key as found: an absent or null value forgets the kept one.</summary>
    public void ReadAsFound(QDJSONObject json, string key)
    {
        if (json.TryGet(key, out var value)) _values[key] = value!.Clone();
        else _values.Remove(key);
    }

    /// <summary>Takes the value under the key only when it is present; otherwise the kept value stays.</summary>
    public void ReadWhenPresent(QDJSONObject json, string key)
    {
        if (json.TryGet(key, out var value)) _values[key] = value!.Clone();
    }

    /// <summary>Writes the kept value under its key, when one is kept.</summary>
    public void WriteTo(QDJSONObject json, string key)
    {
        if (_values.TryGetValue(key, out var value)) json.Add(key, value.Clone());
    }

    public void Clear() => _values.Clear();
}
