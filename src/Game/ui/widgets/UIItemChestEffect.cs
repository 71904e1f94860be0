using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using QDRuna.Actions;
using QDRuna.Economy;

namespace QDRuna.UI;

/// <summary>
/// Drops reward item views from a spawn point into slots one by one once the chest may open: one item goes to
/// slot 2, two to slots 1 and 3, three (after one extra pause) to 1 to 3, four to 0 to 3, five to 0 to 4.
/// </summary>
public sealed class UIItemChestEffect : Behaviour
{
    public Transform? birthPoint;
    public float waitTime;
    public float downTime = 0.2f;
    public List<Transform> showTransList = [];
    public bool canOpen;
    public List<DefaultItemUI>? saveList;

    static readonly int[][] SlotsByCount = [[], [2], [1, 3], [1, 2, 3], [0, 1, 2, 3], [0, 1, 2, 3, 4]];

    public void ReFrash(List<DefaultItemUI> items)
    {
        saveList = items;
        if (birthPoint == null) return;
        foreach (var item in items) item.Transform.Position = birthPoint.Position;
    }

    public void SetCanOpen() => canOpen = true;

    protected override void Update()
    {
        if (!canOpen || saveList == null) return;
        canOpen = false;
        StartRoutine(Reveal(saveList));
    }

    IEnumerator Reveal(List<DefaultItemUI> items)
    {
        yield return new WaitForSeconds(waitTime);
        if (items.Count >= SlotsByCount.Length) yield break;
        if (items.Count == 3) yield return new WaitForSeconds(downTime);
        var slots = SlotsByCount[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0) yield return new WaitForSeconds(downTime);
            if (slots[i] >= showTransList.Count || showTransList[slots[i]] is not { } slot) continue;
            items[i].GameObject.RunAction(new QDSpawn(new QDMoveTo(downTime, slot.Position, true), new QDScaleTo(downTime, Vector3.One)));
        }
    }
}
