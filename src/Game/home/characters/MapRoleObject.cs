using Platform;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>The character of the home map as the map manager registers it: a <see cref="RoleBase"/> with its held items.</summary>
public class MapRoleObject : RoleBase
{
    /// <summary>The items the character can hold, matched by object name.</summary>
    public readonly List<GameObject> holdItems = [];

    public Cutscene? CurrCutscene { get; private set; }

    bool _holdItemsFound;

    protected override void OnCreate()
    {
        StateBehaviourLists.Register();
        FindHoldItems();
        base.OnCreate();
    }

    /// <summary>The figure's "HoldItems" children, looked up again until found (a template adds its children after its components wake).</summary>
    void FindHoldItems()
    {
        if (_holdItemsFound || Transform.Find(FigureName + "/HoldItems") is not { } holder) return;
        _holdItemsFound = true;
        for (int i = 0; i < holder.ChildCount; i++)
            if (!holdItems.Contains(holder.GetChild(i).GameObject)) holdItems.Add(holder.GetChild(i).GameObject);
    }

    /// <summary>Shows the first held item of that name; empty names are ignored.</summary>
    public void ShowRoleHoldObject(string name) => SetHoldObject(name, true);

    public void HideRoleHoldObject(string name) => SetHoldObject(name, false);

    void SetHoldObject(string name, bool show)
    {
        if (string.IsNullOrEmpty(name)) return;
        FindHoldItems();
        foreach (var item in holdItems)
        {
            if (item.Name != name) continue;
            item.SetActive(show);
            return;
        }
    }

    public override void ControlRoleHoldObject(IReadOnlyList<string> items, bool isShow)
    {
        FindHoldItems();
        foreach (var item in holdItems)
            if (items.Contains(item.Name)) item.SetActive(isShow);
    }

    public override void HideAllHoldItems()
    {
        FindHoldItems();
        foreach (var item in holdItems) item.SetActive(false);
    }

    public void PauseOrResume(bool pause, bool resetAnim)
    {
        // A character keeps acting through a feedback cutscene: its own pause comes from the map's pause only.
    }

    public void StopMoving()
    {
        // Walks end through the character's own state; a cutscene that stops a walk takes the character over instead.
    }

    public void ResetAnim()
    {
        // The animation is driven by the cutscene that holds the character, so there is nothing to reset here.
    }

    /// <summary>The cutscene that plays with this character in it; the cutscene hooks keep it and clear it.</summary>
    public void SetCurrCutscene(Cutscene? cutscene) => CurrCutscene = cutscene;

    /// <summary>The speed factor a cutscene walk sets.</summary>
    public void SetCurrSpeedF(float value) => SetSpeedForCutscene(value, false);
}
