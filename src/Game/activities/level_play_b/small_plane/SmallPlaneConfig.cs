using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The small-plane event's table, the built-in "SmallPlaneConfig": the experience that fills the plane bar and the
/// planes a full bar launches, both by the streak saved at level start, and the experience of each special swap
/// kind. The lists are read on first request (and again while they stay empty); a later member of the table
/// overwrites an earlier one. It lives on a scene object of its own name for the whole run.
/// </summary>
public sealed class SmallPlaneConfig : Behaviour
{
    public const string TABLE_NAME = "SmallPlaneConfig";

    static readonly PersistentConfigComponent<SmallPlaneConfig> single = new(TABLE_NAME);

    public static SmallPlaneConfig Instance => single.Instance;

    public readonly List<int> maxExpList = [];
    public readonly List<int> expList = [];
    public int bomb, plane, rocket, colorBomb, colorBomb_colorBomb, bomb_bomb, rocket_rocket, plane_plane;
    public int colorBomb_bomb, colorBomb_rocket, colorBomb_plane, bomb_rocket, bomb_plane, rocket_plane;

    /// <summary>Where the table comes from; the built-in resource by default.</summary>
    public Func<QDJSONObject?> ReadTable { get; set; } = () => GameConfig.ReadConfig(TABLE_NAME, true);

    public void Init() => InitStaticConfig();

    /// <summary>Reads the table afresh; a missing or empty table is logged and leaves the lists empty.</summary>
    public void InitStaticConfig()
    {
        maxExpList.Clear();
        expList.Clear();
        if (ReadTable() is not { isDict: true } table)
        {
            QDDebug.LogError("[SmallPlaneConfig] Init Config is null");
            return;
        }
        if (table.count != 1) QDDebug.LogError("[SmallPlaneConfig] Init Config should has only one object.");
        if (table.count == 0)
        {
            QDDebug.LogError("[SmallPlaneConfig] Init Config has no items.");
            return;
        }
        foreach (var member in table.dict!.Values)
            if (member is { isDict: true }) Read(member);
    }

    void Read(QDJSONObject member)
    {
        maxExpList.AddRange(ConfigRows.Ints(member.Get("maxExpList")));
        expList.AddRange(ConfigRows.Ints(member.Get("expList")));
        plane = member.GetInt("plane", plane);
        rocket = member.GetInt("rocket", rocket);
        bomb = member.GetInt("bomb", bomb);
        colorBomb = member.GetInt("colorBomb", colorBomb);
        rocket_rocket = member.GetInt("rocket_rocket", rocket_rocket);
        plane_plane = member.GetInt("plane_plane", plane_plane);
        bomb_bomb = member.GetInt("bomb_bomb", bomb_bomb);
        colorBomb_colorBomb = member.GetInt("colorBomb_colorBomb", colorBomb_colorBomb);
        rocket_plane = member.GetInt("rocket_plane", rocket_plane);
        bomb_plane = member.GetInt("bomb_plane", bomb_plane);
        bomb_rocket = member.GetInt("bomb_rocket", bomb_rocket);
        colorBomb_plane = member.GetInt("colorBomb_plane", colorBomb_plane);
        colorBomb_rocket = member.GetInt("colorBomb_rocket", colorBomb_rocket);
        colorBomb_bomb = member.GetInt("colorBomb_bomb", colorBomb_bomb);
    }

    /// <summary>Planes a full bar launches for a saved streak; 0 for a streak the table has no entry for.</summary>
    public int GetPlaneNum(int index)
    {
        if (expList.Count == 0) InitStaticConfig();
        return EntryOf(expList, index);
    }

    /// <summary>The experience that fills the bar for a saved streak; 0 for a streak the table has no entry for.</summary>
    public int GetMaxExp(int index)
    {
        if (maxExpList.Count == 0) InitStaticConfig();
        return EntryOf(maxExpList, index);
    }

    static int EntryOf(List<int> list, int index)
    {
        if (index >= 0 && index < list.Count) return list[index];
        if (list.Count > 0) QDDebug.LogError("[SmallPlaneConfig] no entry for streak " + index);
        return 0;
    }

    /// <summary>The experience a special piece or combination adds; every other kind adds none.</summary>
    public int GetExpValue(SwapType swapType) => swapType switch
    {
        SwapType.Square_Normal => plane,
        SwapType.Striped_Normal => rocket,
        SwapType.Cross_Normal => bomb,
        SwapType.Striped_Striped => rocket_rocket,
        SwapType.Square_Square => plane_plane,
        SwapType.Square_Striped => rocket_plane,
        SwapType.Cross_Square => bomb_plane,
        SwapType.Cross_Striped => bomb_rocket,
        SwapType.Cross_Cross => bomb_bomb,
        SwapType.Color => colorBomb,
        SwapType.Color_Square => colorBomb_plane,
        SwapType.Color_Striped => colorBomb_rocket,
        SwapType.Color_Cross => colorBomb_bomb,
        SwapType.Color_Color => colorBomb_colorBomb,
        _ => 0,
    };

    /// <summary>The lights a kind flies to the plane bar; one for every kind the table does not raise.</summary>
    public static int GetLightCount(SwapType swapType) => swapType switch
    {
        SwapType.Striped_Normal or SwapType.Cross_Normal or SwapType.Square_Square => 2,
        SwapType.Square_Striped or SwapType.Cross_Square or SwapType.Color => 3,
        SwapType.Striped_Striped or SwapType.Cross_Striped or SwapType.Cross_Cross or SwapType.Color_Square => 4,
        SwapType.Color_Striped or SwapType.Color_Cross => 5,
        SwapType.Color_Color => 6,
        _ => 1,
    };
}
