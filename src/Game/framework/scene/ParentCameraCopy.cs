using Platform;
using Platform.Rendering;
using QDRuna.Home;

namespace QDRuna;

/// <summary>Makes the camera on its object follow the home map's camera after every frame's updates.</summary>
public sealed class ParentCameraCopy : Behaviour
{
    Camera? thisCam;

    protected override void Start() => thisCam = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (!thisCam || MapManager.Current?.mapCamera?.camera is not { } source || !source) return;
        thisCam!.Transform.Position = source.Transform.Position;
        thisCam.Transform.Rotation = source.Transform.Rotation;
        thisCam.Aspect = source.Aspect;
        thisCam.OrthographicSize = source.OrthographicSize;
    }
}
