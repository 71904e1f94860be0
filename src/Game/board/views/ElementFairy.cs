namespace QDRuna.Board;

/// <summary>The view of the fairy ship: it counts rounds for its idle animation and cheers when its road is cleaned.</summary>
public class ElementFairy : Element
{
    public virtual void OnRoundEnded() { }

    public virtual void OnRoadCleaned() { }
}
