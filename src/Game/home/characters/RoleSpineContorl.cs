using Platform;

namespace QDRuna.Home;

/// <summary>The five anchor points of a character's figure, listed in order.</summary>
public sealed class RoleSpineContorl : Behaviour
{
    public Transform? zn_1, zn_2, zn_3, zn_4, zn_5;
    public readonly List<Transform> znList = [];

    protected override void Awake()
    {
        foreach (var anchor in new[] { zn_1, zn_2, zn_3, zn_4, zn_5 })
            if (anchor != null) znList.Add(anchor);
    }

    public List<Transform> GetZnList() => znList;
}
