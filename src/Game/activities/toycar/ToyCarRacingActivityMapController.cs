using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The race track on the home map: its cars loop "2_xunhuan", each half a second out of step with the one
/// before; at the end of a loop of the crash car, now and then, a crash cutscene plays. While the track stands,
/// the map object named for the current map in the map table is hidden.
/// </summary>
public sealed class ToyCarRacingActivityMapController : ActivityMapBaseController
{
    public const string _carLoopAnimName = "2_xunhuan";
    public static readonly string[] _carFlyCutscene = ["E_DailyEvent_RaceTrack_CarBoom", "E_DailyEvent_RaceTrack_CarBoom2"];
    public const float _carFlyRate = 0.2f;
    public const string CutscenePath = "Assets/Art/AbResources/Activity/DailyEventToyCar/Cutscenes/{0}.prefab";
    public const string CarsChild = "Cars";
    public const string FlyCarChild = "Cars/FlyCar";
    public const string GroundChild = "Ground";

    sealed class Slot
    {
        public ToyCarRacingActivityMapController? live;
        public bool firstViewMade;
    }

    static readonly RuntimeScoped<Slot> current = new(() => new Slot());

    public static ToyCarRacingActivityMapController? Instance => current.Value.live is { IsDestroyed: false } live ? live : null;

    public SkeletonAnimation? _flyCarAnim;
    public readonly List<GameObject> _carAnims = [];
    public bool _playRandomEvent = true;

    /// <summary>The name of the user's current map; none without a game.</summary>
    public Func<string?> CurrentMapName { get; set; } = () => GameManager.Instance?.User?.CurrentMap.ToString();

    /// <summary>Whether the map lets a crash cutscene start: the home is at rest and no blocking window is open.</summary>
    public Func<bool> MapIsFree { get; set; } = () => KelEnvController.Current?.Status == KelEnvStatus.Normal && !UIBoxOverlay.HasBox();

    /// <summary>Plays a crash cutscene by its path.</summary>
    public Action<string> PlayCutscene { get; set; } = path => CutsceneManager.Current?.Play(path, CutsceneStartType.OtherNoBlock);

    protected override void Awake()
    {
        base.Awake();
        if (_carAnims.Count == 0 && Transform.Find(CarsChild) is { } cars)
            for (int i = 0; i < cars.ChildCount; i++) _carAnims.Add(cars.GetChild(i).GameObject);
        _flyCarAnim ??= Transform.Find(FlyCarChild)?.GetComponentInChildren<SkeletonAnimation>(true);
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnHomeStatusChanged);
        SetMapGOVisable(false);
        current.Value.live = this;
        EventTriggerListener.Get(GameObject).onClick = _ => OnClicked();
    }

    /// <summary>Turns the map's camera onto a point at once; the map manager's camera by default.</summary>
    public Action<System.Numerics.Vector3> ViewPosition { get; set; } = at => MapManager.Current?.mapCamera?.ViewPosition(at, -1);

    /// <summary>Whether the map has made its first view (on the player's character); the map manager's by default.</summary>
    public Func<bool> MapHasFirstView { get; set; } = () => MapManager.Current is { IsInit: true };

    /// <summary>
    /// The shares of the screen's height along its foot and its top that the HUD's rows of buttons take: the bottom
    /// row with, in the development profile, its test buttons above it, and the top bar.
    /// </summary>
    public const float BottomRowsShare = 0.3f, TopBarShare = 0.1f;

    /// <summary>Whether the view shows the whole of the track's picture, all its lanes, between the HUD's rows; the map camera's view by default.</summary>
    public Func<Bounds, bool> TrackInView { get; set; } = track => MapManager.Current?.mapCamera?.camera is { } camera && WhollyInView(camera, track);

    static bool WhollyInView(Camera camera, Bounds track)
    {
        var low = camera.WorldToViewportPoint(track.Min);
        var high = camera.WorldToViewportPoint(track.Max);
        return low.X >= 0 && high.X <= 1 && low.Y >= BottomRowsShare && high.Y <= 1 - TopBarShare;
    }

    /// <summary>
    /// The track stands whole in the map's first view of the run: once the track stands and the map has made its
    /// first view (on the player's character), a view that cuts the track (a narrow window), leaves it under the
    /// HUD's rows or misses it (a start inside the house, far above it) turns onto it, as far as the map's edges let
    /// it; a view that shows it whole stays. Later arrivals (back from a level) keep the map's own view.
    /// </summary>
    protected override void Update()
    {
        var slot = current.Value;
        if (slot.firstViewMade || !MapHasFirstView()) return;
        slot.firstViewMade = true;
        var ground = Transform.Find(GroundChild)?.GameObject.GetComponent<SpriteRenderer>();
        if (ground == null || !TrackInView(ground.Bounds)) ViewPosition(Transform.Position);
    }

    /// <summary>Taps on the track do nothing.</summary>
    public void OnClicked() { }

    /// <summary>Shows or hides the map object that the track stands in for, on the user's current map.</summary>
    public void SetMapGOVisable(bool visiable)
    {
        if (CurrentMapName() is not { } map || MapManager.Current == null) return;
        if (!MapConfig.Current.CarRacingHideMapGO.TryGetValue(map, out var name))
        {
            QDDebug.LogError(string.Format(CultureInfo.InvariantCulture, "玩家当前所在地图{0}对应的CarRacingHideMapGO的配置不存在", map));
            return;
        }
        if (string.IsNullOrEmpty(name)) return;
        GameObject.Find(name)?.SetActive(visiable);
    }

    public void AddCarCompleteEvent()
    {
        if (_flyCarAnim?.AnimationState is not { } state)
        {
            QDDebug.LogError("_carAnim.AnimationState is null!!");
            return;
        }
        state.Complete -= OnCarAnimComplete;
        state.Complete += OnCarAnimComplete;
    }

    /// <summary>Every car loops from its setup pose, car i half a second ahead of car 0.</summary>
    public void InitCarAnim()
    {
        for (int i = 0; i < _carAnims.Count; i++)
            foreach (var skeleton in _carAnims[i].GetComponentsInChildren<SkeletonAnimation>(true))
            {
                skeleton.Loop = true;
                skeleton.SetToSetupPose();
                skeleton.AnimationState?.SetAnimation(0, _carLoopAnimName, true);
                skeleton.Update(i * 0.5f);
            }
    }

    /// <summary>Listens for the crash car's loops and, unless called for the start cutscene, starts the loops.</summary>
    public void StartCarsAnim(bool isStartCutscene)
    {
        AddCarCompleteEvent();
        if (!isStartCutscene) InitCarAnim();
    }

    public void OnCarAnimComplete(TrackEntry entry)
    {
        if (entry.Name != _carLoopAnimName || !_playRandomEvent || !MapIsFree()) return;
        if (QDRandom.GetRandomFloat(0f, 1f) >= _carFlyRate) return;
        PlayCutscene(string.Format(CultureInfo.InvariantCulture, CutscenePath, _carFlyCutscene[QDRandom.GetRandomInt(0, 1)]));
    }

    /// <summary>Back from a visit the cars start their loops again.</summary>
    void OnHomeStatusChanged(KelEnvStatus previous)
    {
        if (previous == KelEnvStatus.Visit) InitCarAnim();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (current.Value.live == this) current.Value.live = null;
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnHomeStatusChanged);
        SetMapGOVisable(true);
        if (_flyCarAnim?.AnimationState is { } state) state.Complete -= OnCarAnimComplete;
    }
}
