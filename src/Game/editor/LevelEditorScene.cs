/*
 * Builds the level editor's object tree in code and offers it to the scene manager as a scene
 * builder. Build makes a world part under an inactive root and an interface part under a canvas,
 * calls one builder per panel, and activates both parts at the end. Each builder creates its
 * widgets, then stores them in the fields of the component that works with them. The builders
 * share no mutable state, but their order matters: the main interface comes first, because the
 * draw-item bar, the login panel and the controller all take it as input.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace LevelEditor;

/// <summary>
/// The level editor's scene, laid out for a landscape 1920 × 1080 canvas: the world camera with the capture tool
/// and the grid view between the level list (left) and the details panel (right), the top bar with the
/// operation buttons, the open level's line over the level list, the draw-item bar, and the waiting, prompt and message panels above them; the
/// row templates of the details panel; and the controller, which opens the level when the scene starts.
/// </summary>
public static class LevelEditorScene
{
    /// <summary>
    /// Taken from SceneNames, so the name registered here follows the scene type and is not spelled
    /// out a second time.
    /// </summary>
    public static readonly string SceneName = SceneNames.Of(SceneType.LevelEditorScene);
    static readonly Color Background = new(0.13f, 0.15f, 0.2f);
    /// <summary>The middle of the editing area between the side panels, in world units.</summary>
    static readonly Vector3 GridCentre = new(-0.3f, 0.35f, 0);
    /// <summary>The world area the grid fits into, between the operation buttons and the draw-item bar.</summary>
    static readonly Vector2 GridArea = new(9.6f, 7.4f);
    /// <summary>
    /// Shared by the row templates and the details panel, which is 20 units wider. Offsets inside a
    /// row are measured from its centre, so its edges lie at -200 and 200.
    /// </summary>
    const float RowWidth = 400;
    /// <summary>
    /// The bar and the login veil are both computed from these. The veil takes -TopBarWidth / 2 as
    /// the bar's left edge, so separate numbers in either place would let the two drift apart.
    /// </summary>
    const float TopBarWidth = 1920, TopBarHeight = 80;

    /// <summary>Registers the scene with the map's key that opens it.</summary>
    public static void Register(SceneManager scenes)
    {
        // Build is handed over as a delegate that the manager calls with the scene.
        scenes.Register(SceneName, Build);
        // Install returns early outside the development profile or when the key object already
        // exists, so registering again does not add a second key.
        LevelEditorKey.Install();
    }

    /// <summary>
    /// Runs in a fixed order: world objects, interface, controller, activation. The controller must
    /// have its grid and mainUI before the root goes active.
    /// </summary>
    static void Build(Scene scene)
    {
        // Without a GameManager the step is skipped and the scene is still built.
        if (GameManager.Instance is { } manager) manager.CurrSceneType = SceneType.LevelEditorScene;
        var root = new GameObject("LevelEditor");
        // Held inactive until the last step, so the objects attached below it become active
        // together, once their references are set.
        root.SetActive(false);

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Tag = "MainCamera";
        camera.BackgroundColor = Background;
        camera.Transform.SetParent(root.Transform, false);
        // Ten units back from the z = 0 plane on which the grid holder lies.
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.GameObject.AddComponent<CaptrueTool>();

        // The holder carries the offset and the grid is parented with its local values kept, so a
        // grid at local zero sits at GridCentre. The grid's own transform is left free for
        // fitting.
        var holder = new GameObject("GridHolder").Transform;
        holder.SetParent(root.Transform, false);
        holder.LocalPosition = GridCentre;
        var grid = new GameObject("LEGrid").AddComponent<LEGrid>();
        grid.fitArea = GridArea;
        grid.Transform.SetParent(holder, false);

        var canvas = SceneCanvas.Build();
        var ui = LEUI.Fill("LevelEditorUI", canvas.Transform);
        // The canvas is not attached to root here, so root's inactive state does not reach the
        // interface. It needs its own switch while components are added and wired.
        ui.GameObject.SetActive(false);
        // Builders run from back to front, since later siblings are drawn over earlier ones.
        // Moving a call changes what covers what: the waiting, input and alert panels come last so
        // that they lie over the login.
        var mainUI = BuildMainUI(ui);
        BuildLevelList(ui);
        BuildRowTemplates(root.Transform);
        BuildCellKinds(root.Transform);
        BuildOperations(ui, root.Transform);
        LEDrawItems.Build(mainUI);
        LEGenPanelLayout.BuildPanel(ui);
        BuildSaveForPanel(ui);
        BuildLoginPanel(ui, mainUI);
        BuildWaitingPanel(ui);
        BuildInputPanel(ui);
        BuildAlertPanel(ui);

        // Created after the interface, because it takes the grid and the main interface as
        // references.
        var controller = new GameObject("LevelEditorController").AddComponent<LevelEditorController>();
        controller.Transform.SetParent(root.Transform, false);
        controller.grid = grid;
        controller.mainUI = mainUI;
        // The interface goes active before root, so the controller and the managers under root are
        // switched on with the panels already in place.
        ui.GameObject.SetActive(true);
        root.SetActive(true);
        Log.Info("[LevelEditorScene] The level editor is set up.");
    }

    /// <summary>
    /// The LEMainUI component sits on the ui object itself, not on a child. The returned component
    /// is how the other builders reach the buttons and panels made here.
    /// </summary>
    internal static LEMainUI BuildMainUI(RectTransform ui)
    {
        // Anchored to the top centre; moving the centre down by half the height brings the bar's
        // top edge level with the canvas top.
        var top = LEUI.Rect("TopBar", ui, new Vector2(TopBarWidth, TopBarHeight), new Vector2(0, -TopBarHeight / 2), new Vector2(0.5f, 1));
        LEUI.Picture(top, LEUI.PanelColour);
        var main = ui.GameObject.AddComponent<LEMainUI>();
        // The open level's line under the login box, over the level list, so it names the level before anyone logs in.
        main.textLevel = LEUI.Label(LEUI.Rect("TextLevel", ui, new Vector2(440, 60), new Vector2(240, -115), new Vector2(0, 1)), "No level", 32, TextAnchor.MiddleLeft);
        // The order must match the tuple assignment below, which pairs buttons and fields by
        // index. With 170 wide buttons 190 apart, the first spans -465 to -295 and the last 675 to
        // 845. The row is shifted right because the login box covers the bar's left end up to
        // -480.
        string[] names = ["Levels", "New", "Save", "Save As", "Seed", "Test", "Map"];
        var buttons = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
            buttons[i] = LEUI.Button("Button" + names[i].Replace(" ", ""), top, names[i], new Vector2(170, 62), new Vector2(-380 + 190 * i, 0));
        (main.buttonLevels, main.buttonNew, main.buttonSave, main.buttonSaveAs, main.buttonSeed, main.buttonTest, main.buttonMap)
            = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);
        // Measured from the centre of the Levels button, whose corner is at (85, 31). The badge
        // reaches (91, 37), so it overhangs that corner by 6 units each way. It starts hidden.
        var badge = LEUI.Rect("LevelsAlertIcon", buttons[0].Transform, new Vector2(26, 26), new Vector2(78, 24));
        LEUI.Picture(badge, new Color(0.9f, 0.2f, 0.2f, 1), "UI/Badge", false);
        badge.GameObject.SetActive(false);
        main.levelsAlertIcon = badge.GameObject;

        // Anchored to the right edge: 420 wide and centred 220 in, it leaves a margin of 10.
        var details = LEUI.Rect("DetailsPanel", ui, new Vector2(RowWidth + 20, 900), new Vector2(-220, -20), new Vector2(1, 0.5f));
        LEUI.Picture(details, LEUI.PanelColour);
        // Starts with no height and gets its pivot at the top edge, so height given to it later
        // extends downward from the top of the panel.
        var content = LEUI.Rect("Content", details, new Vector2(RowWidth + 20, 0), Vector2.Zero, new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        main.detailsPanel = details;
        main.detailsContent = content;

        // Starts at the size and place for zero items; Build then passes the main interface on to
        // LEDrawItems.
        var bar = LEUI.Rect("DrawItemBar", ui, LEDrawItems.BarSize(0), new Vector2(-30, 0), new Vector2(0.5f, 0));
        LEDrawItems.PlaceBar(bar, 0);
        LEUI.Picture(bar, LEUI.PanelColour);
        main.drawItemBar = bar;
        return main;
    }

    /// <summary>
    /// The operation buttons in a row under the top bar, the brush's template cell (kept out of sight on the
    /// canvas) and the operation manager bound to them.
    /// </summary>
    internal static OperationManager BuildOperations(RectTransform ui, Transform root)
    {
        // Seven slots of 130 make 910 units. Buttons of 120 at -390 to 390 leave gaps of 10 and a
        // margin of 5 at each end. The row lies 87 to 137 below the canvas top, clear of the 80
        // high top bar.
        var row = LEUI.Rect("OperationButtons", ui, new Vector2(7 * 130, 50), new Vector2(-30, -112), new Vector2(0.5f, 1));
        // Paired by index with the tuple assignment below, so a new or moved name needs the same
        // change there.
        string[] names = ["Undo", "Redo", "Layers", "Draw", "Copy", "Delete", "SetGrid"];
        var buttons = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            buttons[i] = LEUI.Button("Button" + names[i], row, names[i], new Vector2(120, 46), new Vector2(-390 + 130 * i, 0), sprite: "UI/White");
            // Relies on LEUI.Button putting an Image on the button's own object; without one this
            // line would throw.
            buttons[i].GetComponent<Image>()!.Color = new Color(121 / 255f, 121 / 255f, 121 / 255f, 1);
        }
        // The canvas ends at -960, so a holder at -4000 is out of view while the brush stays
        // active.
        var brushHolder = LEUI.Rect("BrushHolder", ui, new Vector2(60, 60), new Vector2(-4000, 0));
        // Made with CreateUI because it lives under the canvas, unlike the world-space template
        // cell in BuildCellKinds.
        var brush = GameObject.CreateUI(LECellView.ItemName).AddComponent<LECellView>();
        brush.Transform.SetParent(brushHolder, false);
        var operations = new GameObject("OperationManager").AddComponent<OperationManager>();
        operations.Transform.SetParent(root, false);
        (operations.buttonUndo, operations.buttonRedo, operations.buttonLayers, operations.buttonDraw, operations.buttonCopy, operations.buttonDelete, operations.buttonSetGrid)
            = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);
        operations._currCellView = brush;
        return operations;
    }

    /// <summary>
    /// The title and close button sit at the panel's top, the scrolling list in the middle and
    /// three rows of operation buttons at the bottom.
    /// </summary>
    internal static LELevelListPanel BuildLevelList(RectTransform ui)
    {
        var panel = LEUI.Rect("LevelListPanel", ui, new Vector2(340, 900), new Vector2(190, -60), new Vector2(0, 0.5f));
        LEUI.Picture(panel, LEUI.PanelColour);
        // Switched off while the component is added and its fields are filled, then on again at
        // the end. This keeps the order right even for a caller whose ui is already active.
        panel.GameObject.SetActive(false);
        var list = panel.GameObject.AddComponent<LELevelListPanel>();
        LEUI.Label(LEUI.Rect("Title", panel, new Vector2(300, 60), new Vector2(-20, -35), new Vector2(0.5f, 1)), "Local levels", 30);
        list.buttonClose = LEUI.Button("ButtonClose", panel, "X", new Vector2(56, 56), new Vector2(-36, -35), new Vector2(1, 1), "UI/Button/Red");
        // Spans -280 to 380 around the panel centre, between the title, which starts at 385, and
        // the first button row, which ends at -296. The mask cuts off entries that scroll past
        // these edges.
        var view = LEUI.Rect("Scroll", panel, new Vector2(320, 660), new Vector2(0, 50));
        view.GameObject.AddComponent<RectMask2D>();
        LEUI.Picture(view, new Color(0, 0, 0, 0.15f));
        // No height and a top pivot: the list grows downward as entries give it height.
        var content = LEUI.Rect("Content", view, new Vector2(320, 0), Vector2.Zero, new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        list.scroll = scroll;
        list.content = content;
        var pullAll = LEUI.Rect("PullAllAlertIcon", panel, new Vector2(26, 26), new Vector2(30, -20), new Vector2(0, 1));
        LEUI.Picture(pullAll, new Color(0.9f, 0.2f, 0.2f, 1), "UI/Badge", false);
        pullAll.GameObject.SetActive(false);
        list.pullAllAlertIcon = pullAll.GameObject;
        // Laid out three to a row: i % 3 gives the column and i / 3 the row. Save All, at index 6,
        // lands in column 0 of row 2, at (-106, -418). The first four are blue and the rest
        // orange, and the order must match the tuple assignment below.
        string[] names = ["Pull", "Push", "Reset", "Save For", "Pull All", "Push All", "Save All"];
        var buttons = new Button[names.Length];
        for (int i = 0; i < names.Length; i++)
            buttons[i] = LEUI.SmallButton("Button" + names[i].Replace(" ", ""), panel, names[i], new Vector2(100, 44),
                new Vector2(-106 + 106 * (i % 3), -318 - 50 * (i / 3)), i < 4 ? "UI/Button/Blue" : "UI/Button/Orange", 20);
        (list.buttonPull, list.buttonPush, list.buttonReset, list.buttonSaveFor, list.buttonPullAll, list.buttonPushAll, list.buttonSaveAll)
            = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);
        panel.GameObject.SetActive(true);
        return list;
    }

    /// <summary>
    /// The login over everything: a veil that holds every press on the editor until a user is in (the Map button
    /// alone stays in reach, to leave without logging in), and the login box over the left of the top bar, which
    /// leaves the open level's line below it to be read.
    /// </summary>
    internal static LELoginAndVersionSelect BuildLoginPanel(RectTransform ui, LEMainUI main)
    {
        // Needs a main interface whose buttonMap is already set, since the veil is measured from
        // that button.
        var panel = LEUI.Fill("LoginPanel", ui);
        var login = panel.GameObject.AddComponent<LELoginAndVersionSelect>();
        var veil = new Color(0, 0, 0, 0.45f);
        var below = LEUI.Fill("VeilBelowTopBar", panel);
        // On a rectangle stretched over the canvas, a size of -80 shortens it by the bar's height
        // and the shift of -40 moves it down, so it runs from the bar's lower edge to the canvas
        // bottom.
        below.SizeDelta = new Vector2(0, -TopBarHeight);
        below.AnchoredPosition = new Vector2(0, -TopBarHeight / 2);
        LEUI.Picture(below, veil);
        var map = (RectTransform)main.buttonMap!.Transform;
        // The veil over the bar stops at the left edge of Map. With Map at 760 and 170 wide,
        // mapLeft is 675, so the veil is 1635 wide, centred at -142.5. Everything right of 675
        // stays uncovered, so Map must remain the last button or others would be reachable before
        // login.
        float barLeft = -TopBarWidth / 2, mapLeft = map.AnchoredPosition.X - map.SizeDelta.X / 2;
        LEUI.Picture(LEUI.Rect("VeilTopBar", panel, new Vector2(mapLeft - barLeft, TopBarHeight), new Vector2((barLeft + mapLeft) / 2, -TopBarHeight / 2), new Vector2(0.5f, 1)), veil);
        // Added after the veil pieces so that it is drawn over them. Its 76 units of height fit
        // inside the 80 high bar.
        var box = LEUI.Rect("LoginBox", panel, new Vector2(470, 76), new Vector2(245, -40), new Vector2(0, 1));
        LEUI.Picture(box, new Color(0.3f, 0.22f, 0.12f, 0.97f));
        LEUI.Label(LEUI.Rect("TextUser", box, new Vector2(70, 60), new Vector2(-190, 0)), "User", 24);
        login.inputUsername = LEUI.Input("InputUsername", box, new Vector2(230, 56), new Vector2(-25, 0));
        login.inputUsername.ContentType = ContentType.Standard;
        login.buttonLogin = LEUI.Button("ButtonLogin", box, "Login", new Vector2(130, 60), new Vector2(160, 0), sprite: "UI/Button/Green");
        return login;
    }

    /// <summary>
    /// The component sits on the full-size panel rather than on the dialog body, so switching its
    /// object off takes the dimming backdrop along. The panel is not hidden here; that is left to
    /// the component.
    /// </summary>
    internal static LELevelSaveForPanel BuildSaveForPanel(RectTransform ui)
    {
        var panel = LEUI.Fill("SaveForPanel", ui);
        LEUI.Picture(panel, new Color(0, 0, 0, 0.45f));
        var body = LEUI.Rect("Content", panel, new Vector2(720, 360), Vector2.Zero);
        LEUI.Picture(body, new Color(0.93f, 0.93f, 0.9f, 1), "UI/Frame/Dialog");
        var saveFor = panel.GameObject.AddComponent<LELevelSaveForPanel>();
        var dark = new Color(0.15f, 0.15f, 0.2f, 1);
        LEUI.Label(LEUI.Rect("TextTitle", body, new Vector2(640, 60), new Vector2(0, 130)), "SAVE FOR", 34, TextAnchor.MiddleCenter, dark);
        LEUI.Label(LEUI.Rect("TextVersion", body, new Vector2(200, 50), new Vector2(-210, 60)), "Version", 26, TextAnchor.MiddleLeft, dark);
        saveFor.dropdownVersion = LEUI.Dropdown("DropdownVersion", body, new Vector2(400, 50), new Vector2(100, 60), 24, 200);
        LEUI.Label(LEUI.Rect("TextLevel", body, new Vector2(200, 50), new Vector2(-210, -10)), "Lv.", 26, TextAnchor.MiddleLeft, dark);
        saveFor.inputLevel = LEUI.Input("InputLevel", body, new Vector2(400, 50), new Vector2(100, -10));
        saveFor.buttonOK = LEUI.Button("ButtonOK", body, "OK", new Vector2(200, 70), new Vector2(-120, -120), sprite: "UI/Button/Green");
        saveFor.buttonClose = LEUI.Button("ButtonClose", body, "Close", new Vector2(200, 70), new Vector2(120, -120), sprite: "UI/Button/Red");
        return saveFor;
    }

    /// <summary>
    /// Holds a tip and a progress line over a dimmed backdrop that fills the canvas.
    /// </summary>
    static void BuildWaitingPanel(RectTransform ui)
    {
        var panel = LEUI.Fill("WaitingPanel", ui);
        LEUI.Picture(panel, new Color(0, 0, 0, 0.55f));
        var waiting = panel.GameObject.AddComponent<LEWaitingPanel>();
        // Left aligned, so the word keeps its place when the characters after it change.
        waiting.tipText = LEUI.Label(LEUI.Rect("TextTip", panel, new Vector2(400, 80), new Vector2(0, 20)), "WAITING   ", 44, TextAnchor.MiddleLeft);
        waiting.progressText = LEUI.Label(LEUI.Rect("TextProgress", panel, new Vector2(400, 60), new Vector2(0, -50)), "", 32);
    }

    /// <summary>
    /// A single prompt for different questions: title and name start empty and have to be filled
    /// for each use.
    /// </summary>
    internal static LECommonInputPanel BuildInputPanel(RectTransform ui)
    {
        var panel = LEUI.Fill("CommonInputPanel", ui);
        LEUI.Picture(panel, new Color(0, 0, 0, 0.45f));
        var body = LEUI.Rect("Content", panel, new Vector2(720, 320), Vector2.Zero);
        LEUI.Picture(body, new Color(0.93f, 0.93f, 0.9f, 1), "UI/Frame/Dialog");
        var input = panel.GameObject.AddComponent<LECommonInputPanel>();
        // The body is passed separately from the backdrop, so the component can act on the dialog
        // alone.
        input.contentPanel = body.GameObject;
        var dark = new Color(0.15f, 0.15f, 0.2f, 1);
        input.textTitle = LEUI.Label(LEUI.Rect("TextTitle", body, new Vector2(640, 60), new Vector2(0, 110)), "", 34, TextAnchor.MiddleCenter, dark);
        input.textName = LEUI.Label(LEUI.Rect("TextName", body, new Vector2(640, 40), new Vector2(0, 50)), "", 24, TextAnchor.MiddleLeft, dark);
        input.inputValue = LEUI.Input("InputValue", body, new Vector2(640, 60), new Vector2(0, -5));
        input.buttonOK = LEUI.Button("ButtonOK", body, "OK", new Vector2(200, 70), new Vector2(-120, -100), sprite: "UI/Button/Green");
        input.buttonClose = LEUI.Button("ButtonClose", body, "Close", new Vector2(200, 70), new Vector2(120, -100), sprite: "UI/Button/Red");
        return input;
    }

    /// <summary>
    /// The text area hangs from the top of the body and the buttons stand on its bottom edge, so a
    /// change in the body's height moves them apart or together without new offsets.
    /// </summary>
    internal static LEAlertPanel BuildAlertPanel(RectTransform ui)
    {
        var panel = LEUI.Fill("AlertPanel", ui);
        // An alpha of 0.01 leaves the screen practically undimmed, unlike the other dialogs, while
        // the picture still covers it.
        LEUI.Picture(panel, new Color(0, 0, 0, 0.01f));
        var body = LEUI.Rect("Content", panel, new Vector2(820, 180), Vector2.Zero);
        LEUI.Picture(body, Color.White, "UI/Frame/Default");
        body.GameObject.AddComponent<CanvasGroup>();
        var view = LEUI.Rect("ScrollText", body, new Vector2(780, 150), new Vector2(0, -15), new Vector2(0.5f, 1));
        // Changing the pivot keeps the anchored position, so the -15 now places the top edge, not
        // the centre, 15 units below the top of the body.
        view.Pivot = new Vector2(0.5f, 1);
        view.GameObject.AddComponent<RectMask2D>();
        var message = LEUI.Label(LEUI.Rect("MessageText", view, new Vector2(760, 100), Vector2.Zero), "", 30, TextAnchor.UpperCenter, new Color(0.12f, 0.12f, 0.16f, 1));
        // Anchor and pivot at the top edge make a long message extend downward, so scrolling
        // starts at its first line.
        message.RectTransform.AnchorMin = message.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        message.RectTransform.Pivot = new Vector2(0.5f, 1);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = message.RectTransform;
        scroll.Viewport = view;
        var alert = panel.GameObject.AddComponent<LEAlertPanel>();
        alert.contentPanel = body.GameObject;
        alert.scrollText = scroll;
        alert.messageText = message;
        // Kept as game objects rather than buttons. All three start at the same spot with empty
        // captions; nothing here spaces them out.
        var buttons = new GameObject[3];
        string[] sprites = ["UI/Button/Green", "UI/Button/Orange", "UI/Button/Grey"];
        for (int i = 0; i < 3; i++)
            buttons[i] = LEUI.Button("Button" + i, body, "", new Vector2(200, 70), new Vector2(0, 45), new Vector2(0.5f, 0), sprites[i]).GameObject;
        (alert.button0, alert.button1, alert.button2) = (buttons[0], buttons[1], buttons[2]);
        return alert;
    }

    /// <summary>The kinds a cell can carry, in drawing order from the deepest, on the full-property template cell.</summary>
    internal static readonly Type[] CellKinds =
    [
        typeof(LEAddition), typeof(LEDyeRug), typeof(LEJam), typeof(LEPlank), typeof(LERoad), typeof(LEConveyor), typeof(LEElement),
        typeof(LECollection), typeof(LEObstacle), typeof(LENozzle), typeof(LEDirection), typeof(LEGenerator), typeof(LETeleporter),
        typeof(LEMoveToCamera), typeof(LEShaft), typeof(LECurtain), typeof(LECamera), typeof(LEExit), typeof(LEDisable),
    ];

    /// <summary>
    /// The editor's sprite set and the registry of cell kinds: the full-property template cell, kept inactive,
    /// with one property of every kind.
    /// </summary>
    internal static LECellViewManager BuildCellKinds(Transform root, params Type[] kinds)
    {
        // Passing no kinds registers the whole of CellKinds; a caller may pass a smaller set. Each
        // kind must derive from LECellProperty, or the cast in the loop throws.
        var assets = new GameObject("LEAssets");
        // Inactive until the sprites and the drawing delegate are set, so LEAssets is switched on
        // with both in place.
        assets.SetActive(false);
        var set = assets.AddComponent<LEAssets>();
        set.sprites = LEArt.CreateSprites();
        set.drawSprite = LEArt.Draw;
        assets.Transform.SetParent(root, false);
        assets.SetActive(true);
        var templates = new GameObject("CellTemplates");
        templates.Transform.SetParent(root, false);
        // Only the holder is switched off. The cell keeps its own active flag, so a copy placed
        // under an active parent is active at once.
        templates.SetActive(false);
        var cell = new GameObject(LECellView.ItemName).AddComponent<LECellView>();
        cell.Transform.SetParent(templates.Transform, false);
        foreach (var kind in kinds.Length > 0 ? kinds : CellKinds)
        {
            var property = new GameObject(kind.Name);
            property.Transform.SetParent(cell.Transform, false);
            // The final name comes from the component, which exists only after AddComponent, so
            // the object carries the type's name until then.
            property.Name = ((LECellProperty)property.AddComponent(kind)).PropertyName();
        }
        var manager = new GameObject("LECellViewManager").AddComponent<LECellViewManager>();
        manager.Transform.SetParent(root, false);
        manager.fullPropertyCellView = cell;
        return manager;
    }

    /// <summary>The details rows' templates, kept inactive out of sight; the property view manager copies them.</summary>
    internal static PropertyViewManager BuildRowTemplates(Transform root)
    {
        // Created without a parent and then put under root, outside the canvas.
        var templates = LEUI.Rect("RowTemplates", null, new Vector2(RowWidth, 50), Vector2.Zero);
        templates.SetParent(root, false);
        templates.GameObject.SetActive(false);
        // Added to root itself rather than to an object of its own. In Build root is still
        // inactive here, so the manager is switched on only after its templates are assigned.
        var manager = root.GameObject.AddComponent<PropertyViewManager>();
        // Apart from the layers row, no view gets its widgets through a field here. The child
        // names, such as Text or Icon, are what remains to find them by, so check the view class
        // before renaming one.
        manager.propertyTitleViewPrefab = Row<PropertyTitleView>(templates, "PropertyTitleView", (row, _) =>
        {
            LEUI.Label(LEUI.Fill("Text", row), "", 26, TextAnchor.MiddleCenter, new Color(1, 0.9f, 0.55f, 1));
            // 44 wide and centred at -174, the icon starts 4 units from the row's left edge.
            LEUI.Picture(LEUI.Rect("Icon", row, new Vector2(44, 44), new Vector2(-RowWidth / 2 + 26, 0)), Color.White, "UI/White", false);
        });
        // The caption spans -190 to -10 and the field 0 to 190, which leaves 10 between them and
        // 10 at either end. The dropdown row uses the same split.
        manager.propertyInputViewPrefab = Row<PropertyInputView>(templates, "PropertyInputView", (row, _) =>
        {
            LEUI.Label(LEUI.Rect("Text", row, new Vector2(180, 44), new Vector2(-100, 0)), "", 24, TextAnchor.MiddleLeft);
            LEUI.Input("InputField", row, new Vector2(190, 44), new Vector2(95, 0));
        });
        manager.propertyDropdownViewPrefab = Row<PropertyDropdownView>(templates, "PropertyDropdownView", (row, _) =>
        {
            LEUI.Label(LEUI.Rect("Text", row, new Vector2(180, 44), new Vector2(-100, 0)), "", 24, TextAnchor.MiddleLeft);
            LEUI.Dropdown("Dropdown", row, new Vector2(190, 44), new Vector2(95, 0), 24);
        });
        manager.propertyToggleViewPrefab = Row<PropertyToggleView>(templates, "PropertyToggleView", (row, _) =>
        {
            LEUI.Label(LEUI.Rect("Text", row, new Vector2(300, 44), new Vector2(-40, 0)), "", 24, TextAnchor.MiddleLeft);
            // The toggle is on the row object and the box is only its picture; the Graphic it
            // switches is the tick that Check returns.
            row.GameObject.AddComponent<Toggle>().Graphic = Check(row, new Vector2(160, 0));
        });
        manager.propertyImageToggleViewPrefab = Row<PropertyImageToggleView>(templates, "PropertyImageToggleView", (row, _) =>
        {
            LEUI.Picture(LEUI.Rect("Image", row, new Vector2(44, 44), new Vector2(-60, 0)), Color.White, "UI/White", false);
            row.GameObject.AddComponent<Toggle>().Graphic = Check(row, new Vector2(0, 0));
        });
        manager.propertyButtonViewPrefab = Row<PropertyButtonView>(templates, "PropertyButtonView", (row, _) =>
        {
            var button = row.GameObject.AddComponent<Button>();
            button.TargetGraphic = LEUI.Picture(row, Color.White, "UI/Button/Blue");
            LEUI.Label(LEUI.Fill("Text", row), "", 24);
        });
        manager.propertyLayersViewPrefab = Row<PropertyLayersView>(templates, "PropertyLayersView", (row, view) =>
        {
            // Replaces the height of 50 given by Row: this template has room for two lines, its
            // own and the first entry.
            row.SizeDelta = new Vector2(RowWidth, PropertyLayersView.RowHeight * 2);
            var items = LEUI.Rect("Items", row, new Vector2(RowWidth, PropertyLayersView.RowHeight), new Vector2(0, -20), new Vector2(0.5f, 1));
            items.Pivot = new Vector2(0.5f, 1);
            // The entry under AllName is built into the template. Its centre lies half a row below
            // the top of Items, so its top edge meets that of the list.
            var first = LEUI.Rect(PropertyLayersView.AllName, items, new Vector2(RowWidth, PropertyLayersView.RowHeight), new Vector2(0, -PropertyLayersView.RowHeight / 2), new Vector2(0.5f, 1));
            LEUI.Label(LEUI.Rect("TextName", first, new Vector2(240, 36), new Vector2(-70, 0)), PropertyLayersView.AllName, 22, TextAnchor.MiddleLeft);
            // Check hangs the box on the entry, not on the toggle's own rectangle, so the two
            // coincide only because both get the same position. Move them together; the same holds
            // for the lock.
            LEUI.Rect("ToggleEye", first, new Vector2(36, 36), new Vector2(100, 0)).GameObject.AddComponent<Toggle>().Graphic = Check(first, new Vector2(100, 0));
            LEUI.Rect("ToggleLock", first, new Vector2(36, 36), new Vector2(160, 0)).GameObject.AddComponent<Toggle>().Graphic = Check(first, new Vector2(160, 0));
            ((PropertyLayersView)view).items = items;
        });
        return manager;
    }

    /// <summary>
    /// Makes one template: a row of standard size and colour with a T on it, which build then fills
    /// with children. The component is passed as a plain Component, so a callback that needs its
    /// fields has to cast it.
    /// </summary>
    static GameObject Row<T>(RectTransform templates, string name, Action<RectTransform, Component> build) where T : Behaviour, new()
    {
        var row = LEUI.Rect(name, templates, new Vector2(RowWidth, 50), Vector2.Zero);
        LEUI.Picture(row, LEUI.RowColour);
        // Switched off before T is added, so the view does not start running before its children
        // exist. The flag is the row's own, so a copy starts inactive too and must be activated by
        // whoever makes it.
        row.GameObject.SetActive(false);
        build(row, row.GameObject.AddComponent<T>());
        return row.GameObject;
    }

    /// <summary>The tick of a toggle: a box with its check picture.</summary>
    static Graphic Check(RectTransform row, Vector2 position)
    {
        // The box stays visible in both states; only the tick is returned, so that is the part a
        // toggle shows and hides.
        var box = LEUI.Rect("Box", row, new Vector2(36, 36), position);
        LEUI.Picture(box, LEUI.FieldColour);
        return LEUI.Picture(LEUI.Fill("Check", box), Color.White, "UI/Icon/Check", false);
    }
}
