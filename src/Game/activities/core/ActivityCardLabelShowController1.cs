using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// Event card 1: kitchen streak, music show or small plane, each with its animated figure in the card's
/// "spineHolder". The figure first shows the step the player last saw (the saved <c>awardStreakCountOnUI</c>)
/// and, once the card has come in, animates the change to the current step, which then counts as seen.
/// </summary>
public sealed class ActivityCardLabelShowController1(GComponent? card) : ActivityCardLabelShowController(card)
{
    public const string HolderName = "spineHolder";
    static readonly ActivityType[] kinds = [ActivityType.RiDoKitchenStreak, ActivityType.MusicShowWinStreak, ActivityType.SmallPlane];

    readonly GGraph? holder = FGUIUtils.GetGObject(card, HolderName) as GGraph;
    GameObject? _figureObject;
    ActivityType _figureType = ActivityType.Undefined;
    ActivityUserModel? _model;

    protected override IReadOnlyList<ActivityType> Kinds => kinds;

    public ActivityCardSpine? Figure { get; private set; }

    static string? TemplateOf(ActivityType type) => type switch
    {
        ActivityType.RiDoKitchenStreak => RiDoKitchenActivityCardSpine.TemplatePath,
        ActivityType.MusicShowWinStreak => MusicShowActivityCardSpine.TemplatePath,
        ActivityType.SmallPlane => SmallPlaneActivityCardSpine.TemplatePath,
        _ => null,
    };

    /// <summary>The step last seen on a card and the current step of the event's saved state.</summary>
    static (int seen, int now) Steps(ActivityUserModel? model) => model switch
    {
        RiDoKitchenStreakActivityUserModel kitchen => (kitchen.awardStreakCountOnUI, kitchen.streakCount),
        MusicShowWinStreakActivityUserModel music => (music.awardStreakCountOnUI, music.streakCount),
        SmallPlaneActivityUserModel plane => (plane.awardStreakCountOnUI, plane.streakCount),
        _ => (0, 0),
    };

    static void MarkSeen(ActivityUserModel? model, int step)
    {
        switch (model)
        {
            case RiDoKitchenStreakActivityUserModel kitchen: kitchen.awardStreakCountOnUI = step; break;
            case MusicShowWinStreakActivityUserModel music: music.awardStreakCountOnUI = step; break;
            case SmallPlaneActivityUserModel plane: plane.awardStreakCountOnUI = step; break;
        }
    }

    protected override void ShowFigure(ActivityController controller, bool forWonLevel)
    {
        _model = controller.GetUserModel();
        if (MakeFigure(controller.Type) is not { } figure) return;
        var (seen, now) = Steps(_model);
        figure.Show(forWonLevel || figure is SmallPlaneActivityCardSpine ? seen : now);
    }

    protected override void PlayFigureChange()
    {
        var (seen, now) = Steps(_model);
        if (Figure == null || seen == now) return;
        Figure.ShowAdd(seen, now, false);
        MarkSeen(_model, now);
    }

    /// <summary>The event's figure, made once per event kind; none (logged) when its template is missing.</summary>
    ActivityCardSpine? MakeFigure(ActivityType type)
    {
        if (_figureType == type && Figure != null) return Figure;
        if (_figureObject != null) GameObject.Destroy(_figureObject);
        _figureObject = null;
        Figure = null;
        _figureType = type;
        if (TemplateOf(type) is not { } path || AssetUtility.InstantiatePrefab(path) is not { } made) return null;
        Figure = made.GetComponent<ActivityCardSpine>();
        if (Figure == null)
        {
            QDDebug.LogError("[ActivityCardLabelShowController1] no card figure in " + path);
            GameObject.Destroy(made);
            return null;
        }
        _figureObject = made;
        holder?.SetNativeObject(new GoWrapper(made));
        return Figure;
    }
}
