using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>The weights that decide whether a placed jelly of one colour is a marked jelly.</summary>
public struct ElementColorPairWeight
{
    public int markedColorWeight;
    public int normalAndMarkedColorWeight;

    public bool RandomMarked()
    {
        if (markedColorWeight == 0) return false;
        return QDRandom.Next(0, normalAndMarkedColorWeight) < markedColorWeight;
    }
}
