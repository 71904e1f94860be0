using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>What the level flow and the events put on the board: the chosen start props and the event pieces' replacements.</summary>
public sealed partial class Engine
{
    /// <summary>Queues the placing of the start props the player chose on the given cells.</summary>
    public void StartLevelStartPropsCmd(CellModel[] availableCells, List<StartPropType> levelStartActivityAward, bool beWait)
        => AddCommond(new UseLevelStartPropsCmd(availableCells, levelStartActivityAward, beWait));

    /// <summary>Queues the flight of the kitchen streak's start props onto the given cells.</summary>
    public void StartRiDoStartPropCmd(CellModel[] availableCells, List<AutoStartPropType> awards)
        => AddCommond(new UseRiDoStartPropCmd(availableCells, awards));

    /// <summary>A bake-event cake replaces a piece after the start delay.</summary>
    public void ReplaceElementCakeEvent(ElementModel rawElement, ElementModel newElement, float animTime, float delayStart)
        => QueueEventReplacement(rawElement, newElement, animTime, delayStart, JammingTimeCmd.Source.BakeEventCake);

    /// <summary>A flower-planting piece replaces a piece after the start delay.</summary>
    public void ReplaceElementFlowerPlantingEvent(ElementModel rawElement, ElementModel newElement, float animTime, float delayStart)
        => QueueEventReplacement(rawElement, newElement, animTime, delayStart, JammingTimeCmd.Source.FlowerPlanting);

    /// <summary>A small-plane event piece replaces a piece after the start delay.</summary>
    public void ReplaceElementSmallPlaneEvent(ElementModel rawElement, ElementModel newElement, float animTime, float delayStart)
        => QueueEventReplacement(rawElement, newElement, animTime, delayStart, JammingTimeCmd.Source.SmallPlane);

    void QueueEventReplacement(ElementModel rawElement, ElementModel newElement, float animTime, float delayStart, JammingTimeCmd.Source source)
        => AddCommond(new JammingTimeCmd(rawElement, newElement, animTime, true, source), delayStart, false);
}
