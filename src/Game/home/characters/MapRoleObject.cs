using Platform;
using Platform.Cutscenes;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The character of the home map as the map manager registers it: a <see cref="RoleBase"/> with its held items and
/// its speech and picture bubbles. Several hooks the cutscenes call do nothing on the map.
/// </summary>
public class MapRoleObject : RoleBase
{
    /// <summary>The items the character can hold, matched by object name.</summary>
    public readonly List<GameObject> holdItems = [];

    public Cutscene? CurrCutscene { get; private set; }

    /// <summary>The last bubble shown was a picture.</summary>
    public bool isImageBubble;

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
        if (items == null) return;
        FindHoldItems();
        foreach (var item in holdItems)
            if (items.Contains(item.Name)) item.SetActive(isShow);
    }

    public override void HideAllHoldItems()
    {
        FindHoldItems();
        ControlRoleHoldObject([.. holdItems.Select(item => item.Name)], false);
    }

    /// <summary>Whether the animator's state on layer 0 (the next one while a transition runs) has one of the names.</summary>
    public bool IsAnim(IReadOnlyCollection<string> names)
    {
        if (animator == null) return false;
        animator.Update(0);
        var state = animator.IsInTransition(0) ? animator.GetNextAnimatorStateInfo(0) : animator.GetCurrentAnimatorStateInfo(0);
        return names.Any(state.IsName);
    }

    /// <summary>
    /// A picture bubble when the picture is valid, else a text bubble when the text is: a picture is any name but
    /// empty, "null" and "Null"; a text any key but empty and the no-line key. Nothing while the loading panel is open.
    /// </summary>
    public void ShowSpeakBubble(string imgURL, string textKey, float delay, float showTime, int isLeftOrRight, bool isLimit)
    {
        if (NewLoadingPanel.Instance is { IsOpen: true }) return;
        bool picture = !string.IsNullOrEmpty(imgURL) && imgURL != "null" && imgURL != "Null";
        bool text = !string.IsNullOrEmpty(textKey) && textKey != RoleBubbleManage.NoLineKey;
        if (!picture && !text) return;
        isImageBubble = picture;
        if (RoleBubbleManage.Instance is not { } bubbles) return;
        if (picture) bubbles.ShowImageBubble(id, headRoot, delay, showTime, imgURL, isLeftOrRight);
        else bubbles.ShowTextBubble(id, headRoot, delay, showTime, textKey, isLeftOrRight);
    }

    public bool IsMovingStatus() => roleState == RoleState.Move;

    public bool IsFreeStatus() => roleState != RoleState.CutsceenType;

    /// <summary>The point the character last walked to.</summary>
    public MapPoint? GetLastPoint() => LastMoveTarget;

    public bool IsBubbleUsePadding() => false;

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

    public void CloseBubbleImmediately()
    {
        // Map bubbles close by their own timers.
    }

    /// <summary>Map bubbles close by their own timers; the action is not called.</summary>
    public void CloseBubbleAction(Action action)
    {
    }

    public void SetBubble(MapBubbles.Bubble bubble)
    {
        // The map's bubbles are owned by the bubble manager, not by the character.
    }

    public void SetWaterEffectVisiable(bool isShow)
    {
        // Characters on the map never stand in water.
    }

    public void SetWaterEffectHeight(float y)
    {
        // Characters on the map never stand in water.
    }

    /// <summary>The cutscene that plays with this character in it; the cutscene hooks keep it and clear it.</summary>
    public void SetCurrCutscene(Cutscene? cutscene) => CurrCutscene = cutscene;

    /// <summary>The speed factor a cutscene walk sets.</summary>
    public void SetCurrSpeedF(float value) => SetSpeedForCutscene(value, false);
}
