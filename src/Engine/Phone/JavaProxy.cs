namespace Platform.Phone;

/// <summary>
/// A game object standing for a Java interface the game implements and hands to the phone side, which calls
/// its methods by name and reads the answer.
/// </summary>
public abstract class JavaProxy(string interfaceName)
{
    /// <summary>The Java interface name, for example "com.games.gp.sdks.account.SDKGetterInf".</summary>
    public string InterfaceName { get; } = interfaceName;

    /// <summary>Answers one call of the interface; null for a method it does not have.</summary>
    public abstract object? Invoke(string method, JavaArgs args);
}
