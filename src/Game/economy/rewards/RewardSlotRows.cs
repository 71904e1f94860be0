using Platform.UI;

namespace QDRuna.Economy;

/// <summary>
/// The slot rows of a reward window's layout, in the order rewards take them: a page fills the first slots of each
/// row in turn, and the slots that show are laid out at their row's pitch, centred where the full row stands, so
/// that one reward or eight sit in the middle under the title.
/// </summary>
internal sealed class RewardSlotRows
{
    readonly IReadOnlyList<GObject> slots;
    readonly float[] designX;
    readonly int rowSize;

    public RewardSlotRows(IReadOnlyList<GObject> slots, int rowSize)
    {
        this.slots = slots;
        this.rowSize = rowSize;
        designX = [.. slots.Select(slot => slot.X)];
    }

    /// <summary>Shows the first <paramref name="count"/> slots and hides the rest, each row's shown slots centred.</summary>
    public void Show(int count)
    {
        for (int i = 0; i < slots.Count; i++) slots[i].Visible = i < count;
        for (int first = 0; first + rowSize <= slots.Count; first += rowSize) Centre(first, Math.Clamp(count - first, 0, rowSize));
    }

    void Centre(int first, int count)
    {
        if (count == 0 || rowSize < 2) return;
        float pitch = designX[first + 1] - designX[first];
        float middle = (designX[first] + designX[first + rowSize - 1]) / 2;
        float start = middle - pitch * (count - 1) / 2;
        for (int k = 0; k < count; k++) slots[first + k].X = start + k * pitch;
    }
}
