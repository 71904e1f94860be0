using QDRuna.App;

namespace QDRuna.Home;

/// <summary>Buttons that switch to a map by its map type name, behind the loading screen.</summary>
public sealed class MapUIMaps : MapUIBase
{
    public string _targetMapName = "";

    public void OnClickMapBtn(string mapName)
    {
        _targetMapName = mapName;
        if (LoadingTips.Instance is { } tips) tips.Show(true, ChangeToTarget, LoadingAnimBase.LoadingAnimType.LoadingAnim);
        else ChangeToTarget();
    }

    void ChangeToTarget() => KelEnvController.Current?.ChangeMap(_targetMapName, null, KelEnvStatus.None, KelEnvStatus.None);
}
