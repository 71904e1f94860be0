using Platform;
using Platform.Cutscenes;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The sandcastle's tappable parts: one group of parts per castle height, found under the children
/// "collider_0", "collider_1", …, of which only the current height's group is active. A tap fires
/// "On_Sandcastle_Click" once the first seconds after creation have passed, no blocking cutscene plays and the
/// beach event has nothing left to show on map entry.
/// </summary>
public sealed class VariableLevelCollider : Behaviour
{
    public const string GroupPrefix = "collider_";
    public const float DelayEnableSeconds = 4;

    public double _delayEnableTime = DelayEnableSeconds;
    public bool _isEnable = true;
    readonly List<List<GameObject>> _colliders = [];

    /// <summary>Whether a blocking cutscene plays; the cutscene manager's by default.</summary>
    public Func<bool> IsBlockingCutscenePlaying { get; set; } = () => CutsceneManager.Current?.Has(CutsceneStartType.Block) == true;

    /// <summary>The beach event's controller while it runs; the activity manager's by default.</summary>
    public Func<BeachActivityController?> Controller { get; set; } =
        () => ActivityManager.Instance?.GetController<BeachActivityController>(ActivityType.BranchLevelEvent);

    public IReadOnlyList<IReadOnlyList<GameObject>> Groups => _colliders;

    protected override void Awake()
    {
        int count = Transform.ChildCount;
        for (int i = 0; i < count; i++)
        {
            if (Transform.Find(GroupPrefix + i) is not { } group)
            {
                QDDebug.LogErrorFormat("沙堡碰撞块 collider_{0}找不着", i);
                continue;
            }
            var parts = new List<GameObject>();
            for (int c = 0; c < group.ChildCount; c++)
            {
                var part = group.GetChild(c).GameObject;
                EventTriggerListener.Get(part).onClick += OnClick;
                parts.Add(part);
            }
            _colliders.Add(parts);
        }
    }

    protected override void Update() => _delayEnableTime -= Time.DeltaTimeAsDouble;

    /// <summary>Activates the parts of the height's group (clamped to the groups there are) and deactivates all others.</summary>
    public void ExectFixCollider(int level)
    {
        if (_colliders.Count == 0) return;
        int active = Math.Clamp(level, 0, _colliders.Count - 1);
        for (int g = 0; g < _colliders.Count; g++)
            foreach (var part in _colliders[g]) part.SetActive(g == active);
    }

    public void OnClick(GameObject _)
    {
        if (_delayEnableTime >= 0 || !_isEnable || IsBlockingCutscenePlaying()) return;
        if (Controller() is not { isBlockDone: true }) return;
        EventManager.ExecuteEvent(BeachActivityController.ON_SANDCASTLE_CLICK_EVENT);
    }

    protected override void OnDestroy()
    {
        foreach (var part in _colliders.SelectMany(g => g))
            if (part.GetComponent<EventTriggerListener>() is { } listener) listener.onClick -= OnClick;
    }
}
