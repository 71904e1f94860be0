using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>The matcher's record of a way to form a match through a cell: base cell, main, side and refused direction.</summary>
public sealed record MatchUnitFormInfo(int row, int col, Direction mainDir, Direction subDir, Direction refuseDir);
