/*
 * Checks the text records that hold saved fields, by writing and reading them back. A record made
 * with false as its last argument is built with AddAttr and ToString; one made with true splits
 * its text and is read by index. The level picks the separator, which lets one record sit inside
 * another. Readers take a default for fields that are missing or do not parse, and the cleaner
 * strips separators from free text before it is stored.
 */
using System.Globalization;
using QDRuna.Data;

namespace Game.Tests.Data;

public sealed class ArchivesVBOTests
{
    /// <summary>
    /// Levels 0 to 3 each have their own separator, and 9, which has none, falls back to that of
    /// level 0. The bool true is written as 1.
    /// </summary>
    [Theory]
    [InlineData(0, "5_1_a")]
    [InlineData(1, "5&1&a")]
    [InlineData(2, "5#1#a")]
    [InlineData(3, "5@1@a")]
    [InlineData(9, "5_1_a")]
    public void FieldsAreJoinedByTheSeparatorOfTheLevel(int level, string expected)
        => Assert.Equal(expected, ArchivesVBO.NewArchivesVBO("", level, false).AddAttr(5).AddAttr(true).AddAttr("a").ToString());

    /// <summary>
    /// The writer must tell a record with no fields from one whose first field is empty; otherwise
    /// the 7 would move to index 0.
    /// </summary>
    [Fact]
    public void AnEmptyFirstFieldKeepsItsPlace()
    {
        var text = ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr("").AddAttr(7).ToString();
        Assert.Equal("_7", text);
        var read = ArchivesVBO.NewArchivesVBO(text, 0, true);
        Assert.Equal("", read.GetSplitAttr(0));
        Assert.Equal(7, read.GetSplitAttrInt(1, -1));
    }

    [Fact]
    public void SplittingKeepsEmptyPieces()
    {
        // Empty text is one empty field, while null text, further down, has no fields and gives
        // null or the default.
        var empty = ArchivesVBO.NewArchivesVBO("", 0, true);
        Assert.Equal(1, empty.GetSplitAttrLength());
        Assert.Equal("", empty.GetSplitAttr(0));
        Assert.Equal(-1, empty.GetSplitAttrInt(0, -1));

        var trailing = ArchivesVBO.NewArchivesVBO("a_", 0, true);
        Assert.Equal(2, trailing.GetSplitAttrLength());
        Assert.Equal("", trailing.GetSplitAttr(1));

        var none = ArchivesVBO.NewArchivesVBO(null, 0, true);
        Assert.Equal(0, none.GetSplitAttrLength());
        Assert.Null(none.GetSplitAttr(0));
        Assert.Equal(4, none.GetSplitAttrInt(0, 4));
        Assert.True(none.GetSplitAttrBool(0, true));
    }

    /// <summary>
    /// The default counts only when the field is not an integer: "2" reads false even with a
    /// default of true, while "true" gives whatever the default is.
    /// </summary>
    [Theory]
    [InlineData("1", false, true)]
    [InlineData("0", true, false)]
    [InlineData("2", true, false)]
    [InlineData("true", true, true)]
    [InlineData("true", false, false)]
    public void BooleansReadAsTheIntegerOne(string field, bool def, bool expected)
        => Assert.Equal(expected, ArchivesVBO.NewArchivesVBO(field, 0, true).GetSplitAttrBool(0, def));

    /// <summary>
    /// Trailing letters and a number too large for an int give the default; outer spaces and
    /// leading zeros are accepted.
    /// </summary>
    [Theory]
    [InlineData("12x", -1)]
    [InlineData("99999999999", -1)]
    [InlineData(" 007 ", 7)]
    [InlineData("-3", -3)]
    public void IntegerFieldsFallBackToTheDefault(string field, int expected)
        => Assert.Equal(expected, ArchivesVBO.NewArchivesVBO(field, 0, true).GetSplitAttrInt(0, -1));

    [Fact]
    public void AnIndexPastTheEndReadsTheDefault()
        => Assert.Equal(9, ArchivesVBO.NewArchivesVBO("1_2", 0, true).GetSplitAttrInt(2, 9));

    [Fact]
    public void AnExplicitSeparatorWithoutMatchGivesOneField()
    {
        // The char is the separator itself, not a level, so the underscore and ampersand stay
        // plain text.
        var vbo = ArchivesVBO.NewArchivesVBO("a_b&c", '^', true);
        Assert.Equal(1, vbo.GetSplitAttrLength());
        Assert.Equal("a_b&c", vbo.GetSplitAttr(0));
    }

    /// <summary>
    /// Inner records use level 0 and the outer one level 1. With one level for both, the text would
    /// split into four fields instead of two records.
    /// </summary>
    [Fact]
    public void NestedRecordsReadBackLevelByLevel()
    {
        var list = ArchivesVBO.NewArchivesVBO("", 1, false)
            .AddAttr(ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(101).AddAttr(3))
            .AddAttr(ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(150).AddAttr(-2));
        Assert.Equal("101_3&150_-2", list.ToString());
        var read = ArchivesVBO.NewArchivesVBO(list.ToString(), 1, true);
        var second = ArchivesVBO.NewArchivesVBO(read.GetSplitAttr(1), 0, true);
        Assert.Equal(150, second.GetSplitAttrInt(0, 0));
        Assert.Equal(-2, second.GetSplitAttrInt(1, 0));
    }

    [Fact]
    public void NumbersAreWrittenAndReadTheSameOnEveryCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes decimals with a comma, so formatting by the current culture would show
            // up in the text.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // The double sum is slightly above 0.3 but is written as 0.3, so it is read back to 12
            // places only.
            var text = ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(1.5f).AddAttr(0.1 + 0.2).AddAttr(-1234567L).ToString();
            Assert.Equal("1.5_0.3_-1234567", text);
            var read = ArchivesVBO.NewArchivesVBO(text, 0, true);
            Assert.Equal(1.5f, read.GetSplitAttrFloat(0, 0));
            Assert.Equal(0.3, read.GetSplitAttrDouble(1, 0), 12);
            Assert.Equal(-1234567L, read.GetSplitAttrLong(2, 0));
            // A decimal comma is read as a decimal point, not as a thousands separator, which
            // would give 225.
            Assert.Equal(2.25, ArchivesVBO.NewArchivesVBO("2,25", 0, true).GetSplitAttrDouble(0, 0));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("Anna_Lee & co #1 @home $5 ^x", "AnnaLee  co 1 home 5 x")]
    [InlineData("plain", "plain")]
    [InlineData(null, "")]
    public void TheCleanerRemovesEverySeparator(string? text, string expected)
    {
        Assert.Equal(expected, ArchiveText.Clean(text));
        Assert.True(ArchiveText.IsClean(ArchiveText.Clean(text)));
    }

    /// <summary>
    /// Uncleaned, the text would be Bo_b_42, and index 1 would hold "b" and read as -1.
    /// </summary>
    [Fact]
    public void ACleanedNameNeverShiftsTheFieldsAfterIt()
    {
        var text = ArchivesVBO.NewArchivesVBO("", 0, false).AddAttr(ArchiveText.Clean("Bo_b")).AddAttr(42).ToString();
        Assert.Equal(42, ArchivesVBO.NewArchivesVBO(text, 0, true).GetSplitAttrInt(1, -1));
    }
}
