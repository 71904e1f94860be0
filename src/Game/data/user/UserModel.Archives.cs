using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace QDRuna.Data;

/// <summary>The cloud-archive forms of the user model's own parts: one writer and one reader per part.</summary>
public sealed partial class UserModel
{
    static ArchivesVBO NewValue(int level) => ArchivesVBO.NewArchivesVBO("", level, false);

    static ArchivesVBO Split(string? text, int level) => ArchivesVBO.NewArchivesVBO(text ?? "", level, true);

    /// <summary>The items of a value split at its level, each as text (an empty value is one empty item).</summary>
    static IEnumerable<string> Items(string? text, int level)
    {
        var vbo = Split(text, level);
        for (int i = 0; i < vbo.GetSplitAttrLength(); i++) yield return vbo.GetSplitAttr(i) ?? "";
    }

    // ---- coins ----

    public string ItemsSerializeToVBO() => NewValue(0).AddAttr(_cash).ToString();

    public void ItemsDeserializeFormVBO(string? text) => CashBase = Split(text, 0).GetSplitAttrInt(0, 0);

    // ---- item counts and unlock marks ----

    static int StoreItemNumber(string systemId)
    {
        GetTypeBySystemIdOrNone(systemId, out var type, out var subType);
        return SDKDataExtra.GetSDKItemID(type, subType);
    }

    static void GetTypeBySystemIdOrNone(string systemId, out SysteItemType type, out object subType)
    {
        try
        {
            GetTypeBySystemId(systemId, out type, out subType);
        }
        catch (ArgumentException)
        {
            type = 0;
            subType = 0;
        }
    }

    static string SystemIdOfStoreItem(int itemNumber)
    {
        SDKDataExtra.GetSystemTypeBySDKItemId(itemNumber, out var type, out int subType);
        return GetSystemId(type, subType);
    }

    public string PropsSerializeToVBO()
    {
        var value = NewValue(1);
        foreach (var (id, count) in _props) value.AddAttr(NewValue(0).AddAttr(StoreItemNumber(id)).AddAttr(count));
        return value.ToString();
    }

    /// <summary>Replaces every count by the part's records.</summary>
    public void PropsDeserializeFormVBO(string? text)
    {
        _props.Clear();
        foreach (var item in Items(text, 1))
        {
            var record = Split(item, 0);
            SetPropBase(SystemIdOfStoreItem(record.GetSplitAttrInt(0, 0)), record.GetSplitAttrInt(1, 0));
        }
    }

    public string UnlockPropsSerializeToVBO()
    {
        var value = NewValue(1);
        foreach (var (id, unlocked) in _unlockProps) value.AddAttr(NewValue(0).AddAttr(StoreItemNumber(id)).AddAttr(unlocked));
        return value.ToString();
    }

    /// <summary>Replaces the marks; false marks are dropped.</summary>
    public void UnlockPropsDeserializeFormVBO(string? text)
    {
        _unlockProps.Clear();
        foreach (var item in Items(text, 1))
        {
            var record = Split(item, 0);
            if (record.GetSplitAttrBool(1, false)) SetPropUnlock(SystemIdOfStoreItem(record.GetSplitAttrInt(0, 0)));
        }
    }

    // ---- skins ----

    /// <summary>The statuses of the area's skins whose skin item exists.</summary>
    public string SkinStatusSerializeToVBO(string area)
    {
        var value = NewValue(2);
        foreach (var (id, status) in _skins)
            if (SkinConfig.Current.GetSkinItem(id)?.areaId == area) value.AddAttr(status.SerializeToVBO());
        return value.ToString();
    }

    /// <summary>The skins of every area part: the statuses are cleared once, then each part is read.</summary>
    public void SkinStatusDeserializeFormVBO(IReadOnlyDictionary<string, string> areaTexts)
    {
        _skins.Clear();
        foreach (var text in areaTexts.Values) SkinStatusDeserializeFormVBO(text);
    }

    /// <summary>Reads one part's statuses into the stored ones; skins the configuration does not have are dropped.</summary>
    public void SkinStatusDeserializeFormVBO(string? text)
    {
        foreach (var item in Items(text, 2))
        {
            var read = new SkinStatus();
            read.DeserializeFormVBO(item);
            if (SkinConfig.Current.GetSkinItemByIntId(read.IntId) is not { } skin) continue;
            if (_skins.TryGetValue(skin.id, out var status)) status.DeserializeFormVBO(item);
            else
            {
                read.SetInfo(this, skin.id, read.IntId);
                _skins[skin.id] = read;
            }
        }
    }

    /// <summary>The old single skin part: every skin now travels in its area's part.</summary>
    public string SkinSerializeToVBO() => "";

    public string SkinGroupStatusSerializeToVBO()
    {
        var value = NewValue(2);
        foreach (var group in _skinGroups.Values) value.AddAttr(group.SerializeToVBO());
        return value.ToString();
    }

    public void SkinGroupStatusDeserializeFormVBO(string? text)
    {
        _skinGroups.Clear();
        foreach (var item in Items(text, 2))
        {
            var read = new SkinGroupStatus();
            read.DeserializeFormVBO(item);
            if (_skinGroups.TryGetValue(read.Id, out var group)) group.DeserializeFormVBO(item);
            else
            {
                read.SetInfo(this);
                _skinGroups[read.Id] = read;
            }
        }
    }

    // ---- tasks ----

    /// <summary>The old single task part: every task now travels in its area's part.</summary>
    public string TaskSerializeToVBO() => "";

    /// <summary>The states of the area's tasks, each with its integer id modulo 1000.</summary>
    public string TaskInfoSerializeToVBO(string area)
    {
        var value = NewValue(1);
        foreach (var (id, task) in _tasks)
            if (TaskConfig.Current.GetItem(id)?.areaId == area) value.AddAttr(task.SerializeToVBO());
        return value.ToString();
    }

    /// <summary>
    /// Rebuilds the tasks from every area part: every configured task starts fresh, each item finds its row by
    /// the area's integer id × 1000 plus its own, unknown items are skipped, then every task re-checks.
    /// </summary>
    public void TaskInfoDeserializeFormVBO(IReadOnlyDictionary<string, string> areaTexts)
    {
        ResetTasksFromTable();
        foreach (var (area, text) in areaTexts)
        {
            var areaItem = AreaConfig.Current.GetItem(area);
            foreach (var item in Items(text, 1))
            {
                var read = new TaskInfo();
                read.DeserializeFromVBO(item);
                if (areaItem != null) read.SetIntID(areaItem.intID * 1000 + read.IntID);
                if (TaskConfig.Current.GetItemByIntId(read.IntID) is not { } row) continue;
                if (_tasks.TryGetValue(row.id, out var task))
                {
                    task.DeserializeFromVBO(item);
                    // The item holds the id within its area; the state keeps its row's full id.
                    task.SetIntID(row.intID);
                }
                else
                {
                    read.SetInfo(this, row.id);
                    _tasks[row.id] = read;
                }
            }
        }
        AmendAllTasks();
    }

    // ---- played events ----

    public string EventsSerializeToVBO()
    {
        var value = NewValue(1);
        foreach (var (name, played) in _events) value.AddAttr(NewValue(0).AddAttr(name).AddAttr(played));
        return value.ToString();
    }

    /// <summary>
    /// Replaces the played events. The flag is the last field and the name everything before it, so a name
    /// holding "_" keeps its flag.
    /// </summary>
    public void EventsDeserializeFormVBO(string? text)
    {
        _events.Clear();
        foreach (var item in Items(text, 1))
        {
            int split = item.LastIndexOf('_');
            string name = split < 0 ? item : item[..split];
            bool played = split >= 0 && Split(item[(split + 1)..], 0).GetSplitAttrBool(0, false);
            _events[name] = played;
        }
    }

    // ---- daily bonus ----

    /// <summary>The sign-in chest index, then the daily-bonus record's own value.</summary>
    public string DailyBonusSerializeToVBO() => NewValue(1).AddAttr(_currReceivedIndex).AddAttr(DailyBonus.SerializeToVBO()).ToString();

    public void DailyBonusDeserializeFormVBO(string? text)
    {
        var vbo = Split(text, 1);
        _currReceivedIndex = vbo.GetSplitAttrInt(0, -1);
        DailyBonus.DeserializeFromVBO(vbo.GetSplitAttr(1));
    }

    // ---- tutorials ----

    /// <summary>Only the largest passed step: passing a step counts as passing every earlier one.</summary>
    public string PassedTutorIndexSerializeToVBO()
        => NewValue(0).AddAttr(_passedTutorIndexSet.Where(step => step > 0).DefaultIfEmpty(0).Max()).ToString();

    public void PassedTutorIndexDeserializeFormVBO(string? text)
    {
        _passedTutorIndexSet.Clear();
        var vbo = Split(text, 0);
        int largest = 0;
        for (int i = 0; i < vbo.GetSplitAttrLength(); i++) largest = Math.Max(largest, vbo.GetSplitAttrInt(i, -1));
        _passedTutorIndexSet.Add(largest);
    }

    public string CompletedTutorialIdsSerializeToVBO()
    {
        var value = NewValue(0);
        foreach (int id in _completedTutorialIds) value.AddAttr(id);
        return value.ToString();
    }

    public void CompletedTutorialIdsDeserializeFormVBO(string? text)
    {
        _completedTutorialIds.Clear();
        var vbo = Split(text, 0);
        for (int i = 0; i < vbo.GetSplitAttrLength(); i++) _completedTutorialIds.Add(vbo.GetSplitAttrInt(i, -1));
    }

    // ---- the one-time flags ----

    /// <summary>The 20 fields of the local part, in their fixed order.</summary>
    public string OthersSerializeToVBO()
        => NewValue(0)
            .AddAttr(giveAwayGoldCoinsIsGet).AddAttr(autoBgBoardTutorial1).AddAttr(autoBgBoardTutorial2)
            .AddAttr(collegeTutorial).AddAttr(isUserAddFive).AddAttr(isGetPass).AddAttr(firstTXZUp)
            .AddAttr(firstJoinCollage).AddAttr(joinCollegeWindow).AddAttr(tongXinZhenTutor)
            .AddAttr(tongXinZhenTutor2).AddAttr(tongXinZhenTutor3).AddAttr(firstConstructTutor)
            .AddAttr(autoShowStartWindow).AddAttr(taskActivityIndex).AddAttr(firstParrotTXZUp)
            .AddAttr(isGetParrotPass).AddAttr(tongXinZhenParrotTutor).AddAttr(tongXinZhenParrotTutor2)
            .AddAttr(tongXinZhenParrotTutor3).ToString();

    public void OthersDeserializeFormVBO(string? text)
    {
        var vbo = Split(text, 0);
        giveAwayGoldCoinsIsGet = vbo.GetSplitAttrBool(0, false);
        autoBgBoardTutorial1 = vbo.GetSplitAttrBool(1, false);
        autoBgBoardTutorial2 = vbo.GetSplitAttrBool(2, false);
        collegeTutorial = vbo.GetSplitAttrBool(3, false);
        isUserAddFive = vbo.GetSplitAttrBool(4, false);
        isGetPass = vbo.GetSplitAttrBool(5, false);
        firstTXZUp = vbo.GetSplitAttrBool(6, false);
        firstJoinCollage = vbo.GetSplitAttrBool(7, false);
        joinCollegeWindow = vbo.GetSplitAttrBool(8, false);
        tongXinZhenTutor = vbo.GetSplitAttrBool(9, false);
        tongXinZhenTutor2 = vbo.GetSplitAttrBool(10, false);
        tongXinZhenTutor3 = vbo.GetSplitAttrBool(11, false);
        firstConstructTutor = vbo.GetSplitAttrBool(12, false);
        autoShowStartWindow = vbo.GetSplitAttrInt(13, 0);
        taskActivityIndex = vbo.GetSplitAttrDouble(14, 0);
        firstParrotTXZUp = vbo.GetSplitAttrBool(15, false);
        isGetParrotPass = vbo.GetSplitAttrBool(16, false);
        tongXinZhenParrotTutor = vbo.GetSplitAttrBool(17, false);
        tongXinZhenParrotTutor2 = vbo.GetSplitAttrBool(18, false);
        tongXinZhenParrotTutor3 = vbo.GetSplitAttrBool(19, false);
    }
}
