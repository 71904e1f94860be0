/*
 * Awake chooses one background prefab from the current level's status, instantiates it and hangs
 * it under this object. The choice is made once, so the status must be set before this component
 * wakes. The instance also registers itself in a runtime-scoped holder, which Current reads and
 * OnDestroy clears.
 */
using System.Numerics;
using Platform;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>Puts the level's background object into the scene: the beach or Halloween event's own, else the normal one.</summary>
public sealed class LevelBgCreater : Behaviour
{
    public const string PATH_NORMAL_BG = "Level/Bg/LevelBg";
    public const string PATH_BEACH_ACTIVITY_BG = "Assets/Art/AbResources/Activity/BeachPartyEvent/LevelBg/LevelBg.prefab";
    public const string PATH_HALLOWEEN_ACTIVITY_BG = "Assets/Art/AbResources/Activity/HalloweenEvent/LevelBg/LevelBg.prefab";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public LevelBgCreater? current; }

    /// <summary>
    /// A destroyed instance reads as null here, even while the holder still refers to it.
    /// </summary>
    public static LevelBgCreater? Current => holder.Value.current is { IsDestroyed: false } creater ? creater : null;

    /// <summary>The background object made.</summary>
    public GameObject? levelBG;

    /// <summary>The background of a level: the beach event's before the Halloween event's, else the normal one.</summary>
    public static string PathFor(bool beachLevel, bool halloweenLevel)
        => beachLevel ? PATH_BEACH_ACTIVITY_BG : halloweenLevel ? PATH_HALLOWEEN_ACTIVITY_BG : PATH_NORMAL_BG;

    protected override void Awake()
    {
        holder.Value.current = this;
        var status = GameManager.Instance?.CurrLevelStatus;
        // With no manager or status, null == true gives false for both flags, so the normal path
        // results.
        string path = PathFor(status?.IsBeachActivityLevel == true, status?.IsHalloweenActivityLevel == true);
        levelBG = AssetUtility.InstantiatePrefab(path, check: path == PATH_NORMAL_BG);
        if (levelBG == null && path != PATH_NORMAL_BG)
        {
            QDDebug.LogError("[LevelBgCreater] no event background " + path + "; the normal one shows");
            levelBG = AssetUtility.InstantiatePrefab(PATH_NORMAL_BG);
        }
        // Reached with null only when the normal prefab failed too; this object then stays Current
        // without a background.
        if (levelBG == null) return;
        levelBG.Transform.SetParent(Transform, false);
        levelBG.Transform.LocalPosition = Vector3.Zero;
        levelBG.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnDestroy()
    {
        // Clears only its own registration, so a creater that woke later stays Current.
        if (holder.Value.current == this) holder.Value.current = null;
    }
}
