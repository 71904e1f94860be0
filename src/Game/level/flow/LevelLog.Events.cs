namespace QDRuna.Level;

/// <summary>What the live events count in one attempt: inspiration pieces cleared and the toy-car score.</summary>
public sealed partial class LevelLog
{
    /// <summary>Inspiration pieces cleared; read by the extra-moves and lose-life windows and the room-decoration event.</summary>
    public int inspiration { get; private set; }

    /// <summary>The toy-car score of the level.</summary>
    public int redElementCountForCarEvent { get; private set; }

    public void GotOneInInspiration() => inspiration += 1;

    /// <summary>One red piece for the toy-car race, worth the race's score per piece.</summary>
    public void AddRedElementElimCount(int scoreMagnification) => redElementCountForCarEvent += scoreMagnification;
}
