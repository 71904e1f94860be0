using System.Numerics;
using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>Scripted camera moves: view points, positions, targets and the general move with its curve.</summary>
public sealed partial class MapCamera
{
    const float viewPointTime = 0.5f;

    public void ViewViewPoint(MapCameraViewPoint viewPoint)
        => MoveToLocalPosition(LocalPosition, viewPoint.TargetView, -1, viewPoint.cameraOrthographicSize, viewPointTime, false, MoveModel.Unset);

    /// <summary>Moves to show a world position; a time of 0 or less is a cut.</summary>
    public void ViewPosition(Vector3 world, float timeLength)
    {
        if (cameraTF == null) return;
        var start = LocalPosition;
        cameraTF.Position = world;
        var end = LocalPosition;
        MoveToLocalPosition(start, end, -1, -1, timeLength, false, MoveModel.Unset);
    }

    public void ViewTarget(Platform.Transform target, float timeLength) => ViewPosition(target.Position, timeLength);

    public void MoveToLocalPosition(Vector3 local, float timeLength) => MoveToLocalPosition(LocalPosition, local, -1, -1, timeLength, false, MoveModel.Unset);

    public void MoveToLocalPosition(Vector3 local, float timeLength, bool smoothFadeAnim, MoveModel model)
        => MoveToLocalPosition(LocalPosition, local, -1, -1, timeLength, smoothFadeAnim, model);

    /// <summary>
    /// The general scripted move. A smooth move follows its model's curve; a plain move farther than a screen
    /// diagonal accelerates over half a diagonal, cuts across the gap and decelerates onto the target; a shorter
    /// plain move eases in and out. Sizes of 0 or less leave the zoom alone.
    /// </summary>
    public void MoveToLocalPosition(Vector3 start, Vector3 end, float startOrthographicSize, float endOrthographicSize, float timeLength, bool smoothFadeAnim, MoveModel model)
    {
        FinishViewInfo();
        LocalPosition = end;
        if (startOrthographicSize > 0) OrthographicSize = startOrthographicSize;
        FixCamera();
        if (timeLength <= 0)
        {
            if (endOrthographicSize > 0) OrthographicSize = endOrthographicSize;
            FixCamera();
            FinishViewInfo();
            return;
        }
        var endFixed = LocalPosition;
        LocalPosition = start;
        FixCamera();
        var startFixed = LocalPosition;
        var delta = endFixed - startFixed;
        float size = OrthographicSize;
        float midSize = endOrthographicSize > 0 ? (size + endOrthographicSize) / 2 : -1;
        float halfDiagonal = size * _sceneDiagonalRate;
        if (smoothFadeAnim)
        {
            _viewInfo.Enqueue(new MapCameraViewPointInfo(endFixed, endOrthographicSize, timeLength, Curve(model)));
        }
        else if (delta.Length() > 2 * halfDiagonal)
        {
            var offset = delta / delta.Length() * halfDiagonal;
            _viewInfo.Enqueue(new MapCameraViewPointInfo(startFixed + offset, midSize, timeLength / 2, QDEaseMath.SineIn));
            _viewInfo.Enqueue(new MapCameraViewPointInfo(endFixed - offset, -1, 0, null));
            _viewInfo.Enqueue(new MapCameraViewPointInfo(endFixed, endOrthographicSize, timeLength / 2, QDEaseMath.SineOut));
        }
        else
        {
            _viewInfo.Enqueue(new MapCameraViewPointInfo(endFixed, endOrthographicSize, timeLength, QDEaseMath.SineInOut));
        }
        _viewInfo.Peek().Tigger(this);
    }

    public int PendingMoves => _viewInfo.Count;

    static MapCameraViewPointInfo.TimeFunc Curve(MoveModel model) => model switch
    {
        MoveModel.InOutQuad => QDEaseMath.QuadInOut,
        MoveModel.InOutCubic => QDEaseMath.CubicInOut,
        MoveModel.InOutQuart => QDEaseMath.QuartInOut,
        MoveModel.InOutCirc or MoveModel.InOutElastic => QDEaseMath.CircInOut,
        MoveModel.InOutBack => QDEaseMath.BackInOut,
        _ => QDEaseMath.SineInOut,
    };
}
