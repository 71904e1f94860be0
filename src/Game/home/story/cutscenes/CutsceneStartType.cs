namespace QDRuna.Home;

/// <summary>
/// Why a cutscene plays, as flags. <see cref="Block"/> holds the blocking kinds: a start type is blocking when it has
/// no flag outside them (<see cref="None"/> counts as blocking).
/// </summary>
[Flags]
public enum CutsceneStartType
{
    None = 0,
    Task = 1,
    Event = 2,
    Tutor = 4,
    Block = Task | Event | Tutor,
    Point = 8,
    Feedback = 16,
    MapNext = 256,
    OtherNoBlock = 65536,
}

public static class CutsceneStartTypeExtension
{
    /// <summary>A contains B when A AND B equals B.</summary>
    public static bool Contains(this CutsceneStartType a, CutsceneStartType b) => (a & b) == b;

    public static bool IsBlocking(this CutsceneStartType type) => CutsceneStartType.Block.Contains(type);
}
