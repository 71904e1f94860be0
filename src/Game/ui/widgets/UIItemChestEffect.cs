using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using QDRuna.Actions;
using QDRuna.Economy;

namespace QDRuna.UI;

/// <summary>
/// Drops reward item views from a spawn point into a row one by one once the chest may open (three after one extra
/// pause). The row lies on the line of the slots at their pitch, centred on the slots' middle: one item lands in the
/// middle slot, five fill the slots, and more close up within the row's width and shrink to fit it.
/// </summary>
public sealed class UIItemChestEffect : Behaviour
{
    public Transform? birthPoint;
    public float waitTime;
    public float downTime = 0.2f;
    public List<Transform> showTransList = [];
    public bool canOpen;
    public List<DefaultItemUI>? saveList;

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
        var slots = showTransList.Where(slot => slot != null).ToList();
        if (items.Count == 0 || slots.Count == 0) yield break;
        if (items.Count == 3) yield return new WaitForSeconds(downTime);
        var (first, step, scale) = Landings(slots, items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0) yield return new WaitForSeconds(downTime);
            items[i].GameObject.RunAction(new QDSpawn(new QDMoveTo(downTime, first + step * i, true), new QDScaleTo(downTime, Vector3.One * scale)));
        }
    }

    /// <summary>Where the first of <paramref name="count"/> items lands (world space), the step to the next and the items' scale.</summary>
    static (Vector3 First, Vector3 Step, float Scale) Landings(List<Transform> slots, int count)
    {
        Vector3 start = slots[0].Position, end = slots[^1].Position;
        var pitch = slots.Count > 1 ? (end - start) / (slots.Count - 1) : Vector3.Zero;
        float fit = Math.Min(1f, (float)slots.Count / count);
        var step = pitch * fit;
        return ((start + end) / 2 - step * ((count - 1) / 2f), step, fit);
    }
}
