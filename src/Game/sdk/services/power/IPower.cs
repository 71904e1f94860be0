namespace LStarnook.Power;

/// <summary>Lives asked of and given to the club; each ends with the result object's name and method.</summary>
public interface IPower
{
    bool SeekPower(string callbackname, string method);

    /// <summary><paramref name="msgId"/> is the id of the club member's request message.</summary>
    bool HelpPower(string msgId, string callbackname, string method);
}
