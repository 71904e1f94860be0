using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The palette of the draw-item bar, read from the editor's draw-item table: each item a palette cell carrying
/// the kinds its cell record names (or a border of its orientation), on a button that makes it the brush.
/// </summary>
public static class LEDrawItems
{
    public const string TablePath = "Resources/LevelEditor/DrawItems.json";
    public const float BarWidth = 1100;
    public const int PerRow = 19;
    const float ItemSize = 50;
    const float Pitch = 56;
    /// <summary>The room between the bar's edge and its items, and between the bar and the screen's bottom edge.</summary>
    const float Padding = 5, BottomGap = 5;

    /// <summary>The bar for that many items: as many rows of <see cref="PerRow"/> as they fill, at least one.</summary>
    public static Vector2 BarSize(int count) => new(BarWidth, Math.Max(1, (count + PerRow - 1) / PerRow) * Pitch + 2 * Padding);

    /// <summary>Sizes the bar for that many items and stands it on the screen's bottom edge.</summary>
    public static void PlaceBar(RectTransform bar, int count)
    {
        var size = BarSize(count);
        bar.SizeDelta = size;
        bar.AnchoredPosition = new Vector2(bar.AnchoredPosition.X, size.Y / 2 + BottomGap);
    }

    /// <summary>Fills the main UI's bar; a missing or broken table leaves it empty with a log line.</summary>
    public static List<LECellView> Build(LEMainUI mainUI)
    {
        var views = new List<LECellView>();
        if (mainUI.drawItemBar is not { } bar) return views;
        var text = Runtime.Current.Paths.ReadPackagedText(TablePath);
        if (QDJSON.Deserialize(text)?.Get("items")?.list is not { } items)
        {
            Log.Error($"[LEDrawItems] The draw-item table {TablePath} is missing or has no \"items\" list.");
            return views;
        }
        var entries = items.Where(i => i is { isDict: true }).Select(i => i!).ToList();
        PlaceBar(bar, entries.Count);
        foreach (var item in entries) views.Add(BuildItem(bar, item, views.Count, mainUI));
        return views;
    }

    static LECellView BuildItem(RectTransform bar, QDJSONObject item, int index, LEMainUI mainUI)
    {
        string name = item.GetString("name") ?? "Item" + index;
        var position = new Vector2(-BarWidth / 2 + Pitch / 2 + 10 + index % PerRow * Pitch, bar.SizeDelta.Y / 2 - Pitch / 2 - Padding - index / PerRow * Pitch);
        var button = LEUI.Button("DrawItem" + index, bar, "", new Vector2(ItemSize, ItemSize), position, sprite: "UI/White");
        button.GetComponent<Image>()!.Color = LEUI.RowColour;
        var cell = GameObject.CreateUI(LECellView.ItemName).AddComponent<LECellView>();
        cell.Transform.SetParent(button.Transform, false);
        LECellProperty.Stretch((RectTransform)cell.Transform);
        if (item.GetString("border") is { } orientation) AddBorder(cell, orientation == "vertical");
        else if (item.Get("cell") is { isDict: true } record) AddKinds(cell, record);
        else Log.Warning($"[LEDrawItems] The draw item \"{name}\" names neither a cell record nor a border.");
        button.OnClick.AddListener(() => mainUI.SelectDrawItem(button.GameObject, cell));
        return cell;
    }

    static void AddBorder(LECellView cell, bool vertical)
    {
        var border = GameObject.CreateUI(LECellBorder.itemName).AddComponent<LECellBorder>();
        border.Transform.SetParent(cell.Transform, false);
        LECellProperty.Stretch((RectTransform)border.Transform);
        border.Deserialize(null, vertical);
    }

    /// <summary>A palette property of every kind whose template recognises the record, each reading it.</summary>
    static void AddKinds(LECellView cell, QDJSONObject record)
    {
        if (LECellViewManager.Current is not { } manager) return;
        foreach (var template in manager.templates.Where(t => t.CanDeserialize(record)))
        {
            var property = (LECellProperty)GameObject.CreateUI(template.PropertyName()).AddComponent(template.GetType());
            property.Deserialize(record);
            cell.AddProperty(property, false);
        }
        cell.OrderProperties();
    }
}
