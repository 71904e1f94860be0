/*
 * Checks what an ElementModel makes of its constructor arguments and how it then answers hits,
 * props, swaps and position queries. Most cases build a piece through the Piece helper, which
 * fills the remaining arguments with neutral values, so that a differing result comes from the
 * kind itself. FlagsOf turns the boolean getters into one short string, which lets a whole row of
 * flags be compared at once. Random choices made during construction draw on QDRandom, seeded anew
 * for each case.
 */
using Game.Tests.Framework;
using QDRuna.Actions;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Board;

public sealed class ElementModelTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    /// <summary>
    /// Seeding here, before each case, makes the sub types drawn during construction repeatable
    /// whatever order the tests run in.
    /// </summary>
    public ElementModelTests() => QDRandom.Randomize(7);

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The spans are passed as 1 by 1 and the direction as none, so a larger size read back later
    /// was set by the kind.
    /// </summary>
    static ElementModel Piece(ElementType type, int subType = 0, ElementColor color = ElementColor.None, int hp = 1)
        => new(type, subType, color, hp, 1, 1, ElementColor.None, 0, 0, Direction.None);

    /// <summary>Flags read through the getters: Sw Mv ME EM SM SP EB St Ex FW LM BC Tr MS.</summary>
    static string FlagsOf(ElementModel e)
    {
        // The order of this array is the order of the codes in the expected strings, so moving an
        // entry breaks the rows that hold both codes.
        var flags = new (bool on, string code)[]
        {
            (e.isSwappable, "Sw"), (e.isMovable, "Mv"), (e.isMatchElement, "ME"), (e.isElimByMatch, "EM"),
            (e.isSideElimByMatch, "SM"), (e.isSideElimByPoint, "SP"), (e.isElimByBomb, "EB"), (e.isSteady, "St"),
            (e.isExitable, "Ex"), (e.isElimByFireWork, "FW"), (e.isSupportMoveToLawnmower, "LM"),
            (e.isBlockConveyor, "BC"), (e.isTrigger, "Tr"), (e.allowMultiSideElim, "MS"),
        };
        return string.Join(" ", flags.Where(f => f.on).Select(f => f.code));
    }

    [Theory]
    [InlineData(ElementType.None, "")]
    [InlineData(ElementType.Jelly, "Sw Mv ME EM EB LM")]
    [InlineData(ElementType.Bomb, "Sw Mv EB")]
    [InlineData(ElementType.CupCake, "Sw Mv SM EB")]
    [InlineData(ElementType.Waffle, "SM EB")]
    [InlineData(ElementType.HoneyJar, "Sw Mv SM EB")]
    [InlineData(ElementType.MusicNote, "Sw Mv Ex")]
    [InlineData(ElementType.JamJar, "SM SP St Tr")]
    [InlineData(ElementType.PopcornBucket, "SM EB St Tr")]
    [InlineData(ElementType.BubbleNozzle, "SM SP St Tr")]
    [InlineData(ElementType.CottonCandy, "SM SP EB")]
    [InlineData(ElementType.Button, "SM EB BC")]
    [InlineData(ElementType.WaterPot, "Sw Mv ME EM EB")]
    [InlineData(ElementType.Treasure, "SM SP EB")]
    [InlineData(ElementType.Lock, "SM EB BC")]
    [InlineData(ElementType.PowerSupply, "")]
    [InlineData(ElementType.Lampe, "")]
    [InlineData(ElementType.Book, "")]
    [InlineData(ElementType.AntiqueBox, "SM EB")]
    [InlineData(ElementType.CottonCandyCreator, "")]
    [InlineData(ElementType.AddStep, "Sw Mv SM EB")]
    [InlineData(ElementType.Stone, "EB")]
    [InlineData(ElementType.ColorCopier, "Sw Mv SM EB")]
    [InlineData(ElementType.Climber, "Sw Mv ME EM EB LM")]
    [InlineData(ElementType.EndlessWell, "SM EB St")]
    [InlineData(ElementType.Alternater, "Sw Mv SM EB")]
    [InlineData(ElementType.Mushroom, "Sw Mv ME EM SM EB")]
    [InlineData(ElementType.MiceBox, "SM EB")]
    [InlineData(ElementType.Clock, "Sw Mv ME EM EB")]
    [InlineData(ElementType.Umbrella, "SM FW MS")]
    [InlineData(ElementType.Table, "SM EB MS")]
    [InlineData(ElementType.Lamp, "SM EB")]
    [InlineData(ElementType.CuckooClock, "SM EB")]
    [InlineData(ElementType.Door, "")]
    [InlineData(ElementType.Key, "Sw Mv ME EM EB LM")]
    [InlineData(ElementType.Statue, "EB")]
    [InlineData(ElementType.Telephone, "SM EB")]
    [InlineData(ElementType.Lawnmower, "")]
    [InlineData(ElementType.MarkedJelly, "Sw Mv ME EM EB LM")]
    [InlineData(ElementType.RedCarpetRolls, "Sw Mv SM EB")]
    [InlineData(ElementType.TrainTicket, "Sw Mv SM EB")]
    [InlineData(ElementType.TrainCarriage, "")]
    [InlineData(ElementType.TrainStation, "St")]
    [InlineData(ElementType.BakeEventElement, "Sw Mv ME EM EB")]
    [InlineData(ElementType.FireWork, "Sw Mv SM EB")]
    [InlineData(ElementType.Gift, "Sw Mv ME EM EB")]
    [InlineData(ElementType.Fish, "Sw Mv ME EM EB")]
    [InlineData(ElementType.FlyMob, "Sw EM SM EB")]
    [InlineData(ElementType.Mob, "")]
    [InlineData(ElementType.Fairy, "SM SP EB St")]
    [InlineData(ElementType.Lollipop, "")]
    [InlineData(ElementType.FairyDestination, "")]
    [InlineData(ElementType.FlowerPlanting, "Sw Mv ME EM EB")]
    public void EveryKindSetsItsFlags(ElementType type, string flags)
    {
        // Sub type 1 is used because 0 has a special meaning for some kinds, such as a bomb, which
        // then becomes striped. The mushroom is the other way round: its sub type 1 is the little
        // mushroom, whose getters answer differently.
        Assert.Equal(flags, FlagsOf(Piece(type, type == ElementType.Mushroom ? 0 : 1)));
    }

    /// <summary>
    /// The spans passed in give way to the kind's own: a treasure built as 1 by 1 reports 3 by 3.
    /// The delay also comes from the kind, with 0 for those that need none.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Treasure, 3, 3, 0f)]
    [InlineData(ElementType.Umbrella, 2, 2, 0f)]
    [InlineData(ElementType.Table, 2, 2, 0.65f)]
    [InlineData(ElementType.Door, 2, 2, 1.5f)]
    [InlineData(ElementType.Lawnmower, 1, 1, 0.634f)]
    [InlineData(ElementType.RedCarpetRolls, 1, 1, 0.7f)]
    [InlineData(ElementType.Jelly, 1, 1, 0f)]
    public void KindsFixTheirSizeAndReceiveDelay(ElementType type, int rows, int cols, float delay)
    {
        var piece = Piece(type);
        Assert.Equal((rows, cols), (piece.rowSpan, piece.colSpan));
        Assert.Equal(delay, piece.forbiddenRecieveDelayTime);
    }

    [Fact]
    public void ALawnmowerFacingDownWaitsLonger()
    {
        // Direction changes the delay: facing down gives 1.1, against 0.634 for a mower without a
        // direction. The upper limit of 9999 holds although the piece starts with one hit point.
        var mower = new ElementModel(ElementType.Lawnmower, 0, ElementColor.Red, 1, 1, 1, ElementColor.None, 0, 0, Direction.Down);
        Assert.Equal(1.1f, mower.forbiddenRecieveDelayTime);
        Assert.Equal(9999, mower.maxHp);
    }

    [Fact]
    public void ABombOfSubTypeZeroBecomesStripedWithoutColour()
    {
        // Repeating the construction keeps the rule from resting on one result. The red passed in
        // is discarded each time.
        for (int i = 0; i < 20; i++)
        {
            var bomb = Piece(ElementType.Bomb, 0, ElementColor.Red);
            Assert.True(bomb.isStripedBomb);
            Assert.Equal(ElementColor.None, bomb.color);
        }
    }

    [Fact]
    public void ASquareBombFromSettingsHasNoColourAndOneHitPoint()
    {
        // The model overrides its settings here: the same JSON without a colour is written back by
        // ElementConfig with hp 2, yet the piece has 1, and the colour given is dropped.
        var bomb = new ElementModel(new ElementConfig(BoardFixture.Json("""{"type":2,"subType":3,"color":1}""")));
        Assert.Equal(ElementColor.None, bomb.color);
        Assert.Equal(1, bomb.hp);
        Assert.Equal("BombSquare", bomb.name);
    }

    /// <summary>
    /// Hit points of 100 or more carry the countdown as the part above 100: 103 gives a countdown
    /// of 3 and leaves 1 hit point. Below 100 the jam jar uses 3. Exactly 100 gives 0, so the piece
    /// is ready to trigger at once.
    /// </summary>
    [Theory]
    [InlineData(103, 3, 1)]
    [InlineData(1, 3, 1)]
    [InlineData(100, 0, 1)]
    public void ATriggerPieceTakesItsCountdownFromHitPointsOfAHundredOrMore(int hp, int countdown, int hpAfter)
    {
        var jar = Piece(ElementType.JamJar, 0, ElementColor.None, hp);
        Assert.Equal(countdown, jar.triggerCD);
        Assert.Equal(hpAfter, jar.hp);
        Assert.Equal(countdown < 1, jar.isReadyToTrigger);
    }

    /// <summary>
    /// The hit points passed in are ignored: hp and lastHp both start at the number of colours
    /// still to get. Sub type 9, outside the run from 0 to 4, gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 6)]
    [InlineData(4, 7)]
    [InlineData(9, 4)]
    public void AnUmbrellaNeedsTheColoursOfItsSubType(int subType, int colours)
    {
        var umbrella = Piece(ElementType.Umbrella, subType);
        Assert.Equal(colours, umbrella.umbrellaColorsToGet.Count);
        Assert.Equal(colours, umbrella.hp);
        Assert.Equal(colours, umbrella.lastHp);
    }

    [Fact]
    public void ALittleMushroomAnswersFalseThoughItsFlagsAreSet()
    {
        // Of the six flags a mushroom of sub type 0 reports, only the match element one is still
        // reported for sub type 1. Code that reads these getters therefore treats the two forms
        // differently.
        var little = Piece(ElementType.Mushroom, 1);
        Assert.Equal("ME", FlagsOf(little));
        Assert.Equal(ElementColor.MushroomColor, little.color);
        Assert.True(little.isLittleMushroom);
    }

    [Fact]
    public void FixedValuesOfKinds()
    {
        // A fly mob starts with 2 hit points even when 1 is passed.
        Assert.Equal(2, Piece(ElementType.FlyMob, 0, ElementColor.Red, 1).hp);
        // Sub type decides whether an alternater can be hurt: 0 is invincible and 1 is not. In the
        // latter form it also drops the colour passed in.
        Assert.True(Piece(ElementType.Alternater, 0).isInvincible);
        Assert.False(Piece(ElementType.Alternater, 1).isInvincible);
        Assert.Equal(ElementColor.None, Piece(ElementType.Alternater, 1, ElementColor.Red).color);
        Assert.Equal(8, Piece(ElementType.Bomb, 8).maxHp);
        // Sub type 0 is replaced during construction by 1 or 2, so only the range is checked.
        Assert.InRange(Piece(ElementType.HoneyJar, 0).subType, 1, 2);
        Assert.Equal(ElementColor.Blue, ElementModel.CreateMarkedJelly(ElementColor.Blue).color);
        Assert.Equal(ElementType.MarkedJelly, ElementModel.CreateMarkedJelly(ElementColor.Blue).type);
    }

    /// <summary>
    /// Parts that do not apply are left out of the name: a gift of sub type 0 has only kind and
    /// colour, and a bomb without colour ends after its sub type. The match is exact, so renaming a
    /// part changes the result.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Jelly, 0, ElementColor.Red, "JellyRed")]
    [InlineData(ElementType.Bomb, 1, ElementColor.None, "BombHorizontal")]
    [InlineData(ElementType.MusicNote, 2, ElementColor.None, "MusicNoteEighthNote")]
    [InlineData(ElementType.Gift, 2, ElementColor.Blue, "GiftBobmBlue")]
    [InlineData(ElementType.Gift, 0, ElementColor.Blue, "GiftBlue")]
    public void NamesJoinKindSubTypeAndColour(ElementType type, int subType, ElementColor color, string name)
        => Assert.Equal(name, Piece(type, subType, color).name);

    [Fact]
    public void HitPointsClampAndSteadyPiecesKeepTheirs()
    {
        var waffle = Piece(ElementType.Waffle, 0, ElementColor.None, 3);
        waffle.hp = 10;
        // The setter caps 10 at the waffle's maximum of 6, and lastHp keeps the value held before
        // the assignment, here 3.
        Assert.Equal((6, 3), (waffle.hp, waffle.lastHp));
        waffle.hp = -2;
        Assert.True(waffle.isDead);
        // A train station is steady, so assigning 0 changes neither hp nor lastHp and the piece
        // cannot die this way.
        var station = Piece(ElementType.TrainStation);
        station.hp = 0;
        Assert.Equal((1, 1), (station.hp, station.lastHp));
    }

    [Fact]
    public void EliminateSkipsInvinciblePiecesAndCountsTriggersDown()
    {
        // Sub type 0 is the invincible form, so the hit leaves its single hit point in place.
        var closed = Piece(ElementType.Alternater, 0);
        closed.Eliminate();
        Assert.Equal(1, closed.hp);
        // A trigger piece spends a hit on its countdown, which one hit leaves at 2.
        var bucket = Piece(ElementType.PopcornBucket);
        bucket.Eliminate();
        Assert.Equal(2, bucket.triggerCD);
    }

    /// <summary>
    /// The answer depends on more than the kind. A train carriage accepts the spoon with sub type 1
    /// but not 2, and a waffle without hit points is refused. Being steady does not settle it: the
    /// jam jar and the train station both report that flag, yet only the jar accepts the spoon.
    /// </summary>
    [Theory]
    [InlineData(ElementType.TrainCarriage, 1, 1, PropsType.Spoon, true)]
    [InlineData(ElementType.TrainCarriage, 2, 1, PropsType.Spoon, false)]
    [InlineData(ElementType.Waffle, 0, 0, PropsType.Broom, false)]
    [InlineData(ElementType.Door, 0, 5, PropsType.Spoon, true)]
    [InlineData(ElementType.Jelly, 0, 1, PropsType.Spoon, true)]
    [InlineData(ElementType.Jelly, 0, 1, PropsType.Cross, false)]
    [InlineData(ElementType.Bomb, 4, 1, PropsType.Broom, true)]
    [InlineData(ElementType.TrainStation, 0, 1, PropsType.Spoon, false)]
    [InlineData(ElementType.JamJar, 0, 1, PropsType.Spoon, true)]
    public void SpoonAndBroomRules(ElementType type, int subType, int hp, PropsType prop, bool allowed)
        => Assert.Equal(allowed, Piece(type, subType, ElementColor.Red, hp).CanUseProp(prop));

    /// <summary>
    /// Invalid and None are different answers. Cup cakes and fly mobs can be swapped but give
    /// Invalid, while a waffle, which cannot be swapped, gives None. An unlisted bomb sub type such
    /// as 9 also gives Invalid.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Bomb, 1, ElementCombo.Striped)]
    [InlineData(ElementType.Bomb, 4, ElementCombo.Color)]
    [InlineData(ElementType.Bomb, 9, ElementCombo.Invalid)]
    [InlineData(ElementType.Fish, 1, ElementCombo.Fish)]
    [InlineData(ElementType.FlyMob, 0, ElementCombo.Invalid)]
    [InlineData(ElementType.Jelly, 0, ElementCombo.Normal)]
    [InlineData(ElementType.CupCake, 0, ElementCombo.Invalid)]
    [InlineData(ElementType.Waffle, 0, ElementCombo.None)]
    public void ComboWeights(ElementType type, int subType, ElementCombo combo)
        => Assert.Equal(combo, Piece(type, subType, ElementColor.Red).combo);

    [Fact]
    public void PositionAndRange()
    {
        var table = Piece(ElementType.Table);
        // The range starts at the position and takes its size from the spans, so a 2 by 2 table at
        // 3, 4 covers rows 3 and 4 and columns 4 and 5.
        table.SetPosition(3, 4);
        Assert.Equal(new GridRange(3, 4, 2, 2), table.range);
        Assert.True(table.isRanged);
        Assert.False(Piece(ElementType.Jelly).isRanged);
        // An item that was never placed has position -1, -1. The text of a piece adds its name in
        // front and its spans behind.
        Assert.Equal("Item-1_-1", new ItemModel().ToString());
        Assert.Equal("JellyRed: [-1_-1],[1_1]", Piece(ElementType.Jelly, 0, ElementColor.Red).ToString());
    }

    [Fact]
    public void AMinimumWeightOfAnUnreachedStreamIsMinusOne()
    {
        var jelly = ElementModel.CreateJelly(ElementColor.Red);
        var grid = BoardFixture.Grid(["G", "."]);
        // The weight recorded from cell 0, 0 is returned when asking about cell 1, 0, so the
        // lookup goes by what the two cells share and not by the cell itself. A piece with nothing
        // recorded answers -1.
        jelly.InitMinPosWeights(grid.GetCellAt(0, 0));
        Assert.Equal(grid.GetCellAt(0, 0)!.posWeight, jelly.GetMinPosWeight(grid.GetCellAt(1, 0)!));
        Assert.Equal(-1, ElementModel.CreateJelly(ElementColor.Red).GetMinPosWeight(grid.GetCellAt(1, 0)!));
    }
}
