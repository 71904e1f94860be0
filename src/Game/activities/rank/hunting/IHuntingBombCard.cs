namespace QDRuna.Activities.Hunting;

/// <summary>The hunting card of the main window as the controller sees it: it animates the bombs not yet shown and then runs the end action.</summary>
public interface IHuntingBombCard
{
    /// <summary>Shows the bombs gained since the card last showed them; <paramref name="endAC"/> runs once the bar has settled.</summary>
    void AddBombCount(Action endAC);

    /// <summary>Shows the card for the record's current period.</summary>
    void Refresh();
}
