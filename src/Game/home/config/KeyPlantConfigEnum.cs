/*
 * Numbers the plant pots upward from 0 without gaps, so a member's value doubles as its position
 * in the column order, and closes with a member that gives their count.
 */
namespace QDRuna.Home;

/// <summary>The plant pots whose skin order the plant table gives, in table column order.</summary>
public enum KeyPlantConfigEnum
{
    PlantsforEntrance1R, PlantsforEntrance1L, PlantsforEntrance2, PlantsforBedroom, LibraryFlowerpot1L,
    LibraryFlowerpot1R, LibraryFlowerpot2L, LibraryFlowerpot2R, DiningNewPot1, DiningNewPot2, KitchenPottedPlants,
    BallroomPottedPlantL, BallroomPottedPlantR, BallroomPottedPlantM, LoungePottedPlantsEntertainment1,
    LoungePottedPlantsEntertainment2, LoungePottedPlantsEntertainment3, LoungePottedPlantsGame1,
    LoungePottedPlantsGame2, ConservatoryFruitTrees1, ConservatoryFruitTrees2, StudyPottedPlantsReading,
    StudyPottedPlantsComputerL, StudyPottedPlantsComputerR, StudyPlantsDeskL, StudyPlantsDeskR, GalleryPottedPlant,
    GalleryPottedPlant2, StudioPottedPlant, StudioPottedPlant2, StudioPottedPlant3R, StudioPottedPlant3L,
    StudioPottedPlant4, StudioPottedPlant5, GameRoomPottedPlant, GameRoomPottedPlant2L, GameRoomPottedPlant2R,
    AtticConcessionPottedPlant, AtticMemorabiliaPottedPlant, IMEntrancePottedPlantsL, IMEntrancePottedPlantsR,
    IRuzarersRoomPottedPlant, IRuzarersRoomPottedPlant2, IRuzarersRoomPottedPlant3, IRuzarersRoomPottedPlantsL,
    IRuzarersRoomPottedPlantsR, IPlayersBedroomPottedPlant, IPlayersBedroomPottedPlant2L,
    IPlayersBedroomPottedPlant2R, IPlayersBedroomPottedPlant3,
    /// <summary>
    /// Takes the value after the last pot: the pots run from 0 to 49, so this is 50. A new pot has
    /// to stand before it for the count to hold, and one put in mid-list shifts the value of those
    /// after it. Enum.IsDefined accepts this member too.
    /// </summary>
    Length,
}
