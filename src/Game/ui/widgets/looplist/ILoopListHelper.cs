namespace QDRuna.UI.Lists;

/// <summary>The data source of a <see cref="LoopList"/>: which template an index uses and how an item shows its data.</summary>
public interface ILoopListHelper
{
    /// <summary>The template name of the index; an empty or unknown name gives an empty slot.</summary>
    string GetItemName(int itemIndex);

    /// <summary>Fills the item object bound to the index; <paramref name="item"/> is none when the object has no item view.</summary>
    void OnItemIndexChanged(LoopListItemBase? item, int itemIndex);
}
