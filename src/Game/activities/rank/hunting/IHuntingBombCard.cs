using System.Numerics;

namespace QDRuna.Activities.Hunting;

/// <summary>The hunting card of the main window as the controller sees it: it animates the bombs not yet shown and then runs the end action.</summary>
public interface IHuntingBombCard
{
    /// <summary>Shows the bombs gained since the card last showed them; <paramref name="endAC"/> runs once the bar has settled.</summary>
    void AddBombCount(Action endAC);

    /// <summary>Shows the card for the record's current period.</summary>
    void Refresh();

    /// <summary>Where the card's gift sits in the home window's content, for rewards flying out of it.</summary>
    Vector2 GetGiftPos();
}
