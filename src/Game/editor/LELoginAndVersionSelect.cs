using Platform;
using Platform.Routines;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// The editor's login to the level server: a user name field filled with the last user and a login button, over
/// a veil that holds the editor until a user is in, so that nothing is edited before the login's version switch
/// mirrors the server. Logging in makes the name the user of this run and switches to the editor's level-data version; with
/// automatic login the last user is taken over after a wait of zero seconds.
/// </summary>
public sealed class LELoginAndVersionSelect : Behaviour
{
    static readonly LECurrent<LELoginAndVersionSelect> _current = new();
    public static LELoginAndVersionSelect? current => _current.Value;

    public InputField? inputUsername;
    public Button? buttonLogin;

    protected override void Awake()
    {
        _current.Value = this;
        buttonLogin?.OnClick.AddListener(OnLoginClick);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _current.Clear(this);
    }

    public bool isShowing => GameObject.ActiveSelf;

    /// <summary>Shows the login above everything; with <paramref name="autoLogin"/> and a last user, logs that user in at once.</summary>
    public void ShowLogin(bool autoLogin)
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        var last = LevelEditorController.model?.lastUsername ?? "";
        if (inputUsername != null) inputUsername.Value = last;
        if (autoLogin && last.Length > 0) StartRoutine(LoginAfterZeroSeconds(last));
    }

    System.Collections.IEnumerator LoginAfterZeroSeconds(string user)
    {
        yield return new WaitForSeconds(0);
        Login(user);
    }

    void OnLoginClick()
    {
        var user = inputUsername?.Value.Trim() ?? "";
        if (user.Length == 0)
        {
            LEAlertPanel.current?.Show("Please enter a user name.", LEAlertPanel.OK_OPTION, null, LEAlertPanel.ERROR_MESSAGE);
            return;
        }
        Login(user);
    }

    void Login(string user)
    {
        if (!isShowing || LevelEditorController.model is not { } model) return;
        model.username = user;
        GameObject.SetActive(false);
        LevelEditorController.current?.SetCurrentVersion(model.version);
    }
}
