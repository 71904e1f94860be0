namespace QDRuna.Board;

/// <summary>The view of a border between two cells.</summary>
public class BorderView : ItemView
{
    public BorderModel? border { get; set; }

    public virtual void ShowAnim(string animName, bool loop, float startTime) { }
}
