using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Story.Dialogue;

/// <summary>The dialogue panel over the shipped "CU_Path" chain: typing, taps, the chain's end and the cards.</summary>
public sealed class DialoguePanelTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user;
    int hided;

    public DialoguePanelTests()
    {
        LangConfig.Current.Init();
        TaskConfig.Current.Init(false);
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        CloseupConfig.Current.Init();
    }

    public void Dispose() => kit.Dispose();

    DialoguePanel Open(string id, bool needHold = false)
    {
        kit.Manager.ShowPanel(PanelName.DialoguePanel, PackageName.Common);
        var panel = DialoguePanel.instance!;
        panel.Hided += (_, _) => hided++;
        panel.ShowById(id, needHold, false, null);
        return panel;
    }

    void Frames(int n) => kit.Runtime.RunFrames(n);

    /// <summary>Taps the line whole, then taps on.</summary>
    void Advance(DialoguePanel panel)
    {
        panel.OnClick();
        Frames(2);
        panel.OnClick();
    }

    [Fact]
    public void A_line_waits_then_types_two_characters_a_step_with_its_tags_whole_and_a_tap_completes_it()
    {
        var panel = Open("CU_Path_1");
        Frames(40);
        Assert.Equal("", panel.ShownLine);
        var seen = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            Frames(1);
            seen.Add(panel.ShownLine);
        }
        Assert.All(seen.Where(s => s.Contains("[b]")), s => Assert.EndsWith("[/b]", s));
        Assert.True(panel.Block);
        Assert.False(panel.ContinueShown);

        panel.OnClick();
        Frames(2);
        string whole = DialoguePanel.LineText("CU_Path_1");
        Assert.Equal(whole, panel.ShownLine);
        Assert.True(panel.ContinueShown);
        Assert.False(panel.Block);
        Assert.Equal("CU_Path_1", panel.Item!.id);

        panel.OnClick();
        Assert.Equal("CU_Path_2", panel.Item!.id);
        Assert.Equal(0, hided);
    }

    [Fact]
    public void A_tap_during_the_first_wait_is_dropped()
    {
        var panel = Open("CU_Path_6");
        Frames(10);
        panel.OnClick();
        Frames(33);
        Assert.NotEqual(DialoguePanel.LineText("CU_Path_6"), panel.ShownLine);
        Assert.True(panel.Block);
    }

    [Fact]
    public void The_chain_ends_at_a_next_id_whose_unlock_task_is_not_finished_and_goes_on_once_it_is()
    {
        var panel = Open("CU_Path_5");
        Frames(60);
        Advance(panel);
        Assert.Equal(1, hided);
        Assert.True(panel.DialogueFinish);

        user.GetTaskInfo("T_EntranceCleanPath").SetStatus(QDRuna.Home.TaskStatus.Finish, true);
        panel.ShowById2("CU_Path_5");
        Frames(60);
        panel.OnClick();
        Frames(2);
        Assert.Equal((false, true, true), (panel.Block, panel.DialogueBox!.Visible, user.GetTaskInfo("T_EntranceCleanPath").Status == QDRuna.Home.TaskStatus.Finish));
        panel.OnClick();
        Assert.Equal("CU_Path_6", panel.Item!.id);
        Assert.Equal(1, hided);
    }

    [Fact]
    public void With_need_hold_the_end_of_the_chain_keeps_the_box_and_every_tap_reports_again()
    {
        var panel = Open("CU_Path_6", needHold: true);
        Frames(60);
        Advance(panel);
        Assert.Equal(1, hided);
        Assert.True(panel.DialogueBox!.Visible);
        panel.OnClick();
        Assert.Equal(2, hided);
    }

    [Fact]
    public void An_unknown_row_ends_the_chain_so_the_cutscene_goes_on()
    {
        Open("CU_Missing");
        Assert.Equal(1, hided);
    }

    [Fact]
    public void Two_new_tasks_enter_on_the_right_for_a_left_speaker_and_leave_on_the_next_tap()
    {
        var panel = Open("CU_Path_4");
        Assert.Equal(1, panel.CurrSpeakerIndex);
        Assert.Equal([1, 2], panel.CardsIn);
        Assert.True(panel.Card(2)!.Visible);
        Assert.False(panel.Card(3)!.Visible);
        Frames(60);
        Advance(panel);
        Assert.Empty(panel.CardsIn);
    }

    [Fact]
    public void The_same_speaker_slot_twice_keeps_the_box_and_its_pointer()
    {
        var panel = Open("CU_Path_1");
        Frames(60);
        Assert.True(panel.NameCard(1)!.Visible);
        Assert.True(panel.Corner(0)!.Visible);

        panel.ShowById2("CU_Path_5");
        Assert.Equal(0, panel.CurrSpeakerIndex);
        Assert.True(panel.Corner(0)!.Visible);
    }

    [Fact]
    public void A_speaker_in_no_slot_uses_the_right_name_card_and_no_pointer()
    {
        var panel = Open("CU_Path_6");
        Frames(60);
        Assert.Equal(-1, panel.CurrSpeakerIndex);
        Assert.False(panel.NameCard(1)!.Visible);
        Assert.True(panel.NameCard(2)!.Visible);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(panel.Corner(i)!.Visible));
    }

    [Fact]
    public void A_panel_disabled_and_enabled_again_still_closes_on_hide()
    {
        var panel = Open("CU_Path_6");
        Frames(60);
        Advance(panel);
        Frames(60);
        panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        Assert.False(panel.closeFinish);
        EventManager.ExecuteEvent(DialoguePanel.HIDE);
        Assert.True(panel.closeFinish);
        Frames(60);
        Assert.Null(DialoguePanel.instance);
    }
}
