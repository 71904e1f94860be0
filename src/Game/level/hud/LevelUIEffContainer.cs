using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>Places UI effects over board positions, above the board or in the default layer.</summary>
public sealed class LevelUIEffContainer : Behaviour
{
    public const string TemplatePath = "Level/Grid/GridUIEffectCanvasContainer";

    public RectTransform? canvasAboveGrid_50;
    public RectTransform? canvasDefault_1;

    /// <summary>
    /// Makes <paramref name="path"/> under <paramref name="parent"/> over the board position <paramref name="pos"/>,
    /// showing <paramref name="text"/> in its text widget, given back to the pool after <paramref name="autoDestroyTime"/> when above 0.
    /// </summary>
    public GameObject? ShowUI(string text, RectTransform? parent, string path, Vector3 pos, float autoDestroyTime, float localScale)
    {
        if (parent == null)
        {
            QDDebug.LogError("LevelUIEffContainer.ShowUI: parnet is null");
            return null;
        }
        var grid = LevelController.Current?.currGridView?.Transform;
        var world = grid != null ? grid.TransformPoint(pos) : pos;
        var effect = AssetUtility.InstantiatePrefab(path);
        if (effect == null) return null;
        effect.Transform.SetParent(parent, false);
        effect.Transform.Position = new Vector3(world.X, world.Y, 0);
        effect.Transform.LocalScale = Vector3.One;
        if (autoDestroyTime > 0) AssetUtility.PoolDestroy(effect, autoDestroyTime);
        if (effect.GetComponentInChildren<Text>(true) is { } label) label.Value = text;
        return effect;
    }
}
