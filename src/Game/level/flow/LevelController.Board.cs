using System.Globalization;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>What the board engine reads of the running level: its board view, its play step and its tutorial state.</summary>
public sealed partial class LevelController
{
    /// <summary>The board view of the grid in play; none while the level has no view.</summary>
    public Grid? currGridView { get; set; }

    public LevelPlayStep PlayStep { get; set; } = LevelPlayStep.None;

    public bool inTutor { get; set; }

    /// <summary>Set while the double-plane start prop is in use: square bombs launch two planes.</summary>
    public bool BeDoublePlaneBomb { get; set; }

    /// <summary>The delay the camera waits for the combo animation; the combo is not animated.</summary>
    public float ShowCombAnim(string animName) => 0f;

    public const string InspirationEffectPath = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/LevelGridInspiration.prefab";
    const float InspirationEffectTime = 1.4f;

    /// <summary>A cleared piece that carries inspiration counts for the room-decoration event, whether it still runs or not.</summary>
    public void OnCollectEleForInspiration(ElementModel? element, float delayTime)
    {
        if (element is not { hasInspiration: true }) return;
        levelLog?.GotOneInInspiration();
        if (currGridView?.GetElement(element) is { } view)
            EffectController.Current?.ShowEffectAndDestroy(InspirationEffectPath, view.Transform.LocalPosition, 0f, InspirationEffectTime, 1f, null, null, 0f);
    }

    public const string ToyCarEffectPathFormat = "Assets/Art/AbResources/Activity/DailyEventToyCar/LevelGridEffects/actinity_Car_brick{0}.prefab";

    /// <summary>The toy-car effect of this level, chosen at its first red piece.</summary>
    string _racingEffectPath = "";

    static bool EventCounts(ActivityType type)
        => ActivityManager.Instance?.IsCanGetAwardsInLevel(type, GameManager.Instance?.CurrLevelStatus) == true;

    static T? EventController<T>(ActivityType type) where T : class
        => ActivityManager.Instance?.GetController(type, false) as T;

    /// <summary>A cleared red piece counts for the toy-car race by its points, and shows the race's brick at the piece.</summary>
    public void OnCollectElementForCarEvent(ElementModel? element, float delayTime)
    {
        if (element == null || !EventCounts(ActivityType.ToyCarEvent) || currGridView?.GetElement(element) is not { } view) return;
        if (!element.IsJellyOrMarkedJelly || element.color != ElementColor.Red) return;
        var race = EventController<IToyCarRace>(ActivityType.ToyCarEvent);
        levelLog?.AddRedElementElimCount(race?.scoreMagnification ?? 0);
        if (_racingEffectPath.Length == 0 && race?.carId is { } car)
            _racingEffectPath = string.Format(CultureInfo.InvariantCulture, ToyCarEffectPathFormat, car);
        if (_racingEffectPath.Length > 0) EffectController.Current?.ShowCollectJellyEffectForToyCarActivity(view, _racingEffectPath, delayTime);
    }

    /// <summary>A cleared piece counts once for the collecting and once for the consuming missions; the level-end bonus does not count.</summary>
    public void OnCollectElementToWhackMoleMission(ElementModel? element, int value)
    {
        if (element == null || !EventCounts(ActivityType.WhackMole) || PlayStep == LevelPlayStep.JammingTime) return;
        if (EventController<IWhackMoleMissionCounter>(ActivityType.WhackMole) is not { } missions) return;
        missions.OnRefreshMissionProgress(WhackMoleActivityMissionType.Collect, element, 1);
        missions.OnRefreshMissionProgress(WhackMoleActivityMissionType.Consume, element, 1);
    }

    /// <summary>A cleared piece is one unit of the sailing event's cleared-pieces grade.</summary>
    public void OnCollectElementToSailingOnGrade(ElementModel? element, int value)
    {
        if (element == null || !EventCounts(ActivityType.SailingOn)) return;
        EventController<ISailingOnGradeCounter>(ActivityType.SailingOn)?.OnRefreshProgress(SailingClearedPiecesGrade, element, 1);
    }

    const int SailingClearedPiecesGrade = 1;
}
