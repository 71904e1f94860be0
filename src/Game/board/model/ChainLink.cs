using System.Numerics;

namespace QDRuna.Board;

/// <summary>
/// One side step of a walk from a lock through its chain run: from a tied cell (or the lock's own) to a chained
/// neighbour of the lock's colour, by the side direction (column step, row step).
/// </summary>
public readonly record struct ChainLink(CellModel from, CellModel to, Vector2 direction, ElementColor color);
