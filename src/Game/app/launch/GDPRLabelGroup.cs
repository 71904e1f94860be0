using System.Numerics;
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.App;

/// <summary>The text blocks of a consent text view, stacked top down; the group is as tall as its blocks.</summary>
public sealed class GDPRLabelGroup : Behaviour
{
    public void RefreshLayout()
    {
        if (Transform is not RectTransform group) return;
        float y = 0;
        foreach (var child in group.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<Text>() == null || child is not RectTransform rect) continue;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            y -= rect.SizeDelta.Y;
        }
        group.SizeDelta = new Vector2(group.SizeDelta.X, -y);
    }
}
