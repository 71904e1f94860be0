namespace LStarnook.Heart;

/// <summary>The keep-alive of the logged-in player; ends with the result object's name and method.</summary>
public interface IHeart
{
    bool Heart(string callbackname, string method);
}
