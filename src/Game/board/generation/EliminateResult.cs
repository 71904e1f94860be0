namespace QDRuna.Board;

/// <summary>What a swap would achieve, as the level robot rates it.</summary>
public enum EliminateResult
{
    None = 0,
    CollectionCollect = 1,
    ObstacleBreak = 2,
    JamSpread = 3,
    CottonCandyCollect = 4,
    FlyMobCollect = 5,
    TargetElementCollect = 6,
    MusicNoteMove = 7,
}
