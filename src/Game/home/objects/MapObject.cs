using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The base of everything on the home map that has a row in the map-object table: its id (the scene object's
/// name without "(Clone)"), its row, its pause flag, and the press tracking that turns pointer events into taps
/// and long presses. The map manager steps, pauses and re-skins objects through the virtual operations.
/// </summary>
public class MapObject : Behaviour
{
    /// <summary>Seconds a press must last before it counts as holding.</summary>
    public const float HoldThreshold = 0.2f;

    string _id = "";
    bool _pause;
    /// <summary>Unscaled clock time when the tracked press began; 0 when none is tracked.</summary>
    double _startPressTime;

    /// <summary>The object id, fixed at first read; the scene object is renamed to it.</summary>
    public string id
    {
        get
        {
            if (_id.Length == 0 && !IsDestroyed)
            {
                _id = GameObject.Name.Replace("(Clone)", "");
                GameObject.Name = _id;
            }
            return _id;
        }
    }

    public MapObjectItem? MapObjectItem => MapObjectConfig.Current.GetItem(id);

    /// <summary>The user whose home the map shows.</summary>
    protected static QDRuna.Data.UserModel? MapUser => MapManager.Current?.User;

    /// <summary>The skin index the map's user model gives the row.</summary>
    public int Skin => MapObjectItem?.Skin(MapUser) ?? 0;

    public bool IsActive() => MapObjectItem is { } item && MapUser is { } user && item.IsActive(user);

    public bool IsPress() => _startPressTime > 0;

    public bool IsPuase() => _pause;

    /// <summary>
    /// A plain map object has no looks of its own (decor objects and footprints wear skins of their own); a
    /// character dresses the skeletons of its figure in <see cref="FigureSkinName"/> of the index.
    /// </summary>
    public virtual void SetSkin(int index)
    {
        if (Transform.Find(RoleBase.FigureName) is not { } figure) return;
        foreach (var skeleton in figure.GameObject.GetComponentsInChildren<Platform.Animation.SkeletonAnimation>(true))
            SpineUtil.SetSkin(skeleton, FigureSkinName(index));
    }

    /// <summary>The figure skin a character wears for a skin index: "default" for 0, else "skin" and the index.</summary>
    public static string FigureSkinName(int index) => index <= 0 ? "default" : "skin" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public virtual GameObject? GetSkin(int index) => null;

    public virtual void PlayAnim(string animName, bool loop, float startTime)
    {
        // A plain map object has no animation; decor objects and characters play theirs.
    }

    public virtual bool CanClick() => MapManager.Current is not { } map || !map.IsPause();

    public virtual void OnClick() => MapManager.Current?.ClickObject(id);

    public virtual bool CanPress()
    {
        if (MapManager.Current is { } map && map.IsPause()) return false;
        var camera = MapManager.Current?.mapCamera ?? MapCamera.Instance;
        return camera is not { IsOperating: true };
    }

    public virtual void OnHoldPress(float holdTime)
    {
        if (GameBaseInit.Instance is { beRoleLog: true }) Log.Error(string.Format("按住角色时间： {0}", holdTime));
    }

    /// <summary>Stores the pause flag; false when it already had that value.</summary>
    public virtual bool PauseOrResume(bool pause)
    {
        if (pause == _pause) return false;
        _pause = pause;
        return true;
    }

    protected override void Awake() => OnCreate();

    /// <summary>Finds the row (an object without one switches itself off) and routes the pointer events through the virtual slots.</summary>
    protected virtual void OnCreate()
    {
        if (MapObjectItem == null)
        {
            QDDebug.LogErrorFormat("Could not find \"{0}\" mapObject config.", id);
            GameObject.SetActive(false);
            return;
        }
        var listener = EventTriggerListener.Get(GameObject);
        listener.onDown += OnPointerDown;
        listener.onUp += OnPointerUp;
        listener.onClick += OnPointerClick;
    }

    /// <summary>Press tracking: hold reports above 0.2 s each frame, and -1 once when pressing is no longer allowed.</summary>
    public virtual void Step()
    {
        if (!IsPress()) return;
        if (!CanPress())
        {
            CancelPress();
            return;
        }
        double held = Time.UnscaledTimeAsDouble - _startPressTime;
        if (held > HoldThreshold) OnHoldPress((float)held);
    }

    public virtual void RecoverSkin() => SetSkin(Skin);

    public virtual void OnPointerDown(GameObject go)
    {
        if (CanPress()) _startPressTime = Math.Max(Time.UnscaledTimeAsDouble, double.Epsilon);
    }

    public virtual void OnPointerUp(GameObject go) => CancelPress();

    public virtual void OnPointerClick(GameObject go)
    {
        if (CanClick()) OnClick();
    }

    /// <summary>Ends a tracked press as a release does: one hold report of -1.</summary>
    public void CancelPress()
    {
        if (!IsPress()) return;
        _startPressTime = 0;
        OnHoldPress(-1);
    }

    public MapObjectItem? GetMapPointItemById(string id) => MapObjectConfig.Current.GetItem(id);

    public MapPoint? GetMapPointById(string id) => MapManager.Current?.GetPoint(id);

    /// <summary>The larger of |x| and |y| of the object in the main camera's viewport.</summary>
    public float GetDistanceBetweenCharacterAndScreenCenter()
    {
        if (Platform.Rendering.Camera.Main is not { } camera) return 0;
        var viewport = camera.WorldToViewportPoint(Transform.Position);
        return Math.Max(Math.Abs(viewport.X), Math.Abs(viewport.Y));
    }

    public float GetDistanceBetweenCharacterAndCharacter(string charaId)
    {
        if (MapManager.Current?.GetMapCharactorObject(charaId) is { } character)
            return Vector3.Distance(Transform.Position, character.Transform.Position);
        Log.Error(string.Format("检查角色{0}是否解锁？", charaId));
        return -1;
    }

    public float GetDistanceBetweenCharacterAndPoint(string pointName)
    {
        if (MapManager.Current?.GetPoint(pointName) is { charactorPositions.Length: > 0 } point)
            return Vector3.Distance(Transform.Position, point.charactorPositions[0]);
        Log.Error(string.Format("检查点位{0}的位置是否填写正确？", pointName));
        return -1;
    }
}
