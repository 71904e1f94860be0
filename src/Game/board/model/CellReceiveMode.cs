namespace QDRuna.Board;

/// <summary>Whether a cell takes a falling piece.</summary>
public enum CellReceiveMode
{
    Forbidden = -1,
    Allowable = 0,
    Waiting = 1,
}
