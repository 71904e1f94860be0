using System.Numerics;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The base of every entry button of the map's event column: one child of a list whose "button" shows while the
/// entry's offer runs. Event entries derive from it and keep its contract: construction, <see cref="Show"/>,
/// <see cref="Hide"/>, <see cref="state"/>, <see cref="OnClick"/>, <see cref="CompareTo"/> and the hooks.
/// </summary>
public class MapButtonEntry : IComparable<MapButtonEntry>
{
    public enum State { Hide = 0, Showing = 1 }

    protected readonly GButton? _button;
    protected readonly GObject? _parentContentGObj;
    protected readonly GComponent? _contentGCom;
    public readonly MapButtonEntryGroup? entryGroup;
    public readonly Vector3 initPos;
    double _timePointBeforeMove;
    Vector3 _posBeforeMove;
    Vector3 _targetPos;
    State _state = State.Hide;

    public MapButtonEntry(MapButtonEntryGroup? group, GObject? content)
    {
        entryGroup = group;
        _parentContentGObj = content;
        _contentGCom = FGUIUtils.GetGComponent(content as GComponent, "button");
        _button = _contentGCom as GButton;
        FGUIUtils.SetVisible(_contentGCom, false);
        FGUIUtils.SetVisible(content, false);
        initPos = _contentGCom != null ? new Vector3(_contentGCom.X, _contentGCom.Y, 0) : Vector3.Zero;
        _targetPos = content != null ? new Vector3(content.X, content.Y, 0) : Vector3.Zero;
        _button?.OnClick.Set(OnClick);
    }

    public State state => _state;

    public Vector3 TargetPos => _targetPos;

    public void Show()
    {
        if (_state == State.Showing) return;
        ForceShow();
        if (entryGroup is { state: MapButtonEntryGroup.State.Hide or MapButtonEntryGroup.State.SlideOut } group)
        {
            group.isActive = true;
            group.notRemoveFromList = true;
        }
    }

    public void ForceShow()
    {
        _state = State.Showing;
        FGUIUtils.SetVisible(_contentGCom, true);
        FGUIUtils.SetVisible(_parentContentGObj, true);
    }

    /// <summary>Hides the entry; the last entry of a group to hide hides the group. The argument is kept for callers.</summary>
    public void Hide(bool notRemoveFromList)
    {
        if (_state == State.Hide) return;
        _state = State.Hide;
        FGUIUtils.SetVisible(_contentGCom, false);
        entryGroup?.OnItemHide(this);
        FGUIUtils.SetVisible(_parentContentGObj, false);
    }

    /// <summary>The common button sound, then the group hears of the touch.</summary>
    public virtual void OnClick()
    {
        SoundManager.Instance?.ButtonOn();
        entryGroup?.AnyEntryTouched();
    }

    /// <summary>Showing entries come before hidden ones; two showing entries are equal here (subclasses order them further).</summary>
    public virtual int CompareTo(MapButtonEntry? other)
    {
        if (other == null) return -1;
        if (_state == State.Hide) return 1;
        return other._state == State.Hide ? -1 : 0;
    }

    /// <summary>The base entry does not follow its group's slides; subclasses that animate with it override this.</summary>
    public virtual void OnGroupStateChanged(MapButtonEntryGroup.State fromState, MapButtonEntryGroup.State toState) { }

    /// <summary>The base entry has no content of its own to fold; event entries override this.</summary>
    public virtual void OnContentStateChanged(int fromState, int toState) { }

    /// <summary>The base entry has no countdown; subclasses call this first from their own per-frame step.</summary>
    public virtual void Update() { }

    public GComponent? GetContent() => _contentGCom;

    public virtual bool CreateContentIfContentNull() => true;

    public void SetTargetPos(Vector3 pos)
    {
        _timePointBeforeMove = Platform.Runtime.Current.Time.UnscaledTimeAsDouble;
        _posBeforeMove = _parentContentGObj != null ? new Vector3(_parentContentGObj.X, _parentContentGObj.Y, 0) : Vector3.Zero;
        _targetPos = pos;
    }
}
