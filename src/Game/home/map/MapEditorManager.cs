using Platform;

namespace QDRuna.Home;

/// <summary>
/// The component of the map-editor scene, in which designers run the home map without the launcher. Its
/// presence is the map-editor mode that many parts of the game consult through <see cref="BeMapEditorPlay"/>.
/// </summary>
public sealed class MapEditorManager : Behaviour
{
    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public MapEditorManager? instance;
    }

    public static MapEditorManager? instance => live.Value.instance;

    /// <summary>True exactly while a map-editor manager exists.</summary>
    public static bool BeMapEditorPlay => instance != null;

    protected override void Awake() => live.Value.instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(live.Value.instance, this)) live.Value.instance = null;
    }
}
