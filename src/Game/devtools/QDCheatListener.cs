namespace QDRuna.DevTools;

/// <summary>Told when the cheat authorisation changes.</summary>
public interface QDCheatListener
{
    void OnAuthorChanged(bool beforeAuthorized, bool newAuthorized);
}
