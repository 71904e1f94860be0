using Game.Tests.UI.Windows;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Story.Dialogue;

/// <summary>
/// The dialogue panel over the shipped first build's "CU_Path" chain (typing, taps, the chain's end) and, for the
/// figures' places, pair swaps and cards, over a conversation of four whom no shipped chain puts two to a side.
/// </summary>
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
        CloseupConfig.Current.Read(WithQuartet());
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Four at a conversation, two to a side: Ellie and the cat on the left, Martha and the dog on the right, each
    /// speaking in turn; the cat's line makes two tasks new and the line after it waits for the path to be built.
    /// </summary>
    const string Quartet = """
        {"CU_Quartet_1":{"obj":"C2","anim":"C2_Talk","obj2":"C1","anim2":"C1_Idle","next":"CU_Quartet_2","cutsceneName":"","speakId":"C2","npc1Id":"C1","npc1Anim":"idle","npc1Action":[],"npc2Id":"","npc2Anim":"","npc2Action":[],"leftBg":"","leftSpineAni":"","leftSpineLoopAni":"","npc3Id":"C2","npc3Anim":"talk","npc3Action":[],"npc4Id":"","npc4Anim":"","npc4Action":[],"rightBg":"","rightSpineAni":"","rightSpineLoopAni":"","centerSpine":"StorySpot,1.start,2.idle","centerSpineOffset":[960,540],"npcEmo":"","npcEmoOffset":[100,-1180]},"CU_Quartet_2":{"obj":"C1","anim":"Spine/C1_Talk","obj2":"C2","anim2":"C2_Idle","next":"CU_Quartet_3","cutsceneName":"","speakId":"C1","npc1Id":"C1","npc1Anim":"talk","npc1Action":[],"npc2Id":"","npc2Anim":"","npc2Action":[],"leftBg":"","leftSpineAni":"","leftSpineLoopAni":"","npc3Id":"C2","npc3Anim":"idle","npc3Action":[],"npc4Id":"C9","npc4Anim":"idle","npc4Action":[],"rightBg":"","rightSpineAni":"","rightSpineLoopAni":"","centerSpine":"","centerSpineOffset":[960,540],"npcEmo":"Emo_Smile","npcEmoOffset":[100,-1180]},"CU_Quartet_3":{"obj":"C9","anim":"C9_Talk","obj2":"C2","anim2":"C2_Idle","next":"CU_Quartet_4","cutsceneName":"","speakId":"C9","npc1Id":"","npc1Anim":"","npc1Action":[],"npc2Id":"C4","npc2Anim":"idle","npc2Action":[],"leftBg":"","leftSpineAni":"","leftSpineLoopAni":"","npc3Id":"","npc3Anim":"","npc3Action":[],"npc4Id":"C9","npc4Anim":"talk","npc4Action":["Sniff"],"rightBg":"","rightSpineAni":"","rightSpineLoopAni":"","centerSpine":"","centerSpineOffset":[960,540],"npcEmo":"Emo_Surprise","npcEmoOffset":[100,-1180]},"CU_Quartet_4":{"obj":"C4","anim":"C4_Meow","obj2":"C1","anim2":"C1_Idle","next":"CU_Quartet_5","cutsceneName":"","speakId":"C4","npc1Id":"","npc1Anim":"","npc1Action":[],"npc2Id":"C4","npc2Anim":"talk","npc2Action":[],"leftBg":"","leftSpineAni":"","leftSpineLoopAni":"","npc3Id":"","npc3Anim":"","npc3Action":[],"npc4Id":"","npc4Anim":"","npc4Action":[],"rightBg":"","rightSpineAni":"","rightSpineLoopAni":"","centerSpine":"","centerSpineOffset":[960,540],"npcEmo":"Emo_Love","npcEmoOffset":[100,-1180],"activeTaskIds":["T_EntranceCleanPath","T_EntranceFixGate"]},"CU_Quartet_5":{"obj":"C1","anim":"C1_Cheer","obj2":"C4","anim2":"C4_Idle","next":"","cutsceneName":"","speakId":"C1","npc1Id":"C1","npc1Anim":"cheer","npc1Action":[],"npc2Id":"","npc2Anim":"","npc2Action":[],"leftBg":"","leftSpineAni":"","leftSpineLoopAni":"","npc3Id":"","npc3Anim":"","npc3Action":[],"npc4Id":"","npc4Anim":"","npc4Action":[],"rightBg":"","rightSpineAni":"","rightSpineLoopAni":"","centerSpine":"","centerSpineOffset":[960,540],"npcEmo":"","npcEmoOffset":[100,-1180],"unlockTaskIds":["T_EntranceCleanPath"]}}
        """;

    /// <summary>The shipped close-up table with the quartet's rows besides.</summary>
    static QDRuna.Utils.QDJSONObject WithQuartet()
    {
        var path = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "GameConfig", "Closeup.json");
        var table = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        foreach (var (id, row) in System.Text.Json.Nodes.JsonNode.Parse(Quartet)!.AsObject()) table["Closeup"]![id] = row!.DeepClone();
        return QDRuna.Utils.QDJSON.Deserialize(table.ToJsonString())!;
    }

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
        var panel = Open("CU_Quartet_4");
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
        var panel = Open("CU_Path_2");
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

    [Theory]
    [InlineData(1920f, 291, 325)]
    [InlineData(2340f, 354, 396)]
    public void A_pair_swap_moves_the_main_character_by_291_and_others_by_325_of_1920(float width, int main, int other)
    {
        Assert.Equal(main, DialoguePanel.SwapDistance(true, width));
        Assert.Equal(other, DialoguePanel.SwapDistance(false, width));
    }

    [Fact]
    public void Speakers_alternating_in_a_pair_swap_it_and_back_and_a_lone_speaker_swaps_nothing()
    {
        var panel = Open("CU_Quartet_1");
        Assert.False(panel.LeftSwapped);
        panel.ShowById2("CU_Quartet_3");
        Assert.Equal(3, panel.CurrSpeakerIndex);
        Assert.True(panel.RightSwapped);
        panel.ShowById2("CU_Quartet_4");
        Assert.Equal(1, panel.CurrSpeakerIndex);
        Assert.False(panel.LeftSwapped);
        panel.ShowById2("CU_Quartet_5");
        Assert.Equal(0, panel.CurrSpeakerIndex);
        Assert.True(panel.LeftSwapped);
        panel.ShowById2("CU_Quartet_4");
        Assert.False(panel.LeftSwapped);
        Assert.Equal(["C1", "C4", "C2", "C9"], panel.RoleSort);
    }

    /// <summary>Two speakers changing sides from line to line: each slot shows the figure its name says, and the speaker's is the speaker's own.</summary>
    [Theory]
    [InlineData("CU_EntrancePaintGate_1", "CU_EntrancePaintGate_2", "C1")]
    [InlineData("CU_EntranceMeettheNeighbors_1", "CU_EntranceMeettheNeighbors_2", "C1")]
    [InlineData("CU_EntranceMeettheNeighbors_2", "CU_EntranceMeettheNeighbors_3", "C2")]
    public void Speakers_changing_sides_keep_their_own_figures(string first, string next, string speaker)
    {
        var panel = Open(first);
        panel.ShowById2(next);
        for (int slot = 0; slot < panel.RoleSort.Length; slot++)
            if (panel.RoleSort[slot].Length > 0)
                Assert.Equal("Characters/" + panel.RoleSort[slot], panel.Figure(slot)!.Url);
        Assert.Equal(speaker, panel.RoleSort[panel.CurrSpeakerIndex]);
        Assert.Equal(panel.RoleSort.Count(id => id.Length > 0), panel.RoleSort.Where(id => id.Length > 0).Distinct().Count());
    }

    /// <summary>The figures stand at their table places scaled to the root's width, the left pair clearing a notch,
    /// and on the text box's top edge, which keeps to the bottom of a taller screen.</summary>
    [Theory]
    [InlineData(1920f, 1080f, false, -120f, 1780f, 760f)]
    [InlineData(2340f, 1080f, false, -146.25f, 2169.375f, 760f)]
    [InlineData(2340f, 1080f, true, 3.75f, 2169.375f, 760f)]
    [InlineData(1920f, 1440f, false, -120f, 1780f, 1120f)]
    public void The_figures_stand_at_their_table_places_on_the_text_box(float width, float height, bool notch, float slot0, float slot3, float feet)
    {
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>().testLiuHai = notch;
        Platform.UI.GRoot.Inst.SetSize(width, height);
        var panel = Open("CU_Path_1");
        Assert.Equal(slot0, panel.SlotPosition(0).X, 3);
        Assert.Equal(slot3, panel.SlotPosition(3).X, 3);
        Assert.All(Enumerable.Range(0, 4), slot => Assert.Equal(feet, panel.SlotPosition(slot).Y, 3));
        Assert.Equal(feet, panel.DialogueBox!.Y, 3);
    }

    [Fact]
    public void A_build_cutscene_waits_for_its_dialogue_chain_and_the_panel_goes_when_it_finishes()
    {
        var home = new GameObject("KelEnv").AddComponent<KelEnvController>();
        home.Status = KelEnvStatus.Normal;
        var manager = new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
        var cutscene = PlayDrawnAhead(manager, "Entrance/CS_EntranceCleanPathStart");
        Frames(130);
        var panel = DialoguePanel.instance!;
        Assert.Equal("CU_Path_1", panel.Item!.id);
        Frames(600);
        Assert.False(cutscene.IsDestroyed);
        Talk(panel);
        // The path is swept after the first lines; the lines over the clean path hold the cutscene again.
        for (int frame = 0; frame < 600 && panel.Item?.id != "CU_Path_5"; frame++) Frames(1);
        Assert.Equal("CU_Path_5", panel.Item?.id);
        Frames(600);
        Assert.False(cutscene.IsDestroyed);
        Talk(panel);
        Frames(400);
        Assert.True(cutscene.IsDestroyed);
        Assert.Null(DialoguePanel.instance);
    }

    /// <summary>
    /// Plays a build cutscene and waits for the drawing of its conversations' backdrops, which the cutscene starts
    /// beside the game's thread: the frames that follow are the same however long the drawing takes.
    /// </summary>
    static Platform.Cutscenes.Cutscene PlayDrawnAhead(CutsceneManager manager, string name)
    {
        var cutscene = manager.Play(name, CutsceneStartType.Task)!;
        Platform.Art.ArtLibrary.Current.DrawAhead(cutscene.Items.OfType<Platform.Cutscenes.DialogueLineEvent>().SelectMany(l => DialogueBackdropsAhead.Of(l.Id))).Wait();
        return cutscene;
    }

    /// <summary>
    /// A conversation's first line opens with its backdrops made: drawn beside the game from the cutscene's start and
    /// made into pictures on the frames before the line's, so the frame that opens the line draws none.
    /// </summary>
    [Fact]
    public void A_conversations_first_line_opens_with_its_backdrops_made_on_the_frames_before()
    {
        var home = new GameObject("KelEnv").AddComponent<KelEnvController>();
        home.Status = KelEnvStatus.Normal;
        var manager = new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
        var backdrops = DialogueBackdropsAhead.Of("CU_Path_1");
        Assert.Equal(2, backdrops.Count);
        PlayDrawnAhead(manager, "Entrance/CS_EntranceCleanPathStart");
        bool madeBefore = false;
        for (int frame = 0; frame < 600 && DialoguePanel.instance?.Item == null; frame++)
        {
            madeBefore = DialogueBackdropsAhead.Made(backdrops);
            Frames(1);
        }
        Assert.Equal("CU_Path_1", DialoguePanel.instance?.Item?.id);
        Assert.True(madeBefore, "the backdrops were made before the frame that opened the line");
        foreach (bool left in new[] { true, false })
            Assert.True(DialoguePanel.instance!.SideImage(left) is { Visible: true, Texture: not null }, left ? "left" : "right");
    }

    /// <summary>
    /// The stage's points across its middle that neither a side backdrop nor the stage's black covers in this frame:
    /// what of the live map would show between the two halves.
    /// </summary>
    static List<float> Uncovered(DialoguePanel panel)
    {
        var uncovered = new List<float>();
        float width = Platform.UI.GRoot.Inst.Width;
        for (float x = 0; x <= width; x += 16)
        {
            bool covered = panel.StageShaded || new[] { true, false }.Any(left => panel.SideImage(left) is { Visible: true } image && image.X <= x && x <= image.X + image.Width);
            if (!covered) uncovered.Add(x);
        }
        return uncovered;
    }

    /// <summary>
    /// A conversation opens on its scene or on the letterbox's black, never on the live map: in every frame while
    /// its two halves slide in, and while a later line replaces one of them, each point of the stage is covered by
    /// a half or by black; once the halves stand, the black is gone from behind them, and it goes with the letterbox.
    /// </summary>
    [Fact]
    public void A_conversation_opens_over_its_scene_or_black_and_never_shows_the_live_map_between_its_halves()
    {
        var panel = Open("CU_Path_1");
        var seen = new List<string>();
        for (int frame = 0; frame < 40; frame++)
        {
            if (Uncovered(panel) is { Count: > 0 } gap) seen.Add($"frame {frame}: x {gap[0]} to {gap[^1]}");
            Frames(1);
        }
        Assert.True(seen.Count == 0, "the live map shows at the opening: " + string.Join("; ", seen));
        Assert.False(panel.StageShaded);
        panel.ShowById2("CU_Path_5");
        for (int frame = 0; frame < 60; frame++)
        {
            if (Uncovered(panel) is { Count: > 0 } gap) seen.Add($"frame {frame}: x {gap[0]} to {gap[^1]}");
            Frames(1);
        }
        Assert.True(seen.Count == 0, "the live map shows as a half is replaced: " + string.Join("; ", seen));
        Assert.False(panel.StageShaded);
    }

    /// <summary>
    /// The two side pictures are the halves of one place: whoever speaks, the left one stands at the stage's edge and
    /// the right one over it by the overlap they are drawn with, so the scene stays whole on the screen and never
    /// parts at the join (in the shelves' talk Ellie speaks on the left, then Martha on the right).
    /// </summary>
    [Fact]
    public void The_two_halves_of_the_place_keep_their_places_whoever_speaks()
    {
        var panel = Open("CU_LivingRoomDustShelves_1");
        float width = Platform.UI.GRoot.Inst.Width;
        var places = new List<(string Speaker, float Left, float Right)>();
        for (int line = 0; line < 2; line++)
        {
            Frames(60);
            places.Add((panel.Item!.speakId, panel.SideImage(true)!.X, panel.SideImage(false)!.X));
            Advance(panel);
        }
        float joined = width - panel.SideImage(false)!.Width + DialoguePanel.bGOffset;
        Assert.Equal([("C1", 0f, joined), ("C2", 0f, joined)], places);
    }

    /// <summary>Taps through the chain on show to its end.</summary>
    void Talk(DialoguePanel panel)
    {
        for (int line = 0; line < 6 && !panel.DialogueFinish; line++)
        {
            Frames(60);
            Advance(panel);
        }
        Assert.True(panel.DialogueFinish);
    }

    static string Playing(Platform.UI.GLoader3D? loader)
        => (loader?.Content as Platform.UI.UISkeleton)?.Animation.AnimationState?.GetCurrent(0)?.Name ?? "";

    [Fact]
    public void The_speakers_emotion_pops_in_then_idles_and_leaves_with_its_exit_when_a_line_has_none()
    {
        var panel = Open("CU_Path_1");
        panel.ShowById2("CU_Path_2");
        Assert.Equal(0, panel.CurrSpeakerIndex);
        Assert.True(panel.Emotion(0)!.Visible);
        Assert.False(panel.Emotion(2)!.Visible);
        Assert.Equal("1.start", Playing(panel.Emotion(0)));
        Frames(30);
        Assert.Equal("2.idle", Playing(panel.Emotion(0)));

        panel.ShowById2("CU_Path_6");
        Assert.Equal("3.end", Playing(panel.Emotion(0)));
        Assert.True(panel.Emotion(0)!.Visible);
        Frames(30);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(panel.Emotion(i)!.Visible));
    }

    [Fact]
    public void The_speaker_is_drawn_white_and_the_listeners_dimmed()
    {
        var panel = Open("CU_Quartet_2");
        Frames(1);
        Assert.Equal(Platform.Rendering.Color.White, panel.Figure(0)!.Content!.Tint);
        Assert.Equal(DialoguePanel.ListenerTint, panel.Figure(2)!.Content!.Tint);
        panel.ShowById2("CU_Quartet_1");
        Assert.Equal(DialoguePanel.ListenerTint, panel.Figure(0)!.Content!.Tint);
        Assert.Equal(Platform.Rendering.Color.White, panel.Figure(2)!.Content!.Tint);
        Assert.Equal(DialoguePanel.ListenerTint, panel.Figure(3)!.Content!.Tint);
        Frames(60);
        Assert.Equal(DialoguePanel.ListenerTint, panel.Figure(3)!.Content!.Tint);
    }

    [Fact]
    public void The_centre_background_plays_its_animations_in_turn_and_goes_with_a_line_without_one()
    {
        var panel = Open("CU_Path_1");
        Assert.True(panel.CenterBackground!.Visible);
        Assert.Equal("1.start", Playing(panel.CenterBackground));
        Frames(40);
        Assert.Equal("2.idle", Playing(panel.CenterBackground));
        panel.ShowById2("CU_Path_2");
        Assert.False(panel.CenterBackground.Visible);
    }

    /// <summary>
    /// A line's backdrops enter at once on sides that show none, so the conversation opens over its place; a line
    /// that names other backdrops while some stand replaces them only once the old ones have left (0.5 s later).
    /// </summary>
    [Fact]
    public void A_side_image_enters_at_once_where_none_stands_and_after_the_old_one_has_left_where_one_does()
    {
        var panel = Open("CU_Path_1");
        foreach (bool left in new[] { true, false })
            Assert.True(panel.SideImage(left) is { Visible: true, Texture: not null }, left ? "left" : "right");
        var before = panel.SideImage(false)!.Texture;
        Frames(60);
        panel.ShowById2("CU_Path_5");
        Frames(20);
        Assert.Same(before, panel.SideImage(false)!.Texture);
        Frames(20);
        Assert.NotSame(before, panel.SideImage(false)!.Texture);
        Assert.True(panel.SideImage(false)!.Visible);
    }

    [Fact]
    public void A_skipped_build_cutscene_passes_its_line_the_chain_ends_and_the_panel_goes()
    {
        var home = new GameObject("KelEnv").AddComponent<KelEnvController>();
        home.Status = KelEnvStatus.Normal;
        var manager = new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
        var cutscene = PlayDrawnAhead(manager, "Entrance/CS_EntranceCleanPathStart");
        Frames(130);
        var panel = DialoguePanel.instance!;
        Assert.Equal("CU_Path_1", panel.Item!.id);
        cutscene.Skip();
        Assert.True(panel.DialogueFinish);
        Frames(120);
        Assert.True(cutscene.IsDestroyed);
        Assert.Null(DialoguePanel.instance);
    }
}
