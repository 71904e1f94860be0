namespace QDRuna.Board;

/// <summary>The sub-type of a music note: its shape.</summary>
public enum MusicNoteType
{
    None = 0,
    SixteenthNote = 1,
    EighthNote = 2,
    GClef = 3,
}
