/*
 * Drives the skip button, the typed dialogue text and the cutscene interface manager inside a
 * simulated engine, checking what each does after clicks, enabling and counted frames. Objects are
 * built by hand in code, and those whose component reads settings on enabling stay inactive until
 * these are filled in. Time passes only through the runtime's frames, so the frame counts between
 * steps are part of each expectation. The language, the task table and the current user are shared
 * static state, set before the objects that read them are enabled.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Story;

/// <summary>The cutscenes' own interface pieces: the skip button, the typed text and the interface objects made by task progress.</summary>
public sealed class CutsceneUIPiecesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so each gets its own runtime, and
    /// Dispose ends it afterwards.
    /// </summary>
    readonly CutsceneRuntime rt = new();

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// The content child with its image and button is attached before SkipButton is added, so the
    /// component finds its hierarchy already complete.
    /// </summary>
    SkipButton NewSkipButton()
    {
        var go = GameObject.CreateUI("SkipButton");
        var content = GameObject.CreateUI("content");
        content.Transform.SetParent(go.Transform, false);
        content.AddComponent<Image>();
        content.AddComponent<Button>();
        return go.AddComponent<SkipButton>();
    }

    [Fact]
    public void Skip_clicks_within_half_a_second_of_the_last_skip_do_nothing_and_a_later_one_skips_again()
    {
        rt.Template("Tk", 5);
        var skip = NewSkipButton();
        Assert.False(skip.IsShow);
        skip.Show();
        Assert.True(skip.IsShow);
        rt.Frames(6);

        var first = rt.Manager.Play("Tk", CutsceneStartType.Task)!;
        skip.OnClick();
        Assert.True(first.IsInactive);

        var second = rt.Manager.Play("Tk", CutsceneStartType.Task)!;
        // Three frames keep this click inside the half second since the first skip, so the second
        // cutscene survives it; three more carry the next click past the limit.
        rt.Frames(3);
        skip.OnClick();
        Assert.False(second.IsInactive);
        rt.Frames(3);
        skip.OnClick();
        Assert.True(second.IsInactive);
        // A skipped cutscene must also give up its start type's place in the manager, not merely
        // turn inactive.
        Assert.Null(rt.Manager.Get(CutsceneStartType.Block));

        rt.Manager.Play("Pt", CutsceneStartType.Point);
        rt.Frames(6);
        // No assertion follows this click: the step only requires that clicking and then hiding
        // complete without an exception.
        skip.OnClick();
        skip.Hide();
        Assert.False(skip.IsShow);
    }

    /// <summary>
    /// Returned inactive because enabling is what reads the key and the interval; the caller picks
    /// the language first, then activates it.
    /// </summary>
    UIDialogContent NewDialog(string key, float interval)
    {
        var go = GameObject.CreateUI("Dialog");
        go.SetActive(false);
        go.AddComponent<Text>();
        var dialog = go.AddComponent<UIDialogContent>();
        dialog.dialogKey = key;
        dialog.dialogUpdateInterval = interval;
        dialog.delayDialogUpdate = 0.2f;
        return dialog;
    }

    [Fact]
    public void English_halves_the_typing_interval_once_and_a_new_text_types_from_an_empty_widget()
    {
        LangConfig.Current.CurLangCode = "en";
        var dialog = NewDialog("", 0.4f);
        var text = dialog.GetComponent<Text>()!;
        // Enabling twice shows that the halving is not repeated: 0.4 becomes 0.2 and stays there,
        // where a second halving would give 0.1.
        dialog.GameObject.SetActive(true);
        dialog.GameObject.SetActive(false);
        dialog.GameObject.SetActive(true);
        Assert.Equal(0.2f, dialog.dialogUpdateInterval);
        Assert.Equal("", text.Value);
        Assert.False(dialog.BeOver);

        dialog.SetDialog("Hello");
        rt.Frames(2);
        Assert.Equal("H", text.Value);
        rt.Frames(2);
        Assert.Equal("He", text.Value);
        // Replacing the text halfway must clear "He" at once and start the delay and typing
        // afresh, so "Y" again takes two frames.
        dialog.SetDialog("Yo");
        Assert.Equal("", text.Value);
        rt.Frames(2);
        Assert.Equal("Y", text.Value);
        rt.Frames(4);
        Assert.Equal("Yo", text.Value);
        Assert.True(dialog.BeOver);

        // SetAniOver completes the line with no frame run in between, so it must write the whole
        // text itself.
        dialog.SetDialog("Later");
        dialog.SetAniOver();
        Assert.Equal(("Later", true), (text.Value, dialog.BeOver));
    }

    [Fact]
    public void A_key_types_its_text_at_every_enabling_and_another_language_keeps_the_interval()
    {
        LangConfig.Current.CurLangCode = "pt";
        var dialog = NewDialog("no.such.key", 0.4f);
        dialog.GameObject.SetActive(true);
        Assert.Equal(0.4f, dialog.dialogUpdateInterval);
        // A key with no entry in the language table comes back as its own text, which gives the
        // test something to type.
        Assert.Equal("no.such.key", dialog.dialogStr);
        dialog.SetAniOver();
        dialog.GameObject.SetActive(false);
        dialog.GameObject.SetActive(true);
        Assert.False(dialog.BeOver);
        Assert.Equal("", dialog.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Interface_objects_are_made_once_when_their_tasks_allow_and_placed_under_the_root()
    {
        rt.Content("Resources/GameConfig/TaskConfig.json", """
            {"TaskConfig": {
              "A": {"intID": 1, "active": [], "star": 1, "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []},
              "B": {"intID": 2, "active": [], "star": 1, "buildCharactors": [], "unLockCharactor": [], "unLockFunFact": [], "localMailWhenFinish": []}}}
            """);
        rt.Content("Templates/CutsceneUI/Letter.json", """
            { "name": "Letter", "rect": true, "components": [{ "type": "QDRuna.Home.CutsceneUIShow" }] }
            """);
        // The table is read here, so the task file has to be registered first; the user's task
        // states are then built on it.
        TaskConfig.Current.Init(false);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        user.GetTaskInfo("A").SetStatus(QDRuna.Home.TaskStatus.Finish, false);

        var go = GameObject.CreateUI("CutsceneUI");
        // Kept inactive so that the root child and the preload list exist before the manager is
        // enabled and makes its objects.
        go.SetActive(false);
        var root = GameObject.CreateUI(CutsceneUIMgr.UIRootName);
        root.Transform.SetParent(go.Transform, false);
        var mgr = go.AddComponent<CutsceneUIMgr>();
        mgr.preLoadUIList =
        [
            new PreLoadUI { uiName = "Always", loadUIPath = "CutsceneUI/Letter" },
            new PreLoadUI { uiName = "AfterA", loadUIPath = "CutsceneUI/Letter", activeTasks = ["A", ""] },
            new PreLoadUI { uiName = "BeforeA", loadUIPath = "CutsceneUI/Letter", activeTasks = ["B"], finishTasks = ["A"] },
            new PreLoadUI { uiName = "Missing", loadUIPath = "CutsceneUI/Nothing" },
        ];
        go.SetActive(true);
        Assert.Same(mgr, CutsceneUIMgr.intsance);
        // "AfterA" passes because A is finished and the empty id is ignored; "BeforeA" gets
        // nothing, with B unfinished and A already done; "Missing" has no template. Objects take
        // the entry's uiName, not the template's "Letter".
        Assert.Equal(["Always", "AfterA", null, null], mgr.preLoadUIList.Select(e => e.ui?.Name));
        var made = mgr.preLoadUIList[0].ui!;
        Assert.False(made.ActiveSelf);

        // Moved off zero on purpose, so the later zero position proves that showing the object
        // resets its placement and stretches it over the root.
        made.Transform.LocalPosition = new System.Numerics.Vector3(5, 5, 0);
        made.SetActive(true);
        rt.Frames(1);
        var rect = (RectTransform)made.Transform;
        Assert.Same(root.Transform, rect.Parent);
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));
        Assert.Equal(System.Numerics.Vector3.Zero, rect.LocalPosition);

        // Enabling the manager again must reuse the object already made instead of creating a
        // second one.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Same(made, mgr.preLoadUIList[0].ui);
        EngineObject.DestroyImmediate(go);
        Assert.Null(CutsceneUIMgr.intsance);
    }

    [Fact]
    public void A_popup_opening_under_the_cutscene_bars_makes_the_skip_button_refuse_clicks_until_it_shows_again()
    {
        var skip = NewSkipButton();
        skip.Show();
        var button = skip.GetComponentInChildren<Button>(true)!;
        var popups = new GameObject("PopupPanelManager").AddComponent<PopupPanelManager>();
        // With no black bars present, opening a popup leaves the button clickable; the same call
        // is repeated below once they are showing.
        popups.ShowBox(new PopupPanelAnimInfo { url = "Popup/Nothing" });
        Assert.True(button.Interactable);

        var bars = new GameObject("BlackBar");
        var content = new GameObject("content");
        content.Transform.SetParent(bars.Transform, false);
        bars.AddComponent<BlackBar>()._content = content;
        // The bars' content is switched on after BlackBar is attached, so it is active at the
        // moment the popup opens.
        content.SetActive(true);
        popups.ShowBox(new PopupPanelAnimInfo { url = "Popup/Nothing" });
        Assert.False(button.Interactable);
        // Showing the button is enough to restore clicks, although the popup has not been closed.
        skip.Show();
        Assert.True(button.Interactable);
    }
}
