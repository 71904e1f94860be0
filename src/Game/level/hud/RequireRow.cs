using System.Numerics;
using Platform;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>A row of goal icon slots on a popup, for layouts that do not place their own.</summary>
public static class RequireRow
{
    public const float Spacing = 190;

    /// <summary><paramref name="count"/> slots named "Require1"…, each a holder with one goal icon.</summary>
    public static Require[] Make(Transform parent, int count, float y)
    {
        var slots = new List<Require>();
        for (int i = 0; i < count; i++)
        {
            var holder = PopupBuilder.Node(parent, "Require" + (i + 1), new Vector2(0, y), new Vector2(160, 160));
            if (Runtime.Current.Templates.Instantiate(Require.TemplatePath, holder.Transform)?.GetComponent<Require>() is not { } icon) continue;
            slots.Add(icon);
        }
        return [.. slots];
    }

    /// <summary>Shows one goal per slot from the first, centred in the row, for the place; the remaining slots hide.</summary>
    public static void Show(Require[] slots, IReadOnlyList<TargetModel> goals, RequireType place, LevelSkinType skin)
    {
        int shown = Math.Min(slots.Length, goals.Count);
        for (int i = 0; i < slots.Length; i++)
        {
            var holder = Holder(slots[i]);
            holder.GameObject.SetActive(i < shown);
            if (i >= shown) continue;
            if (holder is RectTransform rect) rect.AnchoredPosition = new Vector2((i - (shown - 1) / 2f) * Spacing, rect.AnchoredPosition.Y);
            slots[i].InitView(place, goals[i], skin);
        }
    }

    public static Transform Holder(Require slot) => slot.Transform.Parent ?? slot.Transform;
}
