using QDRuna.Activities;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>What the level flow and the events put on the board: the chosen start props and the event pieces' replacements.</summary>
public sealed partial class Engine
{
    /// <summary>Queues the placing of the start props the player chose on the given cells.</summary>
    public void StartLevelStartPropsCmd(CellModel[] availableCells, List<StartPropType> levelStartActivityAward, bool beWait)
        => AddCommond(new UseLevelStartPropsCmd(availableCells, levelStartActivityAward, beWait));

    /// <summary>Queues the guitar streak's start props, thrown by the guitar onto the given cells.</summary>
    public void StartGuitarCmd(CellModel[] availableCells, List<AutoStartPropType> awards)
        => AddCommond(new UseGuitarStartPropCmd(availableCells, awards));

    /// <summary>Queues the flight of the music show's start props onto the given cells.</summary>
    public void StartMusicShowCmd(CellModel[] availableCells, List<AutoStartPropType> awards)
        => AddCommond(new UseMusicShowStartPropCmd(availableCells, awards));

    /// <summary>Queues the flight of the lucky streak's gifts onto the given cells.</summary>
    public void StartLuckyStreakCmd(CellModel[] availableCells, List<AutoStartPropType> awards)
        => AddCommond(new UseLuckyStreakStartPropCmd(availableCells, awards));

    /// <summary>Queues the flight of the kitchen streak's start props onto the given cells.</summary>
    public void StartRiDoStartPropCmd(CellModel[] availableCells, List<AutoStartPropType> awards)
        => AddCommond(new UseRiDoStartPropCmd(availableCells, awards));

    /// <summary>Queues the small-plane event's planes onto the first <paramref name="count"/> of the given cells.</summary>
    public void StartSmallPlaneCmd(CellModel[] availableCells, int count) => AddCommond(new AddSmallPlaneCmd(availableCells, count));

    /// <summary>A bake-event cake replaces a piece after the start delay.</summary>
    public void ReplaceElementCakeEvent(ElementModel rawElement, ElementModel newElement, float animTime, float delayStart)
        => QueueEventReplacement(rawElement, newElement, animTime, delayStart, JammingTimeCmd.Source.BakeEventCake);

    /// <summary>A flower-planting piece replaces a piece after the start delay.</summary>
    public void ReplaceElementFlowerPlantingEvent(ElementModel rawElement, ElementModel newElement, float animTime, float delayStart)
        => QueueEventReplacement(rawElement, newElement, animTime, delayStart, JammingTimeCmd.Source.FlowerPlanting);

    /// <summary>A small-plane event piece replaces a piece after the start delay.</summary>
    public void ReplaceElementSmallPlaneEvent(ElementModel rawElement, ElementModel newElement, float animTime, float delayStart)
        => QueueEventReplacement(rawElement, newElement, animTime, delayStart, JammingTimeCmd.Source.SmallPlane);

    /// <summary>
    /// Tells the small-plane event that a special piece or combination went off: it flies the lights of
    /// <paramref name="lightsOf"/> from the piece and adds the experience of <paramref name="swapType"/>.
    /// </summary>
    public static void ReportToSmallPlane(ElementModel? piece, SwapType lightsOf, SwapType swapType, float delayTime = 0f)
        => LevelController.Current?.OnCollectElementForSmallPlane(piece, SmallPlaneConfig.GetLightCount(lightsOf), swapType, delayTime);

    public static void ReportToSmallPlane(ElementModel? piece, SwapType swapType, float delayTime = 0f)
        => ReportToSmallPlane(piece, swapType, swapType, delayTime);

    /// <summary>The same from a board point, for a blast a plane carried to a cell.</summary>
    public static void ReportToSmallPlane(System.Numerics.Vector3 position, SwapType swapType)
        => LevelController.Current?.OnCollectElementForSmallPlane(position, SmallPlaneConfig.GetLightCount(swapType), swapType, 0f);

    void QueueEventReplacement(ElementModel rawElement, ElementModel newElement, float animTime, float delayStart, JammingTimeCmd.Source source)
        => AddCommond(new JammingTimeCmd(rawElement, newElement, animTime, true, source), delayStart, false);
}
