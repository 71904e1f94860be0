namespace QDRuna.Board;

/// <summary>Scrolls the level camera through the points and is done when the camera reports the end of its move.</summary>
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
            QDDebug.LogError("[CameraMoveCmd] no level camera to move");
            Done();
            return;
        }
        _camera.LookAtSequence(neadToPassedPoints);
        _camera.MoveCompleteEvent += CameraMoveComplete;
    }

    void CameraMoveComplete(System.Numerics.Vector3 position)
    {
        _camera!.MoveCompleteEvent -= CameraMoveComplete;
        Done();
    }
}
