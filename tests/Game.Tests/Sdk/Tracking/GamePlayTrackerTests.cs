/*
 * Feeds a GamePlayTracker the snapshots, swaps and shuffles of a 5 by 5 swap board and checks the
 * replay lists it keeps and the JSON it writes. The tests call StartTrackGamePlay before they
 * record, then read the lists directly or parse the text of GetJSONData, so a change of key or
 * order in the JSON fails here. xUnit builds a new instance for each test, so the board and
 * tracker fields start fresh, and Dispose releases the board.
 */
using System.Text.Json;
using Game.Tests.Board;
using Game.Tests.Board.Swap;
using Game.Tests.Framework;
using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.DevTools;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Tracking;

public sealed class GamePlayTrackerTests : IDisposable
{
    readonly SwapBoard board = new(
        "gbygb",
        "ybgyg",
        "rrbry",
        "bgybg",
        "gybgy");

    readonly GamePlayTracker tracker;

    public GamePlayTrackerTests() => tracker = new GameObject("GamePlayTracker").AddComponent<GamePlayTracker>();

    public void Dispose() => board.Dispose();

    [Fact]
    public void Swaps_are_recorded_relative_to_the_active_range_and_share_the_round_counter_with_snapshots()
    {
        // The range starts at row 2, column 1 and spans 3 by 3. Recorded swaps are shifted by that
        // start: (2,1)-(2,2) becomes (0,0)-(0,1).
        board.Grid.activeRange = new GridRange(2, 1, 3, 3);
        tracker.StartTrackGamePlay();

        tracker.TrackGridState(board.Grid, board.Level);
        tracker.TrackExchangeOperation(2, 1, 2, 2, true);
        tracker.TrackExchangeOperation(3, 1, 3, 2, false);
        tracker.TrackShuffle();
        tracker.TrackGridState(board.Grid, board.Level);

        var swap = tracker.ReplayDataOperation[0];
        Assert.Equal((0, 0, 0, 1, true), (swap.r1, swap.c1, swap.r2, swap.c2, swap.success));
        // One counter numbers both lists in call order: snapshot 1, the two swaps 2 and 3, the
        // shuffle 4, snapshot 5. The shuffle therefore counts as an operation too.
        Assert.Equal([1, 5], tracker.ReplayDataGridState.Select(s => s.roundId));
        Assert.Equal([2, 3, 4], tracker.ReplayDataOperation.Select(o => o.roundId));
        // Word 0 of a snapshot is the first cell of the active range, not cell (0,0) of the board.
        Assert.All(tracker.ReplayDataGridState, s => Assert.Equal(GridStateCellWord.Of(board.Grid.GetCellAt(2, 1)), s.State[0]));
        Assert.Equal((3, 3), (tracker.GridRangeRow, tracker.GridRangeCol));
        Assert.Equal((1, 1), (tracker.GetFailedOperation(), tracker.GetShuffleNum()));
        // The exchange record keeps board coordinates, unshifted, and holds the two cells of the
        // successful swap; the failed swap and the shuffle add nothing to it.
        Assert.Equal([new(2, 1), new System.Numerics.Vector2(2, 2)], tracker.ExchangeRecord);
    }

    [Fact]
    public void A_level_that_ends_before_any_snapshot_gives_a_record_with_no_states_and_the_quit_stays_until_the_next_end()
    {
        tracker.StartTrackGamePlay();
        tracker.TrackExchangeOperation(0, 0, 0, 1, false);
        tracker.UploadGamePlayTrack(GameResult.Quit);
        // The second end must not replace the first: Result still reads Quit below.
        tracker.UploadGamePlayTrack(GameResult.Pass);

        using var doc = JsonDocument.Parse(tracker.GetJSONData(tracker.Result).ToString());
        var root = doc.RootElement;
        Assert.Equal(GameResult.Quit, tracker.Result);
        // EnumerateObject yields the keys in the order they were written, so this comparison pins
        // the order as well as the names.
        Assert.Equal(["row", "col", "r", "g", "s", "gridStateDict", "operationDict"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(2, root.GetProperty("r").GetInt32());
        Assert.Empty(root.GetProperty("gridStateDict").EnumerateObject());
        var operation = root.GetProperty("operationDict").GetProperty("operation0");
        Assert.Equal(["OperType", "r1", "c1", "r2", "c2", "success", "r", "p", "t"], operation.EnumerateObject().Select(p => p.Name));
        Assert.False(operation.GetProperty("success").GetBoolean());
    }

    [Fact]
    public void A_snapshot_is_written_with_its_state_goals_and_swaps_in_parsable_json()
    {
        tracker.StartTrackGamePlay();
        tracker.TrackGridState(board.Grid, board.Level);
        var snapshot = tracker.ReplayDataGridState[0];

        using var doc = JsonDocument.Parse(tracker.GetJSONData(GameResult.Pass).ToString());
        var state = doc.RootElement.GetProperty("gridStateDict").GetProperty("gridState0");
        string text = state.GetProperty("state").GetString()!;
        Assert.Equal(1152, text.Length);
        // The text must decode to the same bytes the snapshot gives, which ties the JSON to
        // StateBytes.
        Assert.Equal(snapshot.StateBytes(), Convert.FromBase64String(text));
        Assert.Equal(board.Level.seedId, doc.RootElement.GetProperty("s").GetInt32());
        Assert.Equal(4, state.GetProperty("ta0").GetProperty("c").GetInt32());
        Assert.Equal(snapshot.swapable.Count, state.GetProperty("swNum").GetInt32());
        // Each possible swap takes two entries in swData, while swNum counts it once.
        Assert.Equal(snapshot.swapable.Count * 2, state.GetProperty("swData").GetArrayLength());
        // Without this check the two counts above would also hold for a board with no possible
        // swap, as 0 equals 0.
        Assert.NotEmpty(snapshot.swapable);
    }

    [Fact]
    public void With_the_switch_off_nothing_is_recorded_and_the_end_does_nothing()
    {
        tracker.active = false;
        tracker.StartTrackGamePlay();
        tracker.TrackGridState(board.Grid, board.Level);
        tracker.TrackExchangeOperation(0, 0, 0, 1, true);
        tracker.UploadGamePlayTrack(GameResult.Fail);

        Assert.Empty(tracker.ReplayDataGridState);
        Assert.Empty(tracker.ReplayDataOperation);
        // The Fail passed to the upload was not stored.
        Assert.Equal(GameResult.Pass, tracker.Result);
    }

    [Fact]
    public void A_board_larger_than_a_snapshot_is_cut_to_it_with_a_log_line()
    {
        using var log = new LogCapture("[GamePlayTracker]");
        // Ten rows of 14 columns make 140 cells, more than the 108 words of a snapshot. The active
        // range is then opened to the whole board so that the snapshot has to cut it.
        var wide = BoardFixture.Grid([.. Enumerable.Repeat(new string('b', 14), 10)]);
        wide.activeRange = wide.range;
        tracker.StartTrackGamePlay();

        tracker.TrackGridState(wide, null);

        var state = tracker.ReplayDataGridState.Single().State;
        Assert.Equal(GridStateItem.MAX_ROW * GridStateItem.MAX_COL, state.Length);
        // The kept words are all filled from the board; an unfilled or empty cell would not give
        // this value, since an empty cell packs to 1.
        Assert.All(state, word => Assert.Equal(0x00020101UL, word));
        // The cut is reported once for the snapshot, not once per cell left out.
        Assert.Single(log.Lines);
    }
}
