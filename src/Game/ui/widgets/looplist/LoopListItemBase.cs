using Platform;

namespace QDRuna.UI.Lists;

/// <summary>The view of one item of a <see cref="LoopList"/>.</summary>
public abstract class LoopListItemBase : Behaviour
{
    /// <summary>Whether the item shows that datum.</summary>
    public virtual bool ItemWithData(object data) => false;

    /// <summary>Forgets the bound data; called when the list takes the object back.</summary>
    public virtual void Clear() { }
}
