using System.Numerics;
using Platform.UI;

namespace QDRuna.UI.Lists;

/// <summary>
/// One card of an animated toolkit list: its object, where and how it leaves, and how it moves up a slot.
/// The concrete card draws itself in <see cref="RefreshView"/>.
/// </summary>
public abstract class ListCardModelTool
{
    public const string CreateFailed = "创建卡片出错，请检查资源：{0}";

    public GComponent? _parent;
    public GObject? _self;
    public string _url;
    public Vector2 _hideOffsetPos;
    public Vector2 _hideOffsetScale;
    public float _hideTime;
    public string _hideCurveName;
    public float _moveTime;
    public string _moveCurveName;

    protected ListCardModelTool(GComponent? parent, string url, Vector2 hideOffsetPos, Vector2 hideOffsetScale,
        float hideTime, string hideCurveName, float moveTime, string moveCurveName)
    {
        _parent = parent;
        _url = url;
        _hideOffsetPos = hideOffsetPos;
        _hideOffsetScale = hideOffsetScale;
        _hideTime = hideTime;
        _hideCurveName = hideCurveName;
        _moveTime = moveTime;
        _moveCurveName = moveCurveName;
    }

    public void CreatSelf()
    {
        var created = UIPackage.CreateObjectFromURL(_url);
        if (created == null)
        {
            QDDebug.LogError(string.Format(CreateFailed, _url));
            return;
        }
        _self = created;
        _parent?.AddChild(created);
    }

    public virtual void RefreshCard(ListCardModelTool item)
    {
        _url = item._url;
        _hideOffsetPos = item._hideOffsetPos;
        _hideOffsetScale = item._hideOffsetScale;
        _hideTime = item._hideTime;
        _hideCurveName = item._hideCurveName;
        _moveTime = item._moveTime;
        _moveCurveName = item._moveCurveName;
        RefreshView();
    }

    public abstract void RefreshView();

    public void SetPos(Vector2 pos)
    {
        if (_self != null) _self.XY = pos;
    }

    /// <summary>
    /// After the delay the card flies on the named curve to the position and scale; the callback runs the flight's
    /// time later. Without the object, the curve manager or the curve, the card lands at once and calls back.
    /// </summary>
    public virtual void MoveTo(Vector2 targetPos, Vector2 targetScale, float time, string curveName, Action? callback, float delayTime)
    {
        Timers.Inst.Add(delayTime, 1, _ =>
        {
            var curves = AnimCurveManager.Current;
            if (_self == null || _self.IsDisposed || curves == null || !curves.myAnimCurves.ContainsKey(curveName))
            {
                Land(targetPos, targetScale);
                callback?.Invoke();
                return;
            }
            curves.MyCurveFlyTo(new FGUIAnimCurveInfo(_self, targetPos.X, targetPos.Y, targetScale.X, targetScale.Y, time), curveName);
            if (callback != null) Timers.Inst.Add(time, 1, _ => callback());
        });
    }

    void Land(Vector2 pos, Vector2 scale)
    {
        if (_self == null || _self.IsDisposed) return;
        _self.XY = pos;
        _self.Scale = scale;
    }

    public virtual void OldCardOutToDo() { }

    public virtual void CardMoveToDo() { }

    public virtual void NewCardInToDo() { }
}
