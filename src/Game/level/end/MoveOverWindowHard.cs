namespace QDRuna.Level;

/// <summary>The out-of-moves window of hard levels: its own layout, no season-pass packages, and the card's effects once the show has ended.</summary>
public sealed class MoveOverWindowHard : MoveOverWindow
{
    public static new MoveOverWindowHard? Instance => HardInstance;

    protected override UI.WindowName OwnName => UI.WindowName.MoveOverWindowHard;

    protected override bool EffectsAfterShowTransition => true;

    protected override void Publish() => HardInstance = this;

    /// <summary>The hard window offers no season-pass card, so it loads no pass packages.</summary>
    protected override void LoadSeasonPackages() { }
}
