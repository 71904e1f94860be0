namespace Platform.Input;

/// <summary>
/// The mouse buttons as the queue of their presses and releases, so that no click is lost however short it was.
/// Each frame takes the next change of a button: a press and a release that arrived between two frames read as
/// down in one frame and up in the next, and a double click as two such clicks in a row. The frame of a change
/// has the pointer where the change happened, so a click lands where it was pressed.
/// </summary>
public sealed class ButtonTrack
{
    /// <summary>Changes waiting beyond this many are a backlog no player makes; the oldest go first.</summary>
    public const int Capacity = 32;

    readonly Queue<ButtonEvent> pending = new();
    bool primaryDown, secondaryDown, overflowLogged;

    public void Push(ButtonEvent change)
    {
        if (pending.Count == Capacity) DropOldest();
        pending.Enqueue(change);
    }

    /// <summary>Fills this frame's buttons (held by the track or already by the snapshot), the primary press and
    /// the pointer of this frame's change.</summary>
    public void Apply(ref InputSnapshot snapshot)
    {
        if (NextChange() is { } change)
        {
            snapshot.PointerPosition = change.Position;
            if (change.Down && change.Button == PointerButton.Primary) snapshot.PrimaryPressed = true;
        }
        snapshot.PrimaryButton |= primaryDown;
        snapshot.SecondaryButton |= secondaryDown;
    }

    /// <summary>The next event that changes a button; a press of a held button or a release of a free one changes nothing.</summary>
    ButtonEvent? NextChange()
    {
        while (pending.TryDequeue(out var change))
        {
            ref bool down = ref change.Button == PointerButton.Primary ? ref primaryDown : ref secondaryDown;
            if (down == change.Down) continue;
            down = change.Down;
            return change;
        }
        return null;
    }

    void DropOldest()
    {
        pending.Dequeue();
        if (overflowLogged) return;
        overflowLogged = true;
        Log.Warning($"[Input] More than {Capacity} mouse button changes waiting; dropping the oldest.");
    }
}
