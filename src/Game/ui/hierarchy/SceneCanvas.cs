using Platform;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// The UI root of a scene: the canvas "/UI" split into the UI manager's holders, with the objects every scene
/// shares (the dark box overlay, the popup queue and the connecting overlay), and the scene's own tip service, made once and re-attached after a
/// scene change from the UI manager's cache.
/// </summary>
public static class SceneCanvas
{
    public const string RootName = "UI";

    public static Canvas Build()
    {
        var canvas = Create();
        Attach(canvas);
        return canvas;
    }

    /// <summary>
    /// The canvas "UI" alone, with its hit tester so its popups take the pointer before the world behind them, and
    /// the scene's event system when it has none; a scene that is built hidden attaches it when it is shown.
    /// </summary>
    public static Canvas Create()
    {
        var canvas = GameObject.CreateUI(RootName).AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        canvas.GameObject.AddComponent<QDGraphicRaycaster>();
        if (GameObject.FindObjectsOfType<EventSystem>().Length == 0) new GameObject("EventSystem").AddComponent<EventSystem>();
        return canvas;
    }

    /// <summary>Makes the canvas the UI manager's, with its holders and the objects every scene shares.</summary>
    public static void Attach(Canvas canvas)
    {
        var ui = UIManager.Instance!;
        ui.SetCanvas(canvas);
        if (ui.GetCacheGameObject<UIBoxOverlay>() == null) AssetUtility.InstantiatePrefab("UI/UIBoxOverlay");
        if (ui.GetCacheGameObject<PopupPanelManager>() == null) AssetUtility.InstantiatePrefab("UI/PopupPanelManager");
        if (ui.GetCacheGameObject<ConnectingServerCanvas>() == null) AssetUtility.InstantiatePrefab("UI/ConnectingServerCanvas");
        TipsManager.Place(canvas.GameObject);
    }
}
