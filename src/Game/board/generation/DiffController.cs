using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>Picks the seed of each attempt of a level from its difficulty text and the attempt number, for the program run.</summary>
public sealed class DiffController
{
    public int debugSeed = -1;

    readonly Dictionary<int, LevelDiffInfo> _lvDiffInfos = [];

    public int GetLevelSeed(int level, int diffFactor, string? diffConf)
    {
        if (debugSeed >= 0) return debugSeed;
        if (!_lvDiffInfos.TryGetValue(level, out var info)) _lvDiffInfos[level] = info = new LevelDiffInfo(diffConf);
        info.UpdateCurrSegment(diffFactor);
        return info.currSeed;
    }
}
