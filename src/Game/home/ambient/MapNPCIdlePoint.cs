using Platform;
using QDRuna.Activities;

namespace QDRuna.Home;

/// <summary>
/// A place where walkers stay: standing, sitting, chatting in pairs on its two children, or a special walker playing
/// its own animation there now and then.
/// </summary>
public class MapNPCIdlePoint : Behaviour
{
    public enum IdlePointType
    {
        IdleChat = 1,
        IdleStand = 2,
        IdleSit = 3,
        IdleSpecial = 4,
    }

    public IdlePointType PointType = IdlePointType.IdleStand;
    public ActivityType unActiveActivity;
    public Transform? ChatStandPos1, ChatStandPos2;
    public string specialNPCName = "";
    public string specialAnimName = "";
    public float specialNPCIdleRate = 1f;

    public bool IsActive() => !AmbientConditions.IsRunning(unActiveActivity) && SpecialRandomSucceed();

    public bool SpecialRandomSucceed() => PointType != IdlePointType.IdleSpecial || QDRuna.Actions.QDRandom.NextDouble() <= specialNPCIdleRate;

    public bool CheckPointVaild() => PointType != IdlePointType.IdleChat || (ChatStandPos1 != null && ChatStandPos2 != null);

    /// <summary>A chat point takes its two children as its two places.</summary>
    public void AutoReference()
    {
        if (Transform.ChildCount != 2)
        {
            Log.Error("子节点的数量不是2！！");
            return;
        }
        ChatStandPos1 = Transform.GetChild(0);
        ChatStandPos2 = Transform.GetChild(1);
    }
}
