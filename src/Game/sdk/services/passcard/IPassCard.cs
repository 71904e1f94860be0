namespace LStarnook.PassCard;

/// <summary>The club reward of a bought season pass; ends with the result object's name and method.</summary>
public interface IPassCard
{
    /// <summary><paramref name="info"/> is the JSON text naming the reward.</summary>
    bool SendPassCardReward(string info, string callbackname, string method);
}
