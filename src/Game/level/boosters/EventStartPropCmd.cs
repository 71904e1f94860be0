using Platform;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// Flies an event's start props onto the board: it shows the event's prop animation at the centre of the board's
/// view, hands its prop group the free cells and the props, and waits until the group calls <see cref="Over"/>
/// after the last landing. It uses as many props as there are cells; when done it removes the props that flew from
/// the front of the event's list, so the rest fly at a later quiet moment (a group with fewer target points than
/// props flies fewer, and the others stay). Each event sets its template, holder and ending.
/// </summary>
public abstract class EventStartPropCmd : BaseCommand
{
    readonly List<AutoStartPropType> gsActivityAward;
    readonly CellModel[] availableCells;
    readonly int useCountThisRound;
    int _flown;
    EventStartPropGroup? _guitarGroup;
    GameObject? _guitarObj;

    protected EventStartPropCmd(CellModel[] cells, List<AutoStartPropType> awards)
    {
        availableCells = cells;
        gsActivityAward = awards;
        useCountThisRound = Math.Min(cells.Length, awards.Count);
    }

    /// <summary>The event's prop list, shared with the level controller.</summary>
    public IReadOnlyList<AutoStartPropType> awards => gsActivityAward;
    public IReadOnlyList<CellModel> cells => availableCells;
    /// <summary>How many props this command flies and removes.</summary>
    public int useCount => useCountThisRound;

    /// <summary>Told by the group how many props it flies, never more than this command uses.</summary>
    public void SetFlown(int count) => _flown = Math.Clamp(count, 0, useCountThisRound);

    /// <summary>The asset path of the event's prop animation.</summary>
    protected abstract string TemplatePath { get; }

    /// <summary>Where the animation object goes.</summary>
    protected abstract Transform? Holder { get; }

    public override void Start()
    {
        _guitarObj = AssetUtility.InstantiatePrefab(TemplatePath);
        if (_guitarObj?.GetComponent<EventStartPropAnimation>() is not { } animation || animation.GetGroup(useCountThisRound) is not { } group)
        {
            QDDebug.LogError("[" + this + "] the prop animation " + TemplatePath + " cannot be made; the props land at once");
            LandAtOnce();
            return;
        }
        var node = _guitarObj.Transform;
        node.SetParent(Holder, false);
        PlaceAtCentre(node, ViewportCentre());
        node.LocalScale = System.Numerics.Vector3.One;
        _guitarGroup = group;
        group.guitarCmd = this;
        group.Fly();
        OnFlightStarted();
    }

    /// <summary>Puts the animation object at the board view's centre; by default that point is taken in the holder's space.</summary>
    protected virtual void PlaceAtCentre(Transform node, System.Numerics.Vector3 centre) => node.LocalPosition = centre;

    /// <summary>Runs once the props are under way: the event's sound and whether the command holds back input.</summary>
    protected virtual void OnFlightStarted() { }

    /// <summary>The end of the group's last landing: the animation object goes and the command ends.</summary>
    public void Over()
    {
        ReleaseObject(_guitarObj);
        _guitarGroup = null;
        _guitarObj = null;
        OnOver();
    }

    /// <summary>Gives the animation object back; by default to the object pools.</summary>
    protected virtual void ReleaseObject(GameObject? obj) => AssetUtility.PoolDestroy(obj);

    /// <summary>What follows <see cref="Over"/>; by default the command ends at once.</summary>
    protected virtual void OnOver() => Done();

    protected override void Done()
    {
        gsActivityAward.RemoveRange(0, Math.Min(_flown, gsActivityAward.Count));
        base.Done();
    }

    /// <summary>Without an animation the props become their bombs on their cells at once, so the level never waits on it.</summary>
    void LandAtOnce()
    {
        if (_guitarObj != null) EngineObject.Destroy(_guitarObj);
        _guitarObj = null;
        _flown = useCountThisRound;
        for (int i = 0; i < useCountThisRound; i++)
        {
            LevelController.Current?.levelLog?.AddAutoStartPropUsed(gsActivityAward[i], 1);
            EventStartPropGroup.PlaceBomb(availableCells[i], gsActivityAward[i]);
        }
        Done();
    }

    static System.Numerics.Vector3 ViewportCentre()
        => GridCamera.current?.viewport is { } viewport ? new System.Numerics.Vector3(viewport.centerX, viewport.centerY, 0) : System.Numerics.Vector3.Zero;
}
