/*
 * Drives the mini-traveler board through its real window on the shipped tables and checks what is
 * shown against what the record and the user hold. Each test sets up the record directly, opens
 * the board through the fixture, acts by tapping or by a roll of a forced value, and lets a stated
 * number of seconds of frames pass before it looks. Those waits matter, since the walk, the
 * reveals and the windows are played over frames. The lap tests rest on the 20-cell board: a roll
 * sum one short of a gift's lap is completed by a roll of 1.
 */
using Platform.UI;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Activities.MiniTraveler;

/// <summary>The mini-traveler board as the player meets it: its close lock, its first opening, reveals, lap gifts, level buttons and reopening.</summary>
public sealed class MiniTravelerBoardWindowTests : IDisposable
{
    readonly MiniTravelerBoardFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_first_opening_resolves_no_landing_and_the_close_button_is_inert_until_the_die_is_tapped()
    {
        // The fixture marks the first award as settled; clearing that makes this opening the first
        // one.
        f.Record.InitAward = false;
        int cash = f.user.Cash;
        var board = f.OpenBoard();
        Assert.True(f.Record.InitAward);
        // The opening sets InitAward but counts no arrival on cell 0 and pays no cash.
        Assert.Equal((BoardGameActivtyStep.None, 0, 0, cash), (f.Record.Step, f.Record.CurrIndex, f.Record.GetGridArrivedCount(0), f.user.Cash));

        board.OnClickCloseBtn();
        f.Seconds(1);
        Assert.True(board.IsShowing);

        // A value other than 0, so that the 0 checked at the end must have been written by the
        // board.
        f.Record.lastDiceCountInMainBtn = 2;
        // The test queues no roll and the step stays None, yet the tap is enough to free the close
        // button.
        board.OnClickDice();
        f.Seconds(0.5);
        Assert.Equal(BoardGameActivtyStep.None, f.Record.Step);
        board.OnClickCloseBtn();
        f.Seconds(1);
        Assert.False(board.IsShowing);
        Assert.False(MiniTravelerActivityMainUI.needAutoOpen);
        Assert.Equal(0, f.Record.lastDiceCountInMainBtn);
    }

    [Fact]
    public void Every_award_cell_of_the_shipped_board_shows_its_picture_and_the_coin_cells_their_coin()
    {
        var board = f.OpenBoard();
        var awards = board.Cells.Where(c => c.GridConfig?.CellType == BoardGameActivtyCellType.NormalAward).ToList();
        var coins = awards.Where(c => c.GridConfig!.Award?.type == SysteItemType.Diamond).ToList();
        // Assert.All passes on an empty list, so this minimum keeps the checks below from passing
        // with nothing to check.
        Assert.True(coins.Count >= 3, $"only {coins.Count} coin cells");
        Assert.All(awards, cell =>
        {
            // A cell without an icon name looks up "none", so the test can fail with the message
            // naming the cell instead of on a null argument.
            var icon = cell.Grid!.GetChild(cell.IconName ?? "none") as GLoader;
            Assert.True(icon is { Visible: true, Texture: not null }, $"cell {cell.Index} ({cell.GridConfig!.Award?.type}) shows no picture");
        });
        Assert.All(coins, cell => Assert.Equal(MiniTravelerActivityCellBase.gold, cell.IconName));
    }

    [Fact]
    public void The_reveal_s_text_shrinks_into_the_card_inside_its_wooden_border()
    {
        f.OpenBoard();
        var card = (GComponent)UIPackage.CreateObjectFromURL("ui://MiniTraveler/RandomCard")!;
        var text = (GTextField)card.GetChild("text1")!;
        text.Text = LangConfig.Current.GetLangByKey("ui.miniTraveler_gradTip3");
        // Both ends of the field must lie at least 30 inside the card; the last check allows the
        // measured text one unit more than the field's width.
        const float Border = 30;
        Assert.InRange(text.X, Border, card.Width - Border);
        Assert.InRange(text.X + text.Width, Border, card.Width - Border);
        Assert.True(text.TextWidth <= text.Width + 1, $"the text is {text.TextWidth} wide in a field of {text.Width}");
    }

    /// <summary>
    /// Each row holds a card as JSON, then the type and number its reveal must have. An award of
    /// type 2 ends as (6, 0), just like a card without a reward, although its own number is 1.
    /// </summary>
    public static TheoryData<string, int, int> Cards => new()
    {
        { """{"award":{"type":5,"subType":0,"num":25}}""", 3, 25 },
        { """{"award":{"type":1,"subType":3,"num":2}}""", 4, 2 },
        { """{"award":{"type":1,"subType":8,"num":1}}""", 5, 1 },
        { """{"award":{"type":2,"subType":1,"num":1}}""", 6, 0 },
        { """{"move":3}""", 1, 3 },
        { """{"addThrow":2}""", 2, 2 },
        { """{"noReward":"x"}""", 6, 0 },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_reveals_by_its_kind(string row, int type, int num)
    {
        var card = new BoardGameActivityRandomGridConfig("c", QDRuna.Utils.QDJSON.Deserialize(row)!);
        Assert.Equal((type, num), MiniTravelerActivityMainUI.RevealOf(card));
    }

    [Fact]
    public void A_card_without_a_face_of_its_own_shows_the_empty_card_and_still_credits_its_award()
    {
        var board = f.OpenBoard();
        int spoons = f.user.GetProp(PropsType.Spoon, false);
        f.Record.RandomGridConfig = new BoardGameActivityRandomGridConfig { Award = new SystemAwardItem(SysteItemType.Prop, (int)PropsType.Spoon, 1) };
        // Card and step are put straight into the record, so the reveal can be played without
        // rolling onto a random cell.
        f.Record.Step = BoardGameActivtyStep.RandomAnim;
        board.Board!.PlayRandomAnim();
        f.Seconds(0.5);
        // Half a second in, the reveal is still open; three seconds later it has closed, the spoon
        // is credited and one gift window shows.
        Assert.Equal((6, ShowRandomItem.wuUrl), (board.RandomItem.ShownType, board.RandomItem.ShownIcon));
        f.Seconds(3);
        Assert.False(board.RandomItem.IsOpen);
        Assert.Equal(spoons + 1, f.user.GetProp(PropsType.Spoon, false));
        Assert.Equal(1, f.OpenedCount<GiftWindow1>());
    }

    [Fact]
    public void A_re_roll_cell_tells_the_player_first_with_the_re_roll_already_queued_then_rolls_it()
    {
        var board = f.OpenBoard();
        // A roll of 1 from cell 4 lands on cell 5, the re-roll cell.
        f.Record.CurrIndex = 4;
        f.Roll(board, 1);
        // Steps one frame at a time, for 600 frames or 10 seconds at most, to stop right at the
        // arrival; a longer fixed wait could miss the tip.
        for (int i = 0; i < 600 && f.Record.CurrIndex != 5; i++) f.Frames(1);
        f.Seconds(0.2);
        Assert.Equal("Roll again!", board.TipText);
        Assert.True(board.isBanAllBtn);
        Assert.Equal((BoardGameActivtyStep.None, BoardGameActivityRollSource.Rerool), (f.Record.Step, f.Record.LeftRolls[0]));
        // The queued roll starts without another tap, which empties the queue and moves the step
        // on.
        f.Seconds(2);
        Assert.NotEqual(BoardGameActivtyStep.None, f.Record.Step);
        Assert.Empty(f.Record.LeftRolls);
    }

    /// <summary>From cell 2 a roll of 1 ends on the unpaid half of a pair: nothing but the lap bar.</summary>
    void RollOneLap(MiniTravelerActivityMainUI board)
    {
        // Laps are counted from rollSum, not from the cell, so a caller sets rollSum one short of
        // a lap and the cell can still be 2.
        f.Record.CurrIndex = 2;
        f.Roll(board, 1);
        f.Seconds(4);
    }

    [Fact]
    public void Two_lap_gifts_reached_in_one_roll_are_both_credited_and_open_one_window_each()
    {
        var board = f.OpenBoard();
        // 59 + 1 = 60, which is three laps of 20. With no gift taken yet, the gifts for 1 and 3
        // laps fall due together.
        f.Record.rollSum = 59;
        int cash = f.user.Cash;
        RollOneLap(board);
        Assert.Equal(2, f.Record.getGift);
        Assert.Equal(cash + 200 + 300, f.user.Cash);
        // Both gifts are already paid here, but the second window waits until the first is closed.
        Assert.Equal(1, board.GiftWindowsOpened);
        GiftWindow2.Instance!.OnClickCloseWindow();
        f.Seconds(2);
        Assert.Equal(2, board.GiftWindowsOpened);
        Assert.Equal(1, f.OpenedCount<GiftWindow2>());
        Assert.Equal([false, false, true], board.GiftButtons.Select(b => b!.Visible));
        Assert.Equal(BoardGameActivtyStep.None, f.Record.Step);
    }

    [Fact]
    public void With_all_three_gifts_taken_the_bar_fades_out_and_stays_hidden_at_later_openings()
    {
        var board = f.OpenBoard();
        f.Record.getGift = 2;
        // 99 + 1 = 100 makes five laps, the last gift, with the first two already counted as
        // taken.
        f.Record.rollSum = 99;
        RollOneLap(board);
        Assert.Equal(3, f.Record.getGift);
        f.Seconds(1.5);
        Assert.False(board.BarLabel!.Visible);
        GiftWindow2.Instance!.OnClickCloseWindow();
        f.Seconds(2);
        board.OnClickCloseBtn();
        f.Seconds(1);
        Assert.False(board.IsShowing);
        board = f.OpenBoard();
        Assert.False(board.BarLabel!.Visible);
    }

    [Theory]
    [InlineData(99, true, false)]
    [InlineData(98, false, true)]
    public void The_next_level_shows_in_title_from_100_on_and_in_title2_below(int passed, bool title, bool title2)
    {
        // Level 99 passed makes 100 the next one, shown in title; 98 passed gives 99, shown in
        // title2.
        f.user.LevelStatus.Reset(passed);
        f.user.LevelStatus.IsPass = true;
        var board = f.OpenBoard();
        var button = board.LevelButton(false)!;
        var big = FGUIUtils.GetGTextField(button, "title")!;
        var small = FGUIUtils.GetGTextField(button, "title2")!;
        Assert.Equal((title, title2), (big.Visible, small.Visible));
        Assert.Equal((passed + 1).ToString(), title ? big.Text : small.Text);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    public void After_a_level_started_from_the_board_it_opens_again_unless_the_player_has_no_lives(int lives, bool reopens)
    {
        var board = f.OpenBoard();
        board.Hide();
        f.Seconds(1);
        // Takes away all but the wanted lives: nothing goes if the player already has just that
        // many, everything goes for 0.
        f.user.EnergyStatus.ReduceEnergy(f.user.EnergyStatus.RealEnegy - lives);
        // The return value, the window a second later and the auto-open flag must agree.
        Assert.Equal(reopens, MiniTravelerActivityMainUI.ReopenAfterLevel(f.user));
        f.Seconds(1);
        Assert.Equal(reopens, board.IsShowing);
        Assert.Equal(reopens, MiniTravelerActivityMainUI.needAutoOpen);
    }
}
