using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// One goal on the HUD: its icon, where collected items fly, and the count still to go. Items on their way here
/// are still shown as to go, so that the count drops as each one lands.
/// </summary>
sealed class GoalSlot
{
    const float IconSize = 84;

    public required TargetModel goal;
    public required RectTransform icon;
    public required Text count;
    /// <summary>Items counted for the goal that are still flying to it.</summary>
    public int inFlight;

    public static GoalSlot Create(Transform row, TargetModel goal, Vector2 position)
    {
        var node = PopupBuilder.Node(row, "Goal", position, new Vector2(IconSize, IconSize));
        var image = node.AddComponent<Image>();
        image.Sprite = ArtLibrary.Current.Sprite(IconOf(goal));
        image.RaycastTarget = false;
        var count = PopupBuilder.PlainLabel(node.Transform, "Count", new Vector2(0, -62), new Vector2(150, 50), 40);
        count.Color = Color.White;
        count.RaycastTarget = false;
        return new GoalSlot { goal = goal, icon = (RectTransform)node.Transform, count = count };
    }

    /// <summary>The goal's picture: the piece of its colour for plain pieces, a neutral piece for the other kinds.</summary>
    static string IconOf(TargetModel goal)
        => goal.type == ItemType.Element && (ElementType)goal.subType == ElementType.Jelly ? "Piece/" + goal.color : "Piece/None";

    /// <summary>The number shown: what is still to go plus what is still on its way.</summary>
    public int Shown => goal.GetRemainNum() == 0 && inFlight == 0 ? 0 : Math.Min(goal.numReq, goal.GetRemainNum() + inFlight);

    public void Refresh()
    {
        goal.numForUIShow = Shown;
        count.Value = Shown == 0 ? "done" : Shown.ToString();
    }
}
