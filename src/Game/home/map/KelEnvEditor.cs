using Platform;

namespace QDRuna.Home;

/// <summary>
/// The home environment of the map-editor scene: it sits beside that scene's <see cref="KelEnvController"/> and
/// turns it into its editor form. Created, the controller only subscribes; the map loads when the launcher calls
/// <see cref="LoadMapEditor"/>, the home stays in the normal status on every map, an existing "KelEnv" object is
/// the map, and the editor's own order actions are registered.
/// </summary>
public sealed class KelEnvEditor : Behaviour
{
    sealed class Holder
    {
        public KelEnvEditor? current;
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    /// <summary>The last editor environment created; the launcher reaches it here.</summary>
    public static KelEnvEditor? Current => live.Value.current;

    protected override void Awake() => live.Value.current = this;

    /// <summary>The controller this editor environment shapes.</summary>
    public KelEnvController? Controller => GetComponent<KelEnvController>();

    /// <summary>Starts the editor's map: the load, the map-time reset and the hidden scene.</summary>
    public void LoadMapEditor()
    {
        if (Controller is not { } home)
        {
            Log.Error("[KelEnvEditor] LoadMapEditor: no home environment controller beside the editor.");
            return;
        }
        home.LoadEditorMap();
    }
}
