namespace QDRuna.Sdk;

public sealed partial class Tracker
{
    /// <summary>"dailybonus": a step of a daily-bonus popup with the total day, the day in cycle and the day's rewards.</summary>
    public void TrackDailybonus(DailyBonusTrackAction action, int totalDayIndex, int cycleDayIndex, string rewardString)
        => Track("dailybonus", ((int)action).ToString(System.Globalization.CultureInfo.InvariantCulture),
            totalDayIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
            cycleDayIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), rewardString);
}
