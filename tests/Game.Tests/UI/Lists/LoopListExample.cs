/*
 * Supplies a small working list for the loop list tests: an item that remembers its number, and a
 * helper that owns the numbers, the scroll view and the template. The constructor builds the
 * object tree, Fill sets the data and calls Init, and the list then asks back for a template name
 * and reports which index an item has been given.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI.Lists;

namespace Game.Tests.UI.Lists;

/// <summary>A numbered item: shows its number and forgets it (−1) when taken back.</summary>
public sealed class LoopListItemExample : LoopListItemBase
{
    public int Number = -1;
    public int Clears;

    /// <summary>
    /// Matches by value, so a cleared item, whose number is -1, matches no number from 100 upward.
    /// </summary>
    public override bool ItemWithData(object data) => data is int n && n == Number;

    public override void Clear()
    {
        Number = -1;
        Clears++;
    }
}

/// <summary>A scroll view with a list over numbers from 100 upward, every item using the template "item1".</summary>
public sealed class LoopListExample : ILoopListHelper
{
    public readonly List<int> Numbers = [];
    public readonly ScrollRect Scroll;
    public readonly LoopList List;
    public readonly GameObject Template;

    public LoopListExample(bool horizontal, Vector2 viewport, Vector2 itemSize, int cells = 1, float cellSpace = 0, float groupSpace = 0)
    {
        var root = GameObject.CreateUI("scroll");
        ((RectTransform)root.Transform).SizeDelta = viewport;
        Scroll = root.AddComponent<ScrollRect>();
        Scroll.Horizontal = horizontal;
        Scroll.Vertical = !horizontal;
        var content = GameObject.CreateUI("content");
        content.Transform.SetParent(root.Transform, false);
        Scroll.Content = (RectTransform)content.Transform;
        // The root is its own viewport, so the viewport size given is the visible size. The
        // template sits under the content and counts among its children.
        Scroll.Viewport = (RectTransform)root.Transform;
        Template = GameObject.CreateUI("item1");
        Template.Transform.SetParent(content.Transform, false);
        ((RectTransform)Template.Transform).SizeDelta = itemSize;
        Template.AddComponent<LoopListItemExample>();
        List = root.AddComponent<LoopList>();
        (List._groupCellCount, List._cellSpace, List._groupSpace) = (cells, cellSpace, groupSpace);
    }

    public void Fill(int count, AlignType align = AlignType.AlignCenter)
    {
        Numbers.Clear();
        for (int i = 0; i < count; i++) Numbers.Add(100 + i);
        // The numbers have to be complete before Init, since OnItemIndexChanged looks them up by
        // index.
        List.Init(this, count, 0, align);
    }

    public string GetItemName(int itemIndex) => "item1";

    public void OnItemIndexChanged(LoopListItemBase? item, int itemIndex)
    {
        // A null item or one of another type is passed over.
        if (item is LoopListItemExample example) example.Number = Numbers[itemIndex];
    }

    public float ContentPosition => Scroll.Horizontal ? Scroll.Content!.AnchoredPosition.X : Scroll.Content!.AnchoredPosition.Y;
}
