using System.Numerics;
using Game.Tests.Framework;
using LevelEditor;
using Platform;
using Platform.UI.Widgets;

namespace Game.Tests.Editor;

/// <summary>
/// A fresh runtime with the editor's shipped panels on a plain 1920 × 1080 canvas: the message panel, the prompt
/// and the details rows' factory, stepped on a fixed frame time.
/// </summary>
public sealed class EditorFixture : IDisposable
{
    public const float Step = 1 / 60f;
    readonly FrameworkRuntime framework;

    /// <param name="http">Answers the runtime's requests in place of the network.</param>
    public EditorFixture(HttpMessageHandler? http = null)
    {
        framework = new FrameworkRuntime(http: http);
        Runtime.Screen.Width = 1920;
        Runtime.Screen.Height = 1080;
        Assert.NotNull(QDRuna.Actions.QDActionManager.Instance);
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var ui = LEUI.Fill("LevelEditorUI", canvas.Transform);
        ui.GameObject.SetActive(false);
        Input = LevelEditorScene.BuildInputPanel(ui);
        Alert = LevelEditorScene.BuildAlertPanel(ui);
        Rows = LevelEditorScene.BuildRowTemplates(new GameObject("Root").Transform);
        SaveFor = LevelEditorScene.BuildSaveForPanel(ui);
        ui.GameObject.SetActive(true);
        Frames(1);
    }

    public Runtime Runtime => framework.Runtime;
    public string DataDirectory => framework.DataDirectory;
    public LEAlertPanel Alert { get; }
    public LECommonInputPanel Input { get; }
    public PropertyViewManager Rows { get; }
    public LELevelSaveForPanel SaveFor { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Step(Step);
    }

    public static Vector3 LocalOf(GameObject? go) => go!.Transform.LocalPosition;

    public static string LabelOf(GameObject? button) => button!.GetComponentInChildren<Text>()!.Value;

    public void Dispose() => framework.Dispose();
}
