using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Home;

/// <summary>Binds the night-effect canvas to the map camera; without one the effect switches itself off and says why.</summary>
public sealed class MapNightEff : Behaviour
{
    public Canvas? _canvas;

    protected override void OnEnable()
    {
        _canvas ??= GetComponent<Canvas>();
        string? failure = MapManager.Current is not { } map ? "MapNightEff:MapManager.Current is null"
            : map.mapCamera is not { } mapCamera ? "MapNightEff:MapManager.Current.mapCamera is null"
            : mapCamera.camera == null ? "MapNightEff:MapManager.Current.mapCamera.camera is null"
            : null;
        if (failure != null)
        {
            GameObject.SetActive(false);
            Log.Error(failure);
            return;
        }
        if (_canvas != null) _canvas.WorldCamera = MapManager.Current!.mapCamera!.camera;
    }
}
