using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The development build's second level HUD: the engine-UI top bar with the level's goal icons, the mascot and
/// the skip button and the folding settings bar, placed on the level scene's canvas next to the toolkit game panel.
/// </summary>
public static class LevelEngineUILayout
{
    public const string TopBarTemplate = "Level/Layouts/LevelTopBar";
    public const string SkipTemplate = "Level/Layouts/SkipButton";
    public const string SettingsBarTemplate = "Level/Layouts/SettingsBar";
    public const float GoalSpacing = 140;
    /// <summary>The mascot stands this far right of the board's last column, at its second row, at this size.</summary>
    const float MascotBeside = 1.6f;
    const float MascotScale = 1.6f;

    /// <summary>Set by the development build's start switch: levels open with this layout.</summary>
    public static bool Enabled { get => enabled.Value.on; set => enabled.Value.on = value; }

    static readonly RuntimeScoped<Switch> enabled = new(() => new Switch());
    sealed class Switch { public bool on; }

    /// <summary>Builds the layout for the level just set up; nothing unless <see cref="Enabled"/>.</summary>
    public static void Build(LevelController controller)
    {
        if (!Enabled || UIManager.Instance?.GetHolderByType(UIHolderType.HUD) is not { } holder) return;
        if (Runtime.Current.Templates.Instantiate(TopBarTemplate, holder) is { } bar)
        {
            Bind(bar.GetComponent<LevelTopBar>()!, controller);
            ShiftForTopBar();
        }
        Runtime.Current.Templates.Instantiate(SkipTemplate, holder);
        Runtime.Current.Templates.Instantiate(SettingsBarTemplate, holder);
        if (AssetUtility.InstantiatePrefab(LevelSpineDog.TemplatePath) is { } dog)
        {
            var board = controller.currGridView?.Transform ?? controller.Transform;
            dog.Transform.SetParent(board, false);
            dog.Transform.LocalPosition = new Vector3((controller.level?.currentGrid?.colSpan ?? 9) - 1 + MascotBeside, 0.5f, 0);
            dog.Transform.LocalScale = new Vector3(MascotScale);
        }
    }

    /// <summary>
    /// With the engine-UI top bar the scene camera moves aside by half the width of the bar's first child (at 100
    /// pixels a unit), so the board stands clear of the bar; its height and depth stay. Asked once the camera is set up.
    /// </summary>
    public static void ShiftForTopBar()
    {
        if (LevelTopBar.Current is not { } bar || bar.Transform.ChildCount == 0 || bar.Transform.GetChild(0) is not RectTransform first) return;
        if (Platform.Rendering.Camera.Main is not { } camera) return;
        var local = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = local with { X = first.SizeDelta.X / -200f };
    }

    static void Bind(LevelTopBar bar, LevelController controller)
    {
        var t = bar.Transform;
        bar.movesPanel = Find(t, "movesPanel")?.GetComponent<TopBarMovesPanel>();
        bar.stepLeftLabel = Find(t, "stepLeftLabel")?.GetComponent<Text>();
        bar.scoreSlider = Find(t, "score")?.GetComponent<QDRuna.UI.ProgressBar>();
        if (bar.scoreSlider != null) bar.scoreSlider.fillImage = Find(t, "fill")?.GetComponent<Image>();
        bar.CoinGO = Find(t, "coins");
        bar.LabelCoinCount = Find(t, "coinCount")?.GetComponent<Text>();
        bar._progressTrans = Find(t, "progress");
        bar.requires = GoalIcons(Find(t, "targets"), controller);
    }

    static GameObject?[] GoalIcons(Transform? row, LevelController controller)
    {
        if (row == null || controller.level is not { } level) return [];
        var icons = new List<GameObject?>();
        for (int i = 0; i < level.targets.Count; i++)
        {
            var icon = Runtime.Current.Templates.Instantiate(Require.TemplatePath, row);
            if (icon == null) continue;
            icon.Transform.LocalPosition = new Vector3((i - (level.targets.Count - 1) / 2f) * GoalSpacing, 0, 0);
            icon.GetComponent<Require>()?.InitView(RequireType.LevelTopBar, level.targets[i], controller.levelSkinType);
            icons.Add(icon);
        }
        return [.. icons];
    }

    static Transform? Find(Transform root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
            if (t.GameObject.Name == name) return t;
        return null;
    }
}
