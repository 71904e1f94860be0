using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A stand-alone character with an id (its scene object's name without "(Clone)"), that reports taps to the map
/// manager and answers distances to the screen centre, to other characters and to map points.
/// </summary>
public class BaseRole : Behaviour
{
    string _id = "";
    protected bool _pause;
    public EventTriggerListener? eventTriggerListener1;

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

    public static MapObjectItem? GetMapPointItemById(string id) => MapObjectConfig.Current.GetItem(id);

    public static MapRoleObject? GetMapCharactorObject(string id) => MapManager.Current?.GetMapCharactorObject(id);

    public static MapPoint? GetMapPointById(string id) => MapManager.Current?.GetPoint(id);

    protected override void Awake() => OnCreate();

    /// <summary>An object without a row in the object table switches itself off; otherwise its taps are listened to.</summary>
    protected virtual void OnCreate()
    {
        if (MapObjectItem == null)
        {
            QDDebug.LogErrorFormat("Could not find \"{0}\" mapObject config.", id);
            GameObject.SetActive(false);
            return;
        }
        eventTriggerListener1 = EventTriggerListener.Get(GameObject);
        eventTriggerListener1.onClick += OnPointerClick;
    }

    protected override void OnDisable()
    {
        if (eventTriggerListener1 != null) eventTriggerListener1.onClick -= OnPointerClick;
    }

    /// <summary>The distance of the character's screen point (with its depth) from the middle of the UI root.</summary>
    public float GetDistanceBetweenCharacterAndScreenCenter()
    {
        if (Platform.Rendering.Camera.Main is not { } camera) return 0;
        var screen = camera.WorldToScreenPoint(Transform.Position);
        var centre = GRoot.Inst is { } root ? new Vector3(root.Width / 2, root.Height / 2, 0) : Vector3.Zero;
        return Vector3.Distance(screen, centre);
    }

    public float GetDistanceBetweenCharacterAndCharacter(string charaId)
    {
        if (GetMapCharactorObject(charaId) is { } character) return Vector3.Distance(Transform.Position, character.Transform.Position);
        Log.Error(string.Format("检查角色{0}是否解锁？", charaId));
        return -1;
    }

    public float GetDistanceBetweenCharacterAndPoint(string pointName)
    {
        if (GetMapPointById(pointName) is { charactorPositions.Length: > 0 } point)
            return Vector3.Distance(Transform.Position, point.charactorPositions[0]);
        Log.Error(string.Format("检查点位{0}的位置是否填写正确？", pointName));
        return -1;
    }

    public virtual bool CanClick() => MapManager.Current is not { } map || !map.IsPause();

    public virtual void OnClick() => MapManager.Current?.ClickObject(id);

    public virtual void OnPointerClick(GameObject go)
    {
        if (CanClick()) OnClick();
    }
}
