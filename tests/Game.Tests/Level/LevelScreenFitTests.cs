/*
 * Turns the camera size that the level controller computes back into pixels, then compares the
 * framed board with the room left after the scaled HUD columns and margins.
 */
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The level camera's size for a screen: the board with its frame fills the room between the HUD's columns or the height, never more.</summary>
public class LevelScreenFitTests
{
    [Theory]
    [InlineData(1920, 1080, 9, 9)]
    [InlineData(1920, 1440, 9, 9)]
    [InlineData(2560, 1080, 9, 9)]
    [InlineData(1920, 1080, 12, 9)]
    [InlineData(1920, 1080, 5, 11)]
    [InlineData(960, 540, 9, 9)]
    public void The_board_fits_between_the_hud_columns_and_the_margins_and_touches_one_of_them(int width, int height, int columns, int rows)
    {
        float size = LevelController.BoardOrthographicSize(width, height, columns, rows, 1f);
        // An orthographic size is half the visible height, so the full height spans twice that
        // many units.
        float pixelsPerUnit = height / (2 * size);
        float uiScale = Math.Min(width / 1920f, height / 1080f);
        float roomWide = width - 2 * LevelController.HudSideWidth * uiScale, roomHigh = height - 2 * LevelController.BoardVerticalMargin * uiScale;
        // The added 1 is the frame's room: 9 columns need 10 units.
        float boardWide = (columns + 1) * pixelsPerUnit, boardHigh = (rows + 1) * pixelsPerUnit;

        Assert.True(boardWide <= roomWide + 0.5f, $"{boardWide} px wide in {roomWide}");
        Assert.True(boardHigh <= roomHigh + 0.5f, $"{boardHigh} px high in {roomHigh}");
        // Fitting alone would accept a tiny board; touching one limit proves the size cannot grow.
        Assert.True(Math.Abs(boardWide - roomWide) < 0.5f || Math.Abs(boardHigh - roomHigh) < 0.5f);
    }
}
