/*
 * Builds three child objects in Awake, a back, a fill and a label, then polls the asset-bundle
 * manager each frame and redraws them from its counts. Update picks the manager or null, and Show
 * turns that choice into visibility, fill width and text. Only the children are switched off, so
 * this object stays active and Update can show them again.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.App;

/// <summary>
/// A bar in the world under its object that shows how much of a download run is present, with the percentage
/// and the number of files, while the asset-bundle manager downloads; hidden otherwise.
/// </summary>
public sealed class MissingAssetsProgressBar : Behaviour
{
    /// <summary>
    /// The back takes its size once, in Awake; a later change reaches only the fill.
    /// </summary>
    public Vector2 size = new(6f, 0.32f);
    public Color backColor = new(0.55f, 0.42f, 0.32f);
    public Color fillColor = new(0.36f, 0.72f, 0.32f);
    public Color textColor = new(0.36f, 0.18f, 0.12f);

    ShapeRenderer? _back, _fill;
    TextRenderer? _label;
    float _shown = -1f;

    /// <summary>The fraction shown, 0 to 1; -1 while hidden.</summary>
    public float shownProgress => _shown;

    protected override void Awake()
    {
        _back = AddShape("Back", backColor, 0f);
        _fill = AddShape("Fill", fillColor, -0.01f);
        var text = new GameObject("Label");
        text.Transform.SetParent(Transform, false);
        text.Transform.LocalPosition = new Vector3(0, size.Y * 1.6f, 0);
        _label = text.AddComponent<TextRenderer>();
        _label.CharacterSize = 0.3f;
        _label.Color = textColor;
        Show(null);
    }

    ShapeRenderer AddShape(string name, Color color, float z)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Rectangle;
        shape.Size = size;
        shape.Color = color;
        return shape;
    }

    protected override void Update()
    {
        // Checks that the manager exists before touching Instance; without one the bar hides.
        var manager = AssetBundleManager.IsInstantiated ? AssetBundleManager.Instance : null;
        Show(manager is { isDownloadingMissingAssets: true } ? manager : null);
    }

    void Show(AssetBundleManager? manager)
    {
        bool visible = manager != null;
        foreach (var part in new Renderer?[] { _back, _fill, _label })
            if (part != null) part.GameObject.SetActive(visible);
        if (manager == null)
        {
            _shown = -1f;
            return;
        }
        // One flag goes to all three queries, so percentage and counts describe the same set of
        // files.
        bool user = manager.onlyUserSpecified;
        float progress = Math.Clamp(manager.GetMissingAssetsDownloadProgress(user), 0f, 1f);
        _shown = progress;
        _fill!.Size = new Vector2(size.X * progress, size.Y);
        // Shapes are centred, so the shift keeps the left edge fixed: at width 6 and progress 0.25
        // the fill is 1.5 wide, centred at -2.25, spanning -3 to -1.5.
        _fill.Transform.LocalPosition = new Vector3(-size.X * (1 - progress) / 2, 0, -0.01f);
        _label!.Text = string.Format(CultureInfo.InvariantCulture, "Downloading game data {0:0}%  ({1}/{2})",
            progress * 100, manager.GetMissingAssetsCountDownloaded(user), manager.GetMissingAssetsCount(user));
    }
}
