namespace Board.Bench;

/// <summary>
/// Who plays a sweep's play. The impatient players swap every 0.2 s of game time whether or not the board has
/// settled: one takes a random swap of the swap search's list, the other leans to the heaviest (the first half the
/// time, the second a quarter, and so on). The patient player takes the search's first swap once the board is at rest.
/// </summary>
public enum SweepPlayer { Impatient, ImpatientHeaviest, Patient }
