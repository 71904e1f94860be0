namespace QDRuna.Board;

/// <summary>The view of a border between two cells.</summary>
public class BorderView : ItemView
{
    public BorderModel? border { get; set; }

    /// <summary>Wears the skin on the view's skeletal animation.</summary>
    public void UpdateSkin(string skinName) => SetAnimSkin(skinName);

    public virtual void ShowAnim(string animName, bool loop, float startTime) => ShowAnim(animName, loop, startTime, false);
}
