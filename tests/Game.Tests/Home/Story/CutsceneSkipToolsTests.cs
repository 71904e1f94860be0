using Game.Tests.UI.Windows;
using Platform;
using Platform.Cutscenes;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Story;

/// <summary>The skip panel over blocking cutscenes and the double-tap overlay, on the shipped packages and a shipped build cutscene.</summary>
public sealed class CutsceneSkipToolsTests : IDisposable
{
    const string Cutscene = "Entrance/CS_EntranceCleanPath";
    /// <summary>A shipped cutscene that outlasts the double tap's window.</summary>
    const string LongCutscene = "Art/AbResources/Activity/BoardGame/Cutscenes/CS_Board_Dance_House";
    readonly WindowKit kit = new();
    readonly CutsceneManager manager;
    readonly UserModel user;

    public CutsceneSkipToolsTests()
    {
        LangConfig.Current.Init();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        user.canJump = true;
        GameManager.Instance!.User = user;
        new GameObject("KelEnv").AddComponent<KelEnvController>().Status = KelEnvStatus.Normal;
        manager = new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
    }

    public void Dispose() => kit.Dispose();

    void Seconds(double seconds) => kit.Runtime.RunFrames((int)Math.Round(seconds * 60));

    Platform.Input.ScriptedInput? input;

    /// <summary>A player's tap on the overlay, through the pointer and the hit test; the frame that takes it runs.</summary>
    void Tap(DoubleClickJumpTool tool)
    {
        if (input == null) kit.Runtime.Input.Source = input = new Platform.Input.ScriptedInput();
        input.Click(Game.Tests.Window.PointerRoad.ScreenPoint(tool._self!));
        kit.Runtime.RunFrames(2);
    }

    static JumpToolsPanel Open()
    {
        JumpToolsPanel.OpenForCutscene();
        return JumpToolsPanel.instance!;
    }

    [Fact]
    public void The_button_fades_in_over_its_time_and_a_hide_during_the_fade_fades_out_from_where_it_stands()
    {
        var panel = Open();
        var button = panel.btnSkip!;
        Assert.Equal(0f, button.Alpha);
        Assert.True(button.Touchable);
        Seconds(0.15);
        float midway = button.Alpha;
        Assert.InRange(midway, 0.2f, 0.9f);

        panel.HideJumpButton(null, false);
        Assert.False(button.Touchable);
        kit.Runtime.RunFrames(1);
        Assert.True(button.Alpha < midway);
        Seconds(0.31);
        Assert.Equal(0f, button.Alpha);

        user.canJump = false;
        panel.ShowJumpButton(null, true);
        Assert.Equal(0f, button.Alpha);
        Assert.False(button.Touchable);
    }

    [Fact]
    public void A_tap_holds_the_cutscene_behind_the_shadow_and_skips_it_a_second_and_a_half_later()
    {
        var cutscene = manager.Play(Cutscene, CutsceneStartType.Task)!;
        bool finished = false;
        cutscene.Finished += _ => finished = true;
        var panel = Open();
        Seconds(0.3);
        float before = cutscene.RunningTime;

        panel.btnSkip!.OnTouchBegin.Call();
        Assert.True(cutscene.IsPaused);
        Assert.True(panel.isSkip);
        Assert.True(panel.focusShadow!.Visible);
        Assert.Equal(0f, panel.btnSkip.Alpha);
        Seconds(1.45);
        Assert.False(finished);
        Assert.Equal(before, cutscene.RunningTime);
        Assert.True(panel.focusShadow.Visible);
        Seconds(0.1);
        Assert.True(finished);
    }

    [Fact]
    public void A_tap_with_no_blocking_cutscene_only_hides_the_button()
    {
        var panel = Open();
        Seconds(0.4);
        panel.btnSkip!.OnTouchBegin.Call();
        Assert.Equal(0f, panel.btnSkip.Alpha);
        Assert.False(panel.isSkip);
        Assert.False(panel.focusShadow!.Visible);
    }

    [Theory]
    [InlineData(1920f, 1080f, 1f)]
    [InlineData(2160f, 1080f, 1.125f)]
    [InlineData(1920f, 1440f, 1440f / 1080f)]
    public void The_focus_shadow_grows_with_the_larger_overhang_of_the_screen(float width, float height, float factor)
    {
        GRoot.Inst.SetSize(width, height);
        var panel = Open();
        Assert.Equal(1920f * factor, panel.focusShadow!.Width, 2);
        Assert.Equal(1080f * factor, panel.focusShadow.Height, 2);
    }

    [Fact]
    public void The_dialogue_close_during_move_destroys_the_panel_a_second_later_and_at_once_otherwise()
    {
        manager.Play(Cutscene, CutsceneStartType.Task);
        var panel = Open();
        Seconds(0.3);
        panel.btnSkip!.OnTouchBegin.Call();
        Seconds(0.2);
        Assert.True(panel.move!.Playing);
        EventManager.ExecuteEvent(CutsceneManager.DialogueHideEvent);
        Seconds(0.9);
        Assert.Same(panel, JumpToolsPanel.instance);
        Seconds(0.15);
        Assert.Null(JumpToolsPanel.instance);

        var again = Open();
        EventManager.ExecuteEvent(CutsceneManager.DialogueHideEvent);
        Assert.Null(JumpToolsPanel.instance);
        Assert.True(again.IsDestroyed || again.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(2.9, true)]
    [InlineData(3.1, false)]
    public void A_second_tap_within_three_seconds_skips_and_a_later_one_only_shows_the_title_again(double gap, bool skips)
    {
        var cutscene = manager.Play(LongCutscene, CutsceneStartType.Task)!;
        bool finished = false;
        cutscene.Finished += _ => finished = true;
        var tool = new DoubleClickJumpTool();
        Assert.Equal("Tap again to skip", tool.title!.Text);

        Tap(tool);
        Assert.True(tool.show!.Playing);
        Seconds(gap);
        Assert.Equal(!skips, tool.hide!.Playing);
        Tap(tool);

        Assert.Equal(skips, finished);
        Assert.Equal(skips, tool.IsClosed);
        if (!skips)
        {
            Assert.True(tool.show.Playing);
            Assert.False(cutscene.IsPaused);
            tool.Close();
        }
    }

    [Fact]
    public void A_double_tap_with_no_blocking_cutscene_only_closes_the_tool()
    {
        var feedback = manager.Play(Cutscene, CutsceneStartType.Feedback)!;
        var tool = new DoubleClickJumpTool();
        Tap(tool);
        Tap(tool);
        Assert.True(tool.IsClosed);
        Assert.False(feedback.IsPaused);
        Assert.False(feedback.IsInactive);
    }
}
