using Platform;

namespace QDRuna;

/// <summary>
/// The orientation the screen adapters ask for. The game is landscape, so <see cref="isLandscape"/> always answers
/// true. On the desktop the window's shape changes when the player resizes it: <see cref="orientationChanged"/>
/// is raised with the (landscape) answer after every such change, so the camera adapter and the level's set-up
/// place themselves again.
/// </summary>
public sealed class DeviceOrientationInfo : Behaviour
{
    static readonly RuntimeScoped<Holder> current = new(() => new Holder());

    sealed class Holder { public DeviceOrientationInfo? instance; }

    bool _isLandscape;
    Action<int, int>? resized;

    /// <summary>Raised with the landscape flag when the screen's shape changed.</summary>
    public event Action<bool>? orientationChanged;

    public static DeviceOrientationInfo instance
    {
        get
        {
            var holder = current.Value;
            if (holder.instance is { IsDestroyed: false } known) return known;
            holder.instance = GameObject.FindObjectOfType<DeviceOrientationInfo>() ?? Create();
            return holder.instance;
        }
    }

    public bool isLandscape => _isLandscape = true;

    static DeviceOrientationInfo Create()
    {
        var holder = new GameObject(nameof(DeviceOrientationInfo)) { HideFlags = HideFlags.DontSave };
        DontDestroyOnLoad(holder);
        return holder.AddComponent<DeviceOrientationInfo>();
    }

    protected override void Awake()
    {
        current.Value.instance = this;
        _isLandscape = Runtime.Screen.Width >= Runtime.Screen.Height;
        resized = (_, _) => orientationChanged?.Invoke(isLandscape);
        Runtime.Screen.Resized += resized;
    }

    protected override void Update() => _isLandscape = true;

    protected override void OnDestroy()
    {
        if (resized != null) Runtime.Screen.Resized -= resized;
        orientationChanged = null;
        if (current.Value.instance == this) current.Value.instance = null;
    }
}
