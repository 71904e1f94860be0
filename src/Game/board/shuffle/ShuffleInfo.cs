namespace QDRuna.Board;

/// <summary>One cell's record in a shuffle: the piece it had, the piece chosen for it, and the colour keys it may still take.</summary>
public sealed class ShuffleInfo
{
    public readonly ElementModel oldElement;
    public ElementModel? newElement;
    public readonly List<string> availyableKey = [];

    public ShuffleInfo(ElementModel oldElement) => this.oldElement = oldElement;

    public bool AddAvailyableKey(string key)
    {
        if (availyableKey.Contains(key)) return false;
        availyableKey.Add(key);
        return true;
    }

    public bool RemoveAvailyableKey(string key) => availyableKey.Remove(key);
}
