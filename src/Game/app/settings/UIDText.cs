using Platform;
using QDRuna.Data;
using Text = Platform.UI.Widgets.Text;

namespace QDRuna.App;

/// <summary>Hears the player-id change while it lives; its refresh leaves the text as the template set it.</summary>
public sealed class UIDText : Behaviour
{
    public Text? uidText;
    readonly Action refresh;

    public UIDText() => refresh = Refresh;

    protected override void Awake()
    {
        uidText = GetComponent<Text>();
        EventManager.RegisterEvent(UserModel.UIDChangeEvent, refresh);
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => EventManager.UnregisterEvent(UserModel.UIDChangeEvent, refresh);

    /// <summary>The id text keeps what its template set: nothing is written on a change of player.</summary>
    static void Refresh() { }
}
