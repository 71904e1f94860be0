/*
 * Checks the small helpers beneath the windows: path lookups and typed getters on a hand-built
 * component tree, position summing over ancestors, package loading from a bundle source, the
 * attribute manager and the dialog typewriter. The lookup tests share the tree from Content and
 * create a WindowKit before touching the toolkit. The package test swaps in a counting bundle
 * source, and the typewriter test drives time by hand, with a runtime step followed by Update.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace Game.Tests.UI.Windows;

public class ToolkitUtilityTests
{
    /// <summary>
    /// One nested component with a text field inside, beside children of four other kinds, so a
    /// path can succeed at depth two, miss at its first step or run into a child that is no
    /// component.
    /// </summary>
    static GComponent Content()
    {
        var content = new GComponent { Name = "content" };
        var pic = new GComponent { Name = "picCountDown" };
        pic.AddChild(new GTextField { Name = "textCountDown" });
        content.AddChild(pic);
        content.AddChild(new GTextField { Name = "label" });
        content.AddChild(new GSlider { Name = "slider" });
        content.AddChild(new GComboBox { Name = "combo" });
        content.AddChild(new GMovieClip { Name = "clip" });
        return content;
    }

    /// <summary>
    /// A missing step gives null, but a step that is not a component ends the walk and is itself
    /// the answer: "label/inner" finds the text field "label" and ignores "inner".
    /// </summary>
    [Theory]
    [InlineData("picCountDown/textCountDown", "textCountDown")]
    [InlineData("missing/textCountDown", null)]
    [InlineData("label/inner", "label")]
    public void Paths_walk_down_components_and_stop_at_the_first_non_component(string path, string? found)
    {
        using var kit = new WindowKit();
        Assert.Equal(found, FGUIUtils.GetGObject(Content(), path)?.Name);
    }

    [Fact]
    public void Typed_getters_answer_none_for_another_kind_and_transitions_need_a_name()
    {
        using var kit = new WindowKit();
        var content = Content();
        Assert.NotNull(FGUIUtils.GetGTextField(content, "picCountDown/textCountDown"));
        Assert.Null(FGUIUtils.GetGButton(content, "picCountDown/textCountDown"));
        Assert.NotNull(FGUIUtils.GetGSlider(content, "slider"));
        Assert.NotNull(FGUIUtils.GetGComboBox(content, "combo"));
        Assert.NotNull(FGUIUtils.GetGMovieClip(content, "clip"));
        Assert.Null(FGUIUtils.GetGSlider(content, "combo"));
        Assert.Null(FGUIUtils.GetGMovieClip(content, "label"));
        var dialog = (GComponent)UIPackage.CreateObject("Common", "CommonWarningWindow")!;
        Assert.Equal("tanru", FGUIUtils.GetTransition(dialog, "tanru")?.Name);
        Assert.Null(FGUIUtils.GetTransition(dialog, ""));
        Assert.Null(FGUIUtils.GetTransition(dialog, "frame/show"));
        int calls = 0;
        // With no transition to play, the completion callback must still run at once, or a caller
        // waiting for it would never go on.
        FGUIUtils.SetPlay(null, () => calls++);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The walk up is capped: the leaf's own x of 1 plus ten ancestors gives 11, although twelve
    /// ancestors stand above it and a full sum would be 13.
    /// </summary>
    [Fact]
    public void Position_by_parent_adds_at_most_ten_ancestors()
    {
        using var kit = new WindowKit();
        GComponent top = new() { Name = "a0" };
        top.SetXY(1, 0);
        var current = top;
        for (int i = 1; i < 12; i++)
        {
            var next = new GComponent { Name = "a" + i };
            next.SetXY(1, 0);
            current.AddChild(next);
            current = next;
        }
        var leaf = new GObject();
        leaf.SetXY(1, 0);
        current.AddChild(leaf);
        Assert.Equal(11, FGUIUtils.GetPositionByParent(leaf, null).X);
    }

    /// <summary>
    /// Counts text asset requests. It has a package for Hunt and answers null for the rest, which
    /// plays the part of a missing bundle.
    /// </summary>
    sealed class Bundles : IPackageBundleSource
    {
        public int loads;
        public string? GetBundleName(string bundleName) => "s_" + bundleName;
        public string? LoadTextAsset(string fullBundleName, string assetName)
        {
            loads++;
            return assetName.EndsWith("Hunt_fui.bytes") ? """{ "name": "Hunt", "components": { "HuntWindow": { "size": [10, 10] } } }""" : null;
        }
    }

    /// <summary>
    /// The load count tells caching from retrying: Hunt is asked for twice but read once, while
    /// SetSail fails and is read on both calls, giving 1 + 2 = 3.
    /// </summary>
    [Fact]
    public void A_bundle_package_registers_once_and_a_missing_one_is_tried_again()
    {
        using var kit = new WindowKit();
        var packages = FairyUIPackageManage.Instance!;
        Assert.False(packages.IsBundleLoaded(PackageName.Hunt));
        var bundles = new Bundles();
        packages.BundleSource = bundles;
        packages.LoadPackage(PackageName.Hunt);
        packages.LoadPackage(PackageName.Hunt);
        Assert.Equal(1, bundles.loads);
        Assert.NotNull(UIPackage.CreateObject("Hunt", "HuntWindow"));
        packages.LoadPackage(PackageName.SetSail);
        packages.LoadPackage(PackageName.SetSail);
        Assert.Equal(3, bundles.loads);
        Assert.Equal("Assets/Art/AbResources/KelUI/Activity/BoneTreasure_fui.bytes", FairyUIPackageManage.packageAssetBundleNames[PackageName.BoneTreasure]);
        Assert.False(FairyUIPackageManage.packageBundleNames.ContainsKey(PackageName.Shop));
    }

    sealed class HuntMainWindowAttr : FGUIAttribute;

    /// <summary>
    /// Later reads of Instance return the same manager until its game object is destroyed. The
    /// failed lookup answers null and writes one log line; the successful one before it writes
    /// none.
    /// </summary>
    [Fact]
    public void The_attribute_manager_comes_from_its_template_once_and_a_missing_attribute_class_logs_and_answers_none()
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        using var log = new LogCapture("属性配置");
        var manager = FGUIAttributeManager.Instance!;
        Assert.Equal("FGUIAttributeManager", manager.GameObject.Name);
        Assert.Same(manager, FGUIAttributeManager.Instance);
        Assert.Equal("frame", manager.GetAttr<FGUIAttribute>()!.framePanelPath);
        Assert.Empty(log.Lines);
        Assert.Null(manager.GetAttr<HuntMainWindowAttr>());
        Assert.Single(log.Lines);
        EngineObject.DestroyImmediate(manager.GameObject);
        Assert.NotSame(manager, FGUIAttributeManager.Instance);
    }

    [Fact]
    public void The_typewriter_types_one_character_per_interval_and_a_restart_begins_at_the_first()
    {
        using var kit = new WindowKit();
        var field = new GTextField();
        var typer = new FGUIDialogTextController(field);
        int ends = 0;
        typer.Start("abcd", 0.1f, () => ends++);
        var seen = new List<string>();
        // Half-interval steps, with the text recorded when it changes. The limit of 40 keeps a
        // typewriter that never clears textAni from looping forever.
        for (int i = 0; i < 40 && typer.textAni; i++)
        {
            kit.Runtime.Step(0.05f);
            typer.Update();
            if (seen.Count == 0 || seen[^1] != field.Text) seen.Add(field.Text);
        }
        // The samples go from "ab" straight to "abcd", so the last two characters arrive together.
        Assert.Equal(["", "a", "ab", "abcd"], seen);
        Assert.Equal(1, ends);
        // The field still holds "abcd" here, so an empty text after half an interval shows that
        // the restart cleared it.
        typer.Start("xyzw", 0.1f, null);
        kit.Runtime.Step(0.05f);
        typer.Update();
        typer.Update();
        Assert.Equal("", field.Text);
    }
}
