/*
 * Turns the characters counted in a trigger into animator states. Trigger callbacks feed
 * `charactors`; each `FixedUpdate` in an active map scene asks it for a count and passes that to
 * `OpenDoor` or `CloseDoor`. Those two read the animator's current state first.
 */
using Platform;
using Platform.Animation;
using Platform.Physics;

namespace QDRuna.Home;

/// <summary>
/// A door driven by its animator's states ("Door_Close", "Door_Closeing", "Door_Open", "Door_Opening"): it opens
/// while a character ("Player") stands in its trigger and closes when nobody is left.
/// </summary>
public sealed class MapAutoDoor : Behaviour, ITriggerHandler
{
    public const string Close = "Door_Close", Closeing = "Door_Closeing", Open = "Door_Open", Opening = "Door_Opening";

    public Animator? Animator;
    public readonly MapDoorCharactors charactors = new();

    protected override void Awake() => Animator = GetComponent<Animator>();

    public void OnTriggerEnter(Collider other) => charactors.Enter(other);

    public void OnTriggerExit(Collider other) => charactors.Exit(other);

    /// <summary>
    /// No real count equals -1, so the count remembered before disabling can't match a later one.
    /// </summary>
    protected override void OnDisable() => charactors._lastCharactorsCount = -1;

    protected override void FixedUpdate()
    {
        if (MapDoorCharactors.MapSceneActive(Runtime)) Decide();
    }

    public void Decide()
    {
        if (charactors.Decide() is not { } count) return;
        if (count > 0) OpenDoor();
        else CloseDoor();
    }

    public void OpenDoor()
    {
        // Starting only from the closed side keeps a second call from restarting an opening
        // already under way. `IsAnims` is false without an animator, which makes the `!` valid.
        if (IsAnims(Close, Closeing)) Animator!.Play(Opening, 0);
    }

    public void CloseDoor()
    {
        if (IsAnims(Open, Opening)) Animator!.Play(Closeing, 0);
    }

    public bool IsAnims(params string[] names)
    {
        if (Animator == null || Animator.LayerCount == 0) return false;
        var state = Animator.GetCurrentAnimatorStateInfo(0);
        return names.Any(state.IsName);
    }
}
