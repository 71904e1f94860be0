/*
 * Checks the Sailing On level event: which board pieces count towards a grade, when the counted
 * pieces become progress, and how a grade is paid, closed and saved. Each test gets a fresh
 * controller over two hand-made grades inside a LevelEventRun, which plays a won or lost level
 * around the reports made in its during callback. Reports gather in the controller's cache while
 * the level runs and reach the user model's progress after a win. Other tests skip the level and
 * drive the user model directly.
 */
using QDRuna.Activities;
using QDRuna.Board;
using QDRuna.Utils;

namespace Game.Tests.Activities.LevelEvents;

public sealed class SailingOnEventTests : IDisposable
{
    const int ClearPiece = 1, MakeBomb = 2;
    /// <summary>
    /// The order matters: tests use _grades[0] and _grades[1], and curGrade is an index into this
    /// list. G1 asks for 10 cleared red jellies and pays 300; G2 asks for 2 horizontal bombs made
    /// and pays 500.
    /// </summary>
    readonly List<SailingOnGrade> _grades = [Grade("G1", ClearPiece, ElementType.Jelly, 0, ElementColor.Red, 10, 300), Grade("G2", MakeBomb, ElementType.Bomb, (int)BombType.Horizontal, ElementColor.None, 2, 500)];
    readonly LevelEventRun<SailingOnActivityController> _run;

    /// <summary>
    /// Field initialisers run before this body, so _grades is filled when the controller first asks
    /// for it. IsNormalMap answers true for whatever it is asked, which leaves the map kind out of
    /// these tests.
    /// </summary>
    public SailingOnEventTests() => _run = new(new SailingOnActivityController(() => _grades) { IsNormalMap = _ => true });

    public void Dispose() => _run.Dispose();

    SailingOnActivityController Controller => _run.Controller;
    SailingOnActivityUserModel Model => Controller.UserModel;

    static SailingOnGrade Grade(string id, int kind, ElementType type, int subType, ElementColor color, int target, int coins)
    {
        // With three dollar signs an interpolation needs three braces, so the single and double
        // braces of the JSON stay literal. The grade is built through its JSON constructor, so
        // these tests also cover the parsing of its fields.
        var json = QDJSON.Deserialize($$$"""
            {"id": "{{{id}}}", "gradeType": {{{kind}}}, "element": {"type": {{{(int)type}}}, "subType": {{{subType}}}, "color": {{{(int)color}}}},
             "targetCount": {{{target}}}, "awards": {"type": 2, "num": {{{coins}}}}}
            """);
        return new SailingOnGrade(json);
    }

    static ElementModel Piece(ElementType type, int subType, ElementColor color) => new(type, subType, color, 1, 1, 1, ElementColor.None, 0, 0, default);

    /// <summary>
    /// G2 is declared with colour None, which acts as a wildcard: red and blue horizontal bombs
    /// both match. The sub type still has to be equal, so a vertical bomb fails.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Bomb, BombType.Horizontal, ElementColor.Red, true)]
    [InlineData(ElementType.Bomb, BombType.Horizontal, ElementColor.Blue, true)]
    [InlineData(ElementType.Bomb, BombType.Vertical, ElementColor.Red, false)]
    [InlineData(ElementType.Jelly, BombType.None, ElementColor.Red, false)]
    public void A_line_bomb_target_matches_its_kind_in_every_colour(ElementType type, BombType kind, ElementColor color, bool matches)
        => Assert.Equal(matches, _grades[1].ChangeSameTarget(Piece(type, (int)kind, color)));

    /// <summary>
    /// G1 names a colour, so type and colour must both agree. The last two rows are red but of
    /// another type, which shows that colour alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Jelly, 0, ElementColor.Red, true)]
    [InlineData(ElementType.Jelly, 0, ElementColor.Blue, false)]
    [InlineData(ElementType.Bomb, (int)BombType.Horizontal, ElementColor.Red, false)]
    [InlineData(ElementType.BakeEventElement, 0, ElementColor.Red, false)]
    public void A_red_piece_target_matches_red_plain_pieces_only(ElementType type, int subType, ElementColor color, bool matches)
        => Assert.Equal(matches, _grades[0].ChangeSameTarget(Piece(type, subType, color)));

    [Fact]
    public void A_report_adds_one_whatever_its_count_and_a_made_bomb_never_counts_for_a_cleared_piece_grade()
    {
        _run.Play(win: true, during: () =>
        {
            // Of the three reports just this one fits G1. The next has the wrong kind and the last
            // the wrong colour. Its count of 5 is ignored, so progress ends at 1 and not 5.
            Controller.OnRefreshProgress(ClearPiece, Piece(ElementType.Jelly, 0, ElementColor.Red), 5);
            Controller.OnRefreshProgress(MakeBomb, Piece(ElementType.Jelly, 0, ElementColor.Red), 1);
            Controller.OnRefreshProgress(ClearPiece, Piece(ElementType.Jelly, 0, ElementColor.Green), 1);
        });
        Assert.Equal((1, 1), (Model.curGradeProgerss, Model.curChangeValue));
    }

    [Fact]
    public void Reports_of_a_lost_level_add_nothing_and_the_next_level_starts_with_an_empty_cache()
    {
        _run.Play(win: false, during: () =>
        {
            for (int i = 0; i < 5; i++) Controller.OnRefreshProgress(ClearPiece, Piece(ElementType.Jelly, 0, ElementColor.Red), 1);
        });
        Assert.Equal(0, Model.curGradeProgerss);
        // This won level makes no reports. If the five from the lost level were still cached, the
        // win would turn them into progress of 5 instead of 0.
        _run.Play(win: true);
        Assert.Equal((0, 0), (Model.curGradeProgerss, Controller.gradeProgressCache));
    }

    [Fact]
    public void Paying_a_grade_past_its_target_starts_the_next_at_0_and_after_the_last_no_grade_is_current()
    {
        // 12 is 2 past G1's target of 10. The surplus is dropped on payment: progress of G2 starts
        // at 0, not 2.
        Model.OnRefreshProgress(12);
        Assert.True(Model.CheckGradeReach());
        int cash = _run.Runtime.User.Cash;
        Assert.Equal(300, Model.GetGradeRewards("G1").Single().num);
        Assert.Equal((1, 0, cash + 300), (Model.curGrade, Model.curGradeProgerss, _run.Runtime.User.Cash));
        // G2 is paid here at progress 0, so GetGradeRewards does not itself demand a reached
        // target. curGrade becomes 2, one past the last index, and CheckGradeReach has to answer
        // false there.
        Model.GetGradeRewards("G2");
        Assert.Equal((2, false), (Model.curGrade, Model.CheckGradeReach()));
        // The piece would match G2, but with curGrade at 2 there is no grade to compare it with.
        // The win must neither add progress nor read past the end of the list.
        _run.Play(win: true, during: () => Controller.OnRefreshProgress(MakeBomb, Piece(ElementType.Bomb, (int)BombType.Horizontal, ElementColor.Red), 1));
        Assert.Equal((2, 0, false), (Model.curGrade, Model.curGradeProgerss, Model.CheckGradeReach()));
    }

    [Fact]
    public void An_unknown_grade_id_pays_nothing_and_still_moves_on()
    {
        Assert.Empty(Model.GetGradeRewards("nothing"));
        Assert.Equal(1, Model.curGrade);
    }

    [Fact]
    public void The_run_closing_with_a_reached_grade_pays_it_without_a_window()
    {
        // Exactly the target of 10 counts as reached, so Close grants the 300 itself and moves
        // curGrade on to 1.
        Model.OnRefreshProgress(10);
        int cash = _run.Runtime.User.Cash;
        Controller.Close();
        Assert.Equal((1, cash + 300), (Model.curGrade, _run.Runtime.User.Cash));
    }

    [Fact]
    public void A_closed_run_writes_base_keys_only_and_the_carried_number_survives_a_reset()
    {
        // sailingOnYHJ and curGrade are both set before Reset so that the next assertion tells
        // them apart: the first keeps its 7 and the second returns to 0. The 7 must also survive
        // the round trip through the VBO text.
        Model.sailingOnYHJ = 7;
        Model.curGrade = 1;
        Model.Reset();
        Assert.Equal((7, 0), (Model.sailingOnYHJ, Model.curGrade));
        var copy = new SailingOnActivityUserModel(() => _grades);
        copy.DeserializeFromVBO(Model.SerializeToVBO().ToString());
        Assert.Equal(7, copy.sailingOnYHJ);
        // Both flags are set before saving. In that state the JSON leaves out curGrade and the VBO
        // text has no '#' separator, so splitting it yields one part.
        Model.isClosed = Model.isCloseCutsceneTriggered = true;
        Assert.False(Model.SerializeToJson(false).TryGet("curGrade", out _));
        Assert.Single(Model.SerializeToVBO().ToString().Split('#'));
    }

    [Fact]
    public void The_saved_opening_flag_is_spent_once_without_a_window()
    {
        // The first check returns true and uses up the flag, so the second has nothing left to
        // show and returns false.
        Model.autoShowPreWidnow = true;
        Assert.True(Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.False(Controller.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
    }
}
