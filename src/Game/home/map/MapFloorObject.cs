namespace QDRuna.Home;

/// <summary>A floor decor: a skin change shows the floor template of skin 3 below the new floor while it assembles.</summary>
public sealed class MapFloorObject : MapEnviromentObject
{
    public const int PreviousFloorSkin = 3;

    public override void PlayChangeSkinAnim(bool isZuZhuangDongHua, int preIndex, float delayShowChangeAni)
    {
        if (preIndex < 0)
        {
            base.PlayChangeSkinAnim(isZuZhuangDongHua, preIndex, 0);
            return;
        }
        if (IsDestroyed) return;
        if (MapObjectItem is { } row && GetComponentInChildren<MapFloor>(true) is { } floor) floor.SetShow(row, PreviousFloorSkin);
    }
}
