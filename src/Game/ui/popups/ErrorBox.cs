using Platform;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// The error box of development builds: it shows an error with its stack trace on screen. At most one lives; in
/// release builds it never shows and destroys itself.
/// </summary>
public sealed class ErrorBox : Behaviour
{
    public const string TemplatePath = "ErrorBox";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public ErrorBox? current; }

    public GameObject? eventSystem;
    public ScrollRect? scrollText;
    public Text? textError;

    public static ErrorBox? current => holder.Value.current is { IsDestroyed: false } box ? box : null;

    protected override void Awake()
    {
        if (current != null || GameBaseInit.Profile != BuildProfile.Development)
        {
            Destroy(GameObject);
            return;
        }
        holder.Value.current = this;
        scrollText ??= GetComponentInChildren<ScrollRect>(true);
        textError ??= GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.GameObject.Name == "textError");
    }

    protected override void Start()
    {
        if (eventSystem != null && EventSystem.Current == null) eventSystem.SetActive(true);
    }

    public void Show(string error)
    {
        if (textError != null) textError.Value = error;
        if (scrollText != null) scrollText.VerticalNormalizedPosition = 1;
    }

    public void Hide()
    {
        if (ReferenceEquals(holder.Value.current, this)) holder.Value.current = null;
        Destroy(GameObject);
    }
}
