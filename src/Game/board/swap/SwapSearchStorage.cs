namespace QDRuna.Board;

/// <summary>
/// The pairs and matches of the swap search, made once and set up again by every search: the storage grows to the
/// most a board has offered and then makes nothing.
/// </summary>
sealed class SwapSearchStorage
{
    readonly List<SwapablePair> _pairs = [];
    readonly List<MatchInfo> _matches = [];
    int _pairsTaken;
    int _matchesTaken;

    /// <summary>Hands out the storage from its start again; what the last search was given is set up anew.</summary>
    public void Restart() => _pairsTaken = _matchesTaken = 0;

    public SwapablePair NextPair()
    {
        if (_pairsTaken == _pairs.Count) _pairs.Add(new SwapablePair());
        return _pairs[_pairsTaken++];
    }

    /// <summary>The match a found match is set up in; it stays free until <see cref="TakeMatch"/>.</summary>
    public MatchInfo PeekMatch()
    {
        if (_matchesTaken == _matches.Count) _matches.Add(new MatchInfo());
        return _matches[_matchesTaken];
    }

    public void TakeMatch() => _matchesTaken++;
}
