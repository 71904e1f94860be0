using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// An event card of the level start windows and the level-won panel: it shows the first of its events that runs
/// (started, its opening cutscene played) with the event's name (its window's title), its figure and time left, and hides itself while
/// none runs. The card's holder hosts the figure of the event shown: another event's figure takes its place (the holder
/// lets the one before go with it), and a figure is made again when its event shows again.
/// </summary>
public abstract class ActivityCardLabelShowController
{
    public const string NoTimeLeft = "00:00:00";
    public const string HolderName = "spineHolder";
    const float FadeTime = 0.2f;

    public readonly GComponent? card;
    readonly GTextField? title, textTime;
    readonly GGraph? holder;
    readonly Transition? change;
    readonly Dictionary<ActivityType, ActivityCardSpine> _figures = [];
    ActivityController? _controller;
    string? _lastTimeLeft;

    protected ActivityCardLabelShowController(GComponent? card)
    {
        this.card = card;
        title = FGUIUtils.GetGTextField(card, "title");
        // The level start windows' cards show the time left; the level-won panel's cards have no time text.
        textTime = card?.GetChild("textTime") as GTextField;
        holder = FGUIUtils.GetGObject(card, HolderName) as GGraph;
        change = card?.GetTransition("change");
    }

    /// <summary>The event kinds this card shows, in the order it looks for them.</summary>
    protected abstract IReadOnlyList<ActivityType> Kinds { get; }

    /// <summary>The template of an event's figure; none for an event without one.</summary>
    protected abstract string? TemplateOf(ActivityType type);

    /// <summary>The language key of an event's name on the card: its window's title.</summary>
    protected abstract string TitleKeyOf(ActivityType type);

    /// <summary>The event shown; <see cref="ActivityType.Undefined"/> when none.</summary>
    public ActivityType activityType { get; private set; }

    protected ActivityController? Controller => _controller;

    /// <summary>The figure made for an event, if any.</summary>
    public ActivityCardSpine? FigureOf(ActivityType type) => _figures.GetValueOrDefault(type);

    /// <summary>The figure of the event shown.</summary>
    public ActivityCardSpine? Figure => FigureOf(activityType);

    /// <summary>An event counts as running for the cards once started with its opening cutscene played (its status then reads normal).</summary>
    public static bool BeActivityStarted(ActivityController? controller) =>
        controller != null && controller.GetPeriod() == ActivityPeriod.Started && controller.GetStatus() == ActivityStatus.Normal;

    /// <summary>Picks the first running event of the card's kinds and shows it; false (and hidden) when none runs.</summary>
    public bool Show(bool flag)
    {
        _controller = Kinds.Select(kind => ActivityManager.Instance?.GetController(kind, false)).FirstOrDefault(BeActivityStarted);
        activityType = _controller?.Type ?? ActivityType.Undefined;
        _lastTimeLeft = null;
        if (card != null)
        {
            card.Visible = _controller != null;
            card.Alpha = 1;
        }
        if (_controller == null) return false;
        FGUIUtils.SetText(title, LangConfig.Current.GetLangByKey(TitleKeyOf(activityType)));
        Update();
        ShowFigure(_controller, MakeFigure(activityType), flag);
        return true;
    }

    /// <summary>Shows the event on the card; <paramref name="forWonLevel"/> when the level-won panel shows it.</summary>
    protected abstract void ShowFigure(ActivityController controller, ActivityCardSpine? figure, bool forWonLevel);

    /// <summary>Animates what changed since the player last saw the card, once the card has come in.</summary>
    protected abstract void PlayFigureChange(bool end);

    public bool CheckActivityCardActive() => card is { Visible: true } && _controller != null;

    /// <summary>Writes the event's time left when it changed, on a card with a time text; "00:00:00" once it has run out.</summary>
    public void Update()
    {
        if (_controller == null || textTime == null) return;
        var model = _controller.GetUserModel();
        string text = model != null && model.timeLeft > 0 ? UserInfo.FormatUnlimitedTime((int)model.timeLeft) : NoTimeLeft;
        if (text == _lastTimeLeft) return;
        _lastTimeLeft = text;
        FGUIUtils.SetText(textTime, text);
    }

    /// <summary>Shows or hides the card with the figures it has made.</summary>
    public void SetVisible(bool visible)
    {
        FGUIUtils.SetVisible(card, visible);
        foreach (var figure in VisibleFigures()) figure.GameObject.SetActive(visible);
    }

    /// <summary>The figures that follow the card's visibility and fade with it.</summary>
    protected virtual IEnumerable<ActivityCardSpine> VisibleFigures() => _figures.Values;

    /// <summary>Fades the card and lets its figures go after their own delay.</summary>
    public virtual void SetFadeOut()
    {
        card?.TweenFade(0, FadeTime);
        foreach (var figure in VisibleFigures()) figure.SetFadeOut();
    }

    /// <summary>
    /// The card's screen goes: its figures go with it, so that none goes on drawing over the next screen (a level).
    /// </summary>
    public virtual void Dispose() => DestroyFigures();

    void DestroyFigures()
    {
        foreach (var figure in _figures.Values)
            if (!figure.GameObject.IsDestroyed) GameObject.Destroy(figure.GameObject);
        _figures.Clear();
    }

    /// <summary>Plays the card's award change once the card group has come in.</summary>
    public void DoAwardsChange(bool end)
    {
        if (!CheckActivityCardActive()) return;
        change?.Play();
        PlayFigureChange(end);
    }

    /// <summary>
    /// The event's figure in the card's holder: the one it hosts already, or one made from the event's template in place
    /// of the figure of the event shown before; none (logged) when its template is missing.
    /// </summary>
    ActivityCardSpine? MakeFigure(ActivityType type)
    {
        if (_figures.TryGetValue(type, out var kept))
        {
            kept.GameObject.SetActive(true);
            return kept;
        }
        DestroyFigures();
        if (TemplateOf(type) is not { } path || AssetUtility.InstantiatePrefab(path) is not { } made) return null;
        var figure = made.GetComponent<ActivityCardSpine>();
        if (figure == null)
        {
            QDDebug.LogError("[ActivityCardLabelShowController] no card figure in " + path);
            GameObject.Destroy(made);
            return null;
        }
        _figures[type] = figure;
        holder?.SetNativeObject(new GoWrapper(made));
        return figure;
    }
}
