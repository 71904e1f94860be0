using Platform;

namespace QDRuna.Economy;

/// <summary>The view of one reward item in a reward popup: its icon and amount live on its scene object, which reveal effects move and scale.</summary>
public class DefaultItemUI : Behaviour
{
    public SystemAwardItem? award;
}
