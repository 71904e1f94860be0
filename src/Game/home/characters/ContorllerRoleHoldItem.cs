using Platform;
using Platform.Animation;

namespace QDRuna.Home;

/// <summary>
/// A state behaviour that shows or hides the character's held items at set points of the state ("times" in
/// normalized time, counting loops; "showOrHide"; "items"), each once per entry into the state; "removeAll" hides
/// every held item on entry.
/// </summary>
public sealed class ContorllerRoleHoldItem : StateMachineBehaviour
{
    public const string KindName = "ContorllerRoleHoldItem";

    public MapRoleObject? mapRoleObject;
    public List<float> times = [];
    public List<bool> showOrHide = [];
    public List<string> items = [];
    public List<bool> doList = [];
    public bool RemoveAllItems;

    public override void Configure(DataRecord fields)
    {
        times = StateBehaviourLists.Floats(fields, "times");
        showOrHide = StateBehaviourLists.Bools(fields, "showOrHide");
        items = [.. fields.Strings("items")];
        RemoveAllItems = fields.Bool("removeAll");
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        doList = [.. times.Select(_ => false)];
        mapRoleObject = animator.GetComponent<MapRoleObject>() ?? animator.Transform.Parent?.Parent?.GetComponent<MapRoleObject>();
        if (RemoveAllItems) mapRoleObject?.HideAllHoldItems();
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        if (mapRoleObject == null) return;
        for (int i = 0; i < times.Count && i < doList.Count; i++)
        {
            if (doList[i] || times[i] > state.NormalizedTime) continue;
            doList[i] = true;
            string item = i < items.Count ? items[i] : "";
            if (i < showOrHide.Count && showOrHide[i]) mapRoleObject.ShowRoleHoldObject(item);
            else mapRoleObject.HideRoleHoldObject(item);
        }
    }
}
