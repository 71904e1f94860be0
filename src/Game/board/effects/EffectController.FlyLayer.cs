using Platform;
using Platform.Physics;
using Platform.Rendering;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The screen-space effect layer: objects flying to the HUD are put on the "FlyEffects" object layer, which only
/// the fly camera draws, above the HUD; they get their own layers back when their flight ends. While a window stands
/// over the level (the board or the game clock paused for it) the fly camera draws nothing: the flights wait under
/// the window with the rest of the level and show again when play goes on.
/// </summary>
public sealed partial class EffectController
{
    /// <summary>The camera that draws the screen-space effect layer over the HUD, with the main camera's view.</summary>
    public Camera? flyEffectsCamera;

    readonly Dictionary<GameObject, List<(GameObject obj, int layer)>> _flyLayers = [];

    public static int FlyEffectsLayer => LayerMask.NameToLayer("FlyEffects");

    /// <summary>Moves an object into <see cref="uiEffectsHolder"/> where it stands, at local depth 0, drawn over the HUD.</summary>
    void EnterFlyLayer(GameObject item)
    {
        if (uiEffectsHolder == null) return;
        item.Transform.SetParent(uiEffectsHolder, true);
        TransformUtil.SetPositionZ(item.Transform, 0f, true);
        if (_flyLayers.ContainsKey(item)) return;
        var layers = new List<(GameObject, int)>();
        SetLayer(item.Transform, FlyEffectsLayer, layers);
        _flyLayers[item] = layers;
    }

    /// <summary>Gives a landed object its own layers back before it is pooled or destroyed.</summary>
    void LeaveFlyLayer(GameObject item)
    {
        if (!_flyLayers.Remove(item, out var layers)) return;
        foreach (var (obj, layer) in layers)
            if (obj) obj.Layer = layer;
    }

    static void SetLayer(Transform node, int layer, List<(GameObject, int)> previous)
    {
        previous.Add((node.GameObject, node.GameObject.Layer));
        node.GameObject.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer, previous);
    }

    protected override void LateUpdate()
    {
        if (flyEffectsCamera == null) return;
        flyEffectsCamera.Enabled = !WindowOverTheLevel;
        if (Camera.Main is { } main && main != flyEffectsCamera) flyEffectsCamera.OrthographicSize = main.OrthographicSize;
    }

    static bool WindowOverTheLevel => Engine.Instance.bePauseGame || TimeManager.pauseCount > 0;
}
