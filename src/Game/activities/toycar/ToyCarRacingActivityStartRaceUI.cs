/*
 * Confirms the player's car and leads on to playing a level. OnShowEffectStart checks that the
 * race still runs, fills in the car's name, builds its model through ShowCar and subscribes to the
 * activity's close event. The start button closes this window and then opens the level start box.
 * ClosePanel and OnDestroy both drop the subscription, with _listens making sure it is held and
 * released once.
 */
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.App;
using Platform.UI.Widgets;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>"Race joined": the player's car drives in under its name; the start button opens the level start window.</summary>
public class ToyCarRacingActivityStartRaceUI : PopupPanel
{
    public const string StartButton = "btnStart";
    public const string CarNameKey = "DailyEvent_ToyCar_Name_";

    public Transform? carContainer;
    public readonly List<Text> carNames = [];
    public readonly GameObject?[] carNameContainers = new GameObject?[ToyCarRacingActivityUserModel.CarCount];
    GameObject? _car;
    bool _listens;

    public Func<ToyCarRacingActivityUserModel?> Record { get; set; } = () => ToyCarRacingActivityController.Current?.UserModel;

    protected override void Awake()
    {
        base.Awake();
        carContainer ??= Transform.Find("Frame/carContainer");
        for (int i = 0; i < carNameContainers.Length; i++)
        {
            var holder = Transform.Find("Frame/carName" + (i + 1).ToString(CultureInfo.InvariantCulture));
            carNameContainers[i] ??= holder?.GameObject;
            // Labels missing from the layout are skipped, so positions in this list need not match
            // car numbers. That does no harm, as each label receives the same name and only the
            // containers are chosen by index.
            if (holder?.Find("name")?.GetComponent<Text>() is { } label) carNames.Add(label);
        }
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == StartButton) button.OnClick.AddListener(OnStartBtnClicked);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        // A missing record fails the pattern as well, so below this check the record exists and
        // has time left.
        if (Record() is not { timeLeft: > 0 } record)
        {
            ClosePanel();
            return;
        }
        string name = LangConfig.Current.GetLangByKey(CarNameKey + record.carId.ToString(CultureInfo.InvariantCulture));
        foreach (var label in carNames) label.Value = name;
        // Car ids start at 1 and containers at 0: carId 4 shows container 3 and hides the rest,
        // while carId 0 shows none.
        for (int i = 0; i < carNameContainers.Length; i++) carNameContainers[i]?.SetActive(i == record.carId - 1);
        ShowCar(record.carId);
        if (!_listens) EventManager.RegisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listens = true;
    }

    void ShowCar(int carId)
    {
        // The model is created once per window object; a later show keeps the existing car and
        // does not replay its entrance.
        if (_car != null || carContainer == null) return;
        _car = AssetUtility.InstantiatePrefab(string.Format(CultureInfo.InvariantCulture, ToyCarRacingActivityController.UI_CAR_SPINE_TEMPLETE, carId));
        if (_car == null) return;
        // Attached without keeping its world placement; the resets below then put it at the
        // container's origin, unscaled and unrotated, whatever the prefab had stored.
        _car.Transform.SetParent(carContainer, false);
        _car.Transform.LocalPosition = Vector3.Zero;
        _car.Transform.LocalScale = Vector3.One;
        _car.Transform.LocalRotation = Quaternion.Identity;
        if (_car.GetComponentInChildren<SkeletonAnimation>(true)?.AnimationState is not { } state) return;
        state.SetAnimation(0, "in", false);
        // Queued behind "in" on the same track, so the car drives in once and then loops "still".
        // Setting it directly would cut the entrance off.
        state.AddAnimation(0, "still", true, 0);
    }

    public void OnStartBtnClicked()
    {
        // Ignores taps during the show and hide effects, so a second tap while the window is
        // hiding cannot open another start box.
        if (IsShowingOrHiding()) return;
        ClosePanel();
        TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromToyCarRacingActivity, null);
    }

    public void OnActivityClosed(ActivityType activityType)
    {
        // The event reports the closing of other activities too; only the race's own closes this
        // window.
        if (activityType == ActivityType.ToyCarEvent) ClosePanel();
    }

    public void ClosePanel()
    {
        // Once hiding has begun the subscription is already released, so a repeated call has
        // nothing left to do.
        if (IsHiding()) return;
        if (_listens) EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listens = false;
        PopupPanelManager.Current?.HideToyCarRacingActivityStartRaceUI(this);
    }

    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        ClosePanel();
    }

    protected override void OnDestroy()
    {
        // Needed when the window is destroyed without ClosePanel having run; otherwise the event
        // would keep calling a destroyed window.
        if (_listens) EventManager.UnregisterEvent<ActivityType>(ActivityManager.EVT_ACTIVITY_CLOSE, OnActivityClosed);
        _listens = false;
        base.OnDestroy();
    }
}
