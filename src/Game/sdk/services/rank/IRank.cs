namespace LStarnook.Rank;

/// <summary>A club ranking; ends with the result object's name and method.</summary>
public interface IRank
{
    /// <summary><paramref name="type"/> is the decimal text of the ranking's type number.</summary>
    bool GetRank(string type, string callbackname, string method);
}
