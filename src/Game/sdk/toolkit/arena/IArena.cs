namespace QDRuna.Sdk;

/// <summary>The arena requests; each answers whether it was sent, the reply going to the named result object.</summary>
public interface IArena
{
    bool getArenaList(string callbackname);
    bool getArenarRival(string callbackname);
    bool submitArenaResult(string rival_uid, string is_win, string my_srore, string rival_score, string callback);
}
