using System.Collections;
using System.Numerics;
using Platform;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Economy;

namespace QDRuna.UI;

/// <summary>
/// Pops reward item views into a grid one after another (to 1.2 and back to 1); a click on the popup's overlay
/// ends the reveal with every item at full size. More than six items lay out in two fixed rows.
/// </summary>
public sealed class UIItemZoomEffcet : Behaviour
{
    public const string NotHiddenLog = "可能出现残影，建议在list初始化前将其缩放改为0.";

    public List<DefaultItemUI> ShowItemList = [];
    public GridLayoutGroup? RewardsContent;
    Routine? upitems;

    public void ReFrash(List<DefaultItemUI> items)
    {
        ShowItemList = items;
        UIItemZoomEffcetInit();
        upitems = StartRoutine(Reveal(items));
    }

    void UIItemZoomEffcetInit()
    {
        foreach (var item in ShowItemList)
        {
            if (item.Transform.LocalScale == Vector3.Zero) continue;
            item.Transform.LocalScale = Vector3.Zero;
            QDDebug.LogError(NotHiddenLog);
        }
        if (ShowItemList.Count > 6 && RewardsContent != null)
        {
            RewardsContent.Constraint = GridConstraint.FixedRowCount;
            RewardsContent.ConstraintCount = 2;
        }
    }

    IEnumerator Reveal(List<DefaultItemUI> items)
    {
        foreach (var item in items)
        {
            yield return new WaitForSeconds(0.1f);
            item.GameObject.RunAction(new QDScaleTo(0.1f, 1.2f));
            yield return new WaitForSeconds(0.1f);
            item.GameObject.RunAction(new QDScaleTo(0.1f, 1f));
        }
        upitems = null;
    }

    public void OnClickToStopShowEff()
    {
        StopRoutine(upitems);
        upitems = null;
        foreach (var item in ShowItemList)
        {
            QDActionManager.Instance?.RemoveAllActionsFromTarget(item.GameObject);
            item.GameObject.SetActive(false);
        }
        foreach (var item in ShowItemList)
        {
            item.Transform.LocalScale = Vector3.One;
            item.GameObject.SetActive(true);
        }
    }
}
