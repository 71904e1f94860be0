/*
 * The chapter arithmetic is tested through static methods of MapChapterManager that take plain
 * numbers, so no map or runtime is needed. Levels, chapters and pictures count from 1, and zero or
 * negative input falls back to a usable value.
 */
using QDRuna.Home;

namespace Game.Tests.Home.Extras;

/// <summary>Chapters of N levels: the chapter of a level, the number of chapters and the background picture a chapter uses.</summary>
public class MapChapterTests
{
    /// <summary>
    /// Level 20 of 20 still belongs to chapter 1 and level 21 opens chapter 2. Level 0 and a
    /// chapter size of 0 or less give chapter 1.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 1)]
    [InlineData(19, 20, 1)]
    [InlineData(20, 20, 1)]
    [InlineData(21, 20, 2)]
    [InlineData(40, 20, 2)]
    [InlineData(41, 20, 3)]
    [InlineData(0, 20, 1)]
    [InlineData(57, 0, 1)]
    [InlineData(57, -3, 1)]
    public void A_level_belongs_to_the_chapter_whose_card_lists_it(int level, int perChapter, int chapter)
    {
        Assert.Equal(chapter, MapChapterManager.ChapterOfLevel(level, perChapter));
        // The fallback cases are left out, since no range of levels exists for them.
        if (perChapter > 0 && level > 0) Assert.InRange(level, perChapter * (chapter - 1) + 1, perChapter * chapter);
    }

    [Theory]
    [InlineData(100, 20, 5)]
    [InlineData(101, 20, 6)]
    [InlineData(99, 20, 5)]
    [InlineData(5, 20, 1)]
    [InlineData(0, 20, 1)]
    [InlineData(100, 0, 1)]
    public void The_chapters_hold_every_level_with_no_empty_last_card(int maxLevel, int perChapter, int chapters)
        => Assert.Equal(chapters, MapChapterManager.ChaptersCount(maxLevel, perChapter));

    /// <summary>
    /// Chapter 8 would end at 8 * 20 = 160 but is cut to 150, while chapter 7 ends at 140 uncut. A
    /// last level of 0 sets no limit, hence 40.
    /// </summary>
    [Theory]
    [InlineData(8, 20, 150, 150)]
    [InlineData(7, 20, 150, 140)]
    [InlineData(5, 20, 100, 100)]
    [InlineData(1, 20, 5, 5)]
    [InlineData(2, 20, 0, 40)]
    public void A_card_lists_its_chapter_up_to_the_games_last_level(int chapter, int perChapter, int maxLevel, int last)
        => Assert.Equal(last, MapChapterManager.LastLevelOfChapter(chapter, perChapter, maxLevel));

    /// <summary>
    /// With three pictures chapter 4 starts again at 1. Zero pictures behaves like one.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 3, 1, 2 })]
    [InlineData(1, new[] { 1, 1, 1 })]
    [InlineData(0, new[] { 1, 1, 1 })]
    public void Chapters_cycle_through_the_pictures(int pictures, int[] expected)
        => Assert.Equal(expected, expected.Select((_, i) => MapChapterManager.PictureOfChapter(i + 1, pictures)));
}
