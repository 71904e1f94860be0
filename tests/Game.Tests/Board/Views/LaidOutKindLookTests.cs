using Game.Tests.Framework;
using Platform.Animation;
using Platform.Art;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Board.Views;

/// <summary>
/// Every piece the shipped levels lay out, built as the board builds it, draws its own kind's picture: a kind on the
/// shared piece skeleton wears the skin its rule names (not the skeleton's first skin, a plain red piece), and no
/// piece borrows a menu icon for its look; every goal's picture is its own too.
/// </summary>
public sealed class LaidOutKindLookTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public LaidOutKindLookTests() => _ = new BoardViewScene("LevelData/Level/Level1");

    public void Dispose() => fw.Dispose();

    /// <summary>One piece of each kind, sub-type, colour, hit count and countdown over every seed of every shipped level.</summary>
    List<(int level, ElementModel piece)> LaidOutPieces()
    {
        var pieces = new Dictionary<string, (int, ElementModel)>();
        foreach (var (path, text) in fw.Runtime.Resources.LoadAllText("LevelData/Level"))
        {
            var config = LevelConfig.TryRead(text) ?? throw new InvalidDataException(path + " does not read");
            if (config.seeds is not { Count: > 0 })
                config.SetSeeds(QDJSON.Deserialize(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{config.id}_Seed"))?.Get("seeds"));
            foreach (var seed in config.seeds!)
                foreach (var grid in LevelModel.Create(config, seed.seedId)!.grids)
                    for (int row = grid.range.minRow; row <= grid.range.maxRow; row++)
                        for (int col = grid.range.minCol; col <= grid.range.maxCol; col++)
                            foreach (var piece in new[] { grid.GetCellAt(row, col)?.element, grid.GetCellAt(row, col)?.obstacle?.hidenElement })
                                if (piece != null) pieces.TryAdd($"{piece.type}/{piece.subType}/{piece.color}/{piece.hp}/{piece.triggerCD}", (config.id, piece));
        }
        return [.. pieces.Values];
    }

    static Element Build(ElementModel piece)
    {
        var view = AssetUtility.CreateElement(piece, false) ?? throw new InvalidOperationException($"no view for {piece.type}");
        view.UpdateView();
        return view;
    }

    [Fact]
    public void Every_laid_out_kind_on_the_piece_skeleton_wears_its_own_skin()
    {
        var wrong = new List<string>();
        foreach (var (level, piece) in LaidOutPieces())
        {
            var view = Build(piece);
            if (view.skeletonAnimation?.SkeletonDataName != "SpineElements") continue;
            var skin = Element.SkinOf(piece);
            if (skin == null || view.GetAnimSkin() != skin)
                wrong.Add($"level {level} {piece.type}/{piece.subType} hp {piece.hp}: rule {skin ?? "none"}, wears {view.GetAnimSkin()}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void No_laid_out_piece_draws_a_menu_icon_or_a_missing_picture()
    {
        var art = ArtLibrary.Current;
        var wrong = new List<string>();
        foreach (var (level, piece) in LaidOutPieces())
            foreach (var animation in Build(piece).GameObject.GetComponentsInChildren<SkeletonAnimation>(true))
                foreach (var slot in animation.Skeleton?.Slots ?? [])
                    if (slot.Attachment?.SpriteName is { } sprite && (sprite.StartsWith("UI/") || !art.Has(sprite)))
                        wrong.Add($"level {level} {piece.type}/{piece.subType}: {animation.SkeletonDataName} {slot.Name} shows {sprite}");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void Every_goal_of_a_shipped_level_has_a_picture_and_only_plain_pieces_show_a_plain_piece()
    {
        var plain = PieceArt.Colors.Select(c => ArtLibrary.Current.Sprite("Piece/" + c)).ToHashSet();
        var wrong = new List<string>();
        foreach (var (path, text) in fw.Runtime.Resources.LoadAllText("LevelData/Level"))
        {
            var config = LevelConfig.TryRead(text)!;
            if (config.seeds is not { Count: > 0 })
                config.SetSeeds(QDJSON.Deserialize(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{config.id}_Seed"))?.Get("seeds"));
            foreach (var goal in LevelModel.Create(config, config.seeds![0].seedId)!.targets)
            {
                var picture = AssetUtility.CreateRequireImage(goal.resource);
                bool plainGoal = goal.type == ItemType.Element && (ElementType)goal.subType == ElementType.Jelly;
                if (picture == null || (!plainGoal && goal.type == ItemType.Element && plain.Contains(picture)))
                    wrong.Add($"level {config.id} goal {goal.type}/{goal.subType} \"{goal.resource}\": {(picture == null ? "no picture" : "a plain piece")}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Every goal of a shipped level whose items fly to the goal panel has its flying copy, built for a piece the level
    /// lays out (or one of the goal's kind and colour): the element goals but the kinds counted without a copy, the
    /// pretzel and bubble goals, the tile and red carpet goals. Every other kind flies no copy made for its goal (ice
    /// layers, jam, cotton candy, the large pieces and lit lamps; collections and planks fly themselves), so it is
    /// shown as the model counts it: its first shipped level, played with views, shows on both HUDs the model's count
    /// of it after each of the first rounds that count some.
    /// </summary>
    [Fact]
    public void Every_goal_of_a_shipped_level_has_its_flying_copy_or_is_counted_without_one()
    {
        var laidOut = LaidOutPieces();
        var wrong = new List<string>();
        var withoutCopy = new SortedDictionary<(ItemType type, int subType), int>();
        foreach (var (path, text) in fw.Runtime.Resources.LoadAllText("LevelData/Level"))
        {
            var config = LevelConfig.TryRead(text)!;
            if (config.seeds is not { Count: > 0 })
                config.SetSeeds(QDJSON.Deserialize(fw.Runtime.Resources.LoadText(GameConfig.LEVEL_SEED_FOLDER + $"Level{config.id}_Seed"))?.Get("seeds"));
            foreach (var goal in LevelModel.Create(config, config.seeds![0].seedId)!.targets)
                switch (HasFlyingCopy(goal, laidOut, config.id))
                {
                    case false: wrong.Add($"level {config.id} goal {goal.type}/{goal.subType} colour {goal.color}: no flying copy"); break;
                    case null: withoutCopy[(goal.type, goal.subType)] = Math.Min(config.id, withoutCopy.GetValueOrDefault((goal.type, goal.subType), int.MaxValue)); break;
                }
        }
        foreach (var ((type, subType), level) in withoutCopy)
            wrong.AddRange(ShownAsCounted(level, type, subType).Select(fault => $"level {level} goal {type}/{subType}: {fault}"));
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Whether a goal's items fly a copy made for it; none for the kinds that fly none.</summary>
    static bool? HasFlyingCopy(TargetModel goal, List<(int level, ElementModel piece)> laidOut, int level)
    {
        switch (goal.type)
        {
            case ItemType.Element when Element.CollectedWithoutCopy((ElementType)goal.subType):
                return null;
            case ItemType.Element:
                var piece = laidOut.FirstOrDefault(p => p.level == level && goal.EqualItem(ItemType.Element, (int)p.piece.type, p.piece.color)).piece
                    ?? new ElementModel((ElementType)goal.subType, 0, goal.color, 1, 1, 1, ElementColor.None, 0, 0, Direction.None);
                return AssetUtility.CreateFlyingTargetByTargetModel(goal, piece) != null;
            case ItemType.Obstacle when goal.subType == (int)ObstacleType.Bubble:
                return AssetUtility.CreateBubble(false) != null;
            case ItemType.Obstacle:
            case ItemType.Addition when goal.subType is (int)AdditionType.Tiles or (int)AdditionType.RedCarpet:
                return AssetUtility.CreateFlyingTargetByTargetModel(goal) != null;
            default:
                return null;
        }
    }

    /// <summary>
    /// The level played with views, seeded, until three rounds have counted items of the goal (or the level ends):
    /// after each, once the round's flights are over, what either HUD shows otherwise than the model counts.
    /// </summary>
    static IEnumerable<string> ShownAsCounted(int levelId, ItemType type, int subType)
    {
        var faults = new List<string>();
        using var play = new Game.Tests.Level.SeededLevelPlay(levelId, 1);
        int goal = play.level.targets.FindIndex(t => t.type == type && t.subType == subType);
        int counting = 0, rounds = 0;
        while (counting < 3 && rounds < 30)
        {
            int before = play.level.targets[goal].numElim;
            if (!play.PlayRound() || play.Lost) break;
            rounds++;
            if (play.level.targets[goal].numElim == before) continue;
            counting++;
            play.WaitOutFlights();
            faults.AddRange(play.Disagreements(goal, true).Select(f => $"round {rounds}: {f}"));
        }
        if (counting == 0) faults.Add($"nothing counted in {rounds} rounds");
        return faults;
    }

    public enum Reaction { Fall, Strike, Fire }

    [Theory]
    [InlineData(ElementType.CupCake, 3, Reaction.Fall, "Cake_falling_d")]
    [InlineData(ElementType.JamJar, 1, Reaction.Strike, "strike")]
    [InlineData(ElementType.JamJar, 1, Reaction.Fire, "launch")]
    [InlineData(ElementType.PopcornBucket, 1, Reaction.Fire, "broken3_0")]
    [InlineData(ElementType.BubbleNozzle, 1, Reaction.Strike, "strike")]
    public void A_kind_on_the_piece_skeleton_plays_the_reactions_its_view_names(ElementType kind, int hp, Reaction reaction, string expected)
    {
        var view = Build(new ElementModel(kind, 0, ElementColor.None, hp, 1, 1, ElementColor.None, 0, 0, Direction.None));
        switch (reaction)
        {
            case Reaction.Fall: view.ShowFallingAnim(new System.Numerics.Vector2(0, -1)); break;
            case Reaction.Strike: view.OnTriggerCDChange(); break;
            case Reaction.Fire: view.ShowTriggerAnim(null, 0f); break;
        }
        Assert.Equal(expected, view.skeletonAnimation!.AnimationName);
    }
}
