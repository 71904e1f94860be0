using Platform;

namespace QDRuna.Board;

/// <summary>The view of one board item. Board commands drive it; no rule depends on it.</summary>
public class ItemView : Behaviour
{
    public virtual ItemModel? model { get; set; }

    public virtual int row => model?.row ?? -1;

    public virtual int col => model?.col ?? -1;

    /// <summary>Plays the hit or elimination of the change from the model's last hit points to its hit points.</summary>
    public virtual void OnHPChange() { }

    public virtual void ShowDisappearAnim() { }
}
