namespace QDRuna.Board;

/// <summary>
/// Scrolls the level camera through the points and is done when the camera reports the end of its move. A board
/// played without views has no camera: the play moves straight onto the last point's screen.
/// </summary>
public sealed class CameraMoveCmd : BaseCommand
{
    public readonly GridCameraPointConfig[] neadToPassedPoints;
    GridCamera? _camera;

    public CameraMoveCmd(GridCameraPointConfig[] points) => neadToPassedPoints = points;

    public override string ToString() => "CameraMoveCmd";

    public override void Start()
    {
        _camera = GridCamera.current;
        if (_camera == null)
        {
            MoveWithoutCamera();
            Done();
            return;
        }
        _camera.LookAtSequence(neadToPassedPoints);
        _camera.MoveCompleteEvent += CameraMoveComplete;
    }

    void MoveWithoutCamera()
    {
        var controller = QDRuna.Level.LevelController.Current;
        if (controller?.currGridView != null || neadToPassedPoints.Length == 0)
        {
            QDDebug.LogError("[CameraMoveCmd] no level camera to move");
            return;
        }
        controller?.MoveToScreenWithoutCamera(neadToPassedPoints[^1]);
    }

    void CameraMoveComplete(System.Numerics.Vector3 position)
    {
        _camera!.MoveCompleteEvent -= CameraMoveComplete;
        Done();
    }
}
