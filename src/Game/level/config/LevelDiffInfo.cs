using System.Globalization;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// Chooses the seed of each attempt from a level's "diff" text: the first segment whose attempt limit lies
/// above the attempt number applies, else the last; within a segment every seed is handed out once, in
/// shuffled order, before any repeats. Empty pieces and parts that are not numbers are skipped, so a malformed
/// text never hands out from an empty segment; without segments the seed is 0.
/// </summary>
public sealed class LevelDiffInfo
{
    readonly int[] _segmentRange = [];
    readonly int[][] _segmentSeeds = [];
    int _currSegment = -1;
    int _currSeed = -1;

    public LevelDiffInfo(string? conf)
    {
        if (string.IsNullOrEmpty(conf)) return;
        var limits = new List<int>();
        var seeds = new List<int[]>();
        foreach (var piece in conf.Split(';'))
        {
            int colon = piece.IndexOf(':');
            var ids = ParseIds(colon >= 0 ? piece[(colon + 1)..] : piece);
            if (ids.Length == 0) continue;
            limits.Add(colon >= 0 && TryNumber(piece[..colon], out var limit) ? limit : 0);
            seeds.Add(ids);
        }
        if (seeds.Count == 0) return;
        _segmentSeeds = [.. seeds];
        _segmentRange = [.. limits.Take(seeds.Count - 1)];
    }

    static int[] ParseIds(string text)
        => [.. text.Split(',').Where(p => p.Length > 0).Select(p => TryNumber(p, out var id) ? (int?)id : null).OfType<int>()];

    static bool TryNumber(string text, out int value)
        => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>Selects the segment for an attempt number; a new segment restarts and reshuffles its rotation.</summary>
    public void UpdateCurrSegment(int diffFactor)
    {
        if (_segmentSeeds.Length == 0) return;
        int segment = Array.FindIndex(_segmentRange, limit => limit > diffFactor);
        if (segment < 0) segment = _segmentSeeds.Length - 1;
        if (segment == _currSegment) return;
        _currSegment = segment;
        _currSeed = -1;
        DataUtil.ShuffleArray(_segmentSeeds[segment]);
    }

    /// <summary>The next seed id of the current segment; 0 without segments.</summary>
    public int currSeed
    {
        get
        {
            if (_segmentSeeds.Length == 0) return 0;
            if (_currSegment < 0) UpdateCurrSegment(1);
            var seeds = _segmentSeeds[_currSegment];
            _currSeed++;
            if (_currSeed >= seeds.Length)
            {
                _currSeed = 0;
                DataUtil.ShuffleArray(seeds);
            }
            return seeds[_currSeed];
        }
    }
}
