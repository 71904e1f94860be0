namespace LStarnook.Param;

/// <summary>The game's server parameters (among them the event schedule); ends with the result object's name and method.</summary>
public interface IParam
{
    bool GetParam(string callbackname, string method);
}
