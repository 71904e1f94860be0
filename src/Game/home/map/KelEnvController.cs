using Platform;

namespace QDRuna.Home;

/// <summary>
/// The home environment controller of the loaded map scene. The loading screens tell it when the screen
/// uncovers the map, and it tells the map's listeners through the two enter events. While it lives it is the
/// window manager's home host: windows pause the map and take its camera input, and the last one closed gives
/// them back.
/// </summary>
public sealed class KelEnvController : Behaviour, QDRuna.UI.IHomeWindowHost
{
    public const string BeforeEnterMapAnimEvent = "BeforeEnterMapAnimEvent";
    public const string AfterEnterMapAnimEvent = "AfterEnterMapAnimEvent";
    public const string MapChangeFinishedEvent = "MapChangeFinishedEvent";
    /// <summary>Fired with the new <see cref="KelEnvStatus"/> whenever the status changes.</summary>
    public const string StatusUpdateEvent = "KelEnvControllerStatusUpdateEvent";

    KelEnvStatus _status = KelEnvStatus.Normal;

    /// <summary>The map scene's controller, or none while no map is loaded.</summary>
    public static KelEnvController? Current => SingleObject.Get<KelEnvController>();

    /// <summary>The home status; setting a new one keeps the old one in <see cref="LastStatus"/> and fires the update event.</summary>
    public KelEnvStatus Status
    {
        get => _status;
        set
        {
            if (_status == value) return;
            LastStatus = _status;
            _status = value;
            EventManager.ExecuteEvent(StatusUpdateEvent, value);
        }
    }

    /// <summary>The status before the last change.</summary>
    public KelEnvStatus LastStatus { get; private set; } = KelEnvStatus.None;

    /// <summary>The status is that of an event map.</summary>
    public bool IsActivityStatus => IsActivity(_status);

    public static bool IsActivity(KelEnvStatus status)
        => status is KelEnvStatus.BeachPartyMap or KelEnvStatus.HalloweenMap or KelEnvStatus.TimeLimitedDecorMap;

    protected override void Awake() => QDRuna.UI.FairyUIManager.HomeHost = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(QDRuna.UI.FairyUIManager.HomeHost, this)) QDRuna.UI.FairyUIManager.HomeHost = null;
    }

    public bool IsNormal => _status == KelEnvStatus.Normal;

    public bool InCutscene => _status == KelEnvStatus.Cutscene;

    /// <summary>No tutorial is played on the map yet; the map's tutorials report here once they exist.</summary>
    public bool MapTutorialPlaying => false;

    public void SetMapOperable(bool operable)
    {
        if (MapManager.Current?.mapCamera is { } camera) camera.Operable = operable;
    }

    public void SetMapPause(bool pause) => MapManager.Current?.SetPause(pause);

    /// <summary>The loading has finished and the map's enter animation may start.</summary>
    public void OnLoadingFinishedBeforeAnim(bool changeScene)
    {
        EventManager.ExecuteEvent(BeforeEnterMapAnimEvent, changeScene);
        if (!changeScene) EventManager.ExecuteEvent(MapChangeFinishedEvent);
    }

    /// <summary>The loading screen has gone from the map.</summary>
    public void OnLoadingFinished(bool changeScene) => EventManager.ExecuteEvent(AfterEnterMapAnimEvent, changeScene);
}
