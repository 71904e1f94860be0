/*
 * Tells the start box what asked for it: RetryStartBox passes fromCurrentFailedLevel, and
 * PropBuyBox passes keepSameReason when it reopens the box.
 */
namespace QDRuna.Level;

/// <summary>Why a level start box is requested; there are no members 6 and 8.</summary>
public enum ShowStartBoxReason
{
    /// <summary>
    /// Values are written out because the numbering has gaps; a member added without one takes the
    /// previous value plus one.
    /// </summary>
    fromTask = 0, fromMapButton = 1, fromPriorLevel = 2, fromCurrentFailedLevel = 3, otherReason = 4,
    fromChristmasShopBox = 5, keepSameReason = 7, fromFoodTruckActivity = 9, fromBalloonActivity = 10,
    fromLuckyStreakActivity = 11, fromBeachActivity = 12, fromFindDucksActivity = 13, fromToyCarRacingActivity = 14,
    fromBakeActivity = 15, fromHalloweenActivity = 16, fromGuitarStreakActivity = 17, fromSnowBallActivity = 18,
    fromChristmasLoginActivity = 19, fromGameBoardActivity = 20, fromTimeLimitedDecorActivity = 21,
    fromSpringTreeAddWaterPromptUI = 22, fromMailBox = 23, fromStarInsufficient = 24, fromUnlockProp = 25,
    fromAutoNewBroad = 26, fromUnlockTongXinZhen = 27,
}
