using QDRuna.Economy;
using QDRuna.Level;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    /// <summary>The item id of a good: the type's member name and a subtype text joined by "-".</summary>
    public static string GetSystemId(SysteItemType type, object? subType) => type + "-" + SubtypeText(type, subType);

    static string SubtypeText(SysteItemType type, object? subType) => type switch
    {
        SysteItemType.StartProp or SysteItemType.UnlimitedStartProp => EnumText<StartPropType>(subType),
        SysteItemType.Prop => EnumText<PropsType>(subType),
        SysteItemType.AutoStartProp => EnumText<AutoStartPropType>(subType),
        SysteItemType.Skin => subType?.ToString() ?? "",
        _ => "None",
    };

    /// <summary>A plain integer names the enumeration member of that number (its decimal text when there is none).</summary>
    static string EnumText<T>(object? subType) where T : struct, Enum => subType switch
    {
        int number when Enum.IsDefined(typeof(T), number) => ((T)Enum.ToObject(typeof(T), number)).ToString(),
        int number => ArchiveNumber.Format(number),
        _ => subType?.ToString() ?? "",
    };

    /// <summary>The count stored under an item id, 0 when absent; with <paramref name="correct"/> at least 0.</summary>
    public int GetProp(string systemId, bool correct)
    {
        int count = _props.GetValueOrDefault(systemId);
        return correct ? Math.Max(count, 0) : count;
    }

    public int GetProp(PropsType type, bool correct) => GetProp(GetSystemId(SysteItemType.Prop, type), correct);

    public int GetStartProp(StartPropType type, bool correct) => GetProp(GetSystemId(SysteItemType.StartProp, type), correct);

    /// <summary>Stores a count under the item id of (main type, subtype), replacing any count there.</summary>
    public void SetPropBase(SysteItemType mainType, object subType, int num)
    {
        _props[GetSystemId(mainType, subType)] = num;
        NotifyPropsOf(mainType);
    }

    /// <summary>Changes a count by a difference; counts are stored as changed and may go below 0.</summary>
    public void IncPropVariation(SysteItemType mainType, object subType, int num, TrackGotSource trackSource)
    {
        string id = GetSystemId(mainType, subType);
        _props[id] = _props.GetValueOrDefault(id) + num;
        if (!_currUser) return;
        MarkUserDataSyncIsDirty();
        NotifyPropsOf(mainType);
        TrackPropChange(mainType, subType, num, _props[id], trackSource);
    }

    static void TrackPropChange(SysteItemType mainType, object subType, int change, int total, TrackGotSource source)
    {
        int item = Sdk.SDKDataExtra.GetSDKItemID(mainType, subType);
        if (change > 0) Sdk.Tracker.Instance?.TrackItemGet(item, change, total, source);
        else Sdk.Tracker.Instance?.TrackItemUse(item, -change, total, 0, 0, source);
    }

    void NotifyPropsOf(SysteItemType mainType)
    {
        if (!_currUser) return;
        if (mainType == SysteItemType.Prop) Notify(ModelPropKey.UserProps, null);
        else if (mainType == SysteItemType.StartProp) Notify(ModelPropKey.UserStartProps, null);
    }

    public void AddStartProp(StartPropType type, int num, TrackGotSource trackSource)
    {
        if (num < 1)
        {
            QDDebug.LogError("Shouldn't be negtive");
            return;
        }
        IncPropVariation(SysteItemType.StartProp, type, num, trackSource);
    }

    public void ReduceStartProp(StartPropType type, int num, TrackGotSource trackSource)
    {
        if (num > 0) IncPropVariation(SysteItemType.StartProp, type, -num, trackSource);
    }
}
