using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The network error window: a title, a message and a confirm button that closes it; the opener's callback runs
/// when it hides. This is the window's model; its toolkit view (window 45 of the package "UI", children "title",
/// "textError" and "btnSure") shows these texts and forwards the button and the window's show and hide steps.
/// </summary>
public sealed class NetErrorWindow
{
    public const int WindowNumber = 45;
    public const string TitleKey = "ui.network_abnormality_1";
    public const string TextKey = "ui.network_abnormality_2";
    public const string ButtonKey = "ui.confirm";

    sealed class LastBuilt
    {
        public NetErrorWindow? window;
    }

    static readonly RuntimeScoped<LastBuilt> lastBuilt = new(() => new LastBuilt());

    Action? _callBack;

    public NetErrorWindow() => lastBuilt.Value.window = this;

    /// <summary>The window last built.</summary>
    public static NetErrorWindow? Instance => lastBuilt.Value.window;

    public string title { get; private set; } = "";
    public string textError { get; private set; } = "";
    public string btnSureTitle { get; private set; } = "";

    /// <summary>Before each show: takes over the opener's callback and sets the localised default texts.</summary>
    public void BeforeShowAnimation(Action? callBack)
    {
        _callBack = callBack;
        var lang = LangConfig.Current;
        title = lang.GetLangByKey(TitleKey);
        textError = lang.GetLangByKey(TextKey);
        btnSureTitle = lang.GetLangByKey(ButtonKey);
    }

    /// <summary>Shows the given title and message as they are.</summary>
    public void ShowDes(string title, string str)
    {
        this.title = title;
        textError = str;
    }

    public void OnClickSure() => NetworkWindows.HideNetErrorWindow(this);

    public void OnHide() => _callBack?.Invoke();
}
