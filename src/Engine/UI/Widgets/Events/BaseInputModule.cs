namespace Platform.UI.Widgets;

/// <summary>Turns the frame's input into UI events; the event system runs its module once per frame.</summary>
public abstract class BaseInputModule : Behaviour
{
    protected EventSystem? EventSystem => GetComponent<EventSystem>();

    public abstract void Process();

    /// <summary>
    /// Tells the objects the pointer left that it exited and the objects it came over that it entered: the new
    /// target and its ancestors, except those it was already over.
    /// </summary>
    protected static void HandlePointerExitAndEnter(PointerEventData data, GameObject? newEnter)
    {
        var chain = new List<GameObject>();
        for (var t = newEnter?.Transform; t != null; t = t.Parent) chain.Add(t.GameObject);
        foreach (var old in data.Hovered.ToArray())
        {
            if (chain.Contains(old)) continue;
            ExecuteEvents.Execute(old, data, ExecuteEvents.PointerExit);
            data.Hovered.Remove(old);
        }
        data.PointerEnter = newEnter;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            if (data.Hovered.Contains(chain[i])) continue;
            data.Hovered.Add(chain[i]);
            ExecuteEvents.Execute(chain[i], data, ExecuteEvents.PointerEnter);
        }
    }

    /// <summary>Deselects the selected object when a press lands on something that is not it (or inside it).</summary>
    protected void DeselectIfSelectionChanged(GameObject? pressed, PointerEventData data)
    {
        var system = EventSystem;
        if (system == null) return;
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(pressed);
        if (selectable != system.CurrentSelectedGameObject) system.SetSelectedGameObject(null, data);
    }
}
