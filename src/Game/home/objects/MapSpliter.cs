using System.Numerics;
using Platform;

namespace QDRuna.Home;

/// <summary>
/// A placeholder that holds a piece of map scenery only while it is near the camera's view: the piece comes from
/// the map loader cache when the placeholder enters the extended view and goes back to it when it leaves.
/// </summary>
public sealed class MapSpliter : Behaviour
{
    public string spliterPath = "";
    public Transform? thisTF;
    public GameObject? spliterObj;

    protected override void Awake() => thisTF ??= Transform;

    protected override void Update()
    {
        if (thisTF == null || MapManager.Current?.mapCamera is not { } camera) return;
        Step(camera.CheckInMapCameraByViewport(thisTF.Position));
    }

    public void Step(bool inView)
    {
        if (inView && spliterObj == null) Attach();
        else if (!inView && spliterObj != null)
        {
            MapLoaderCache.Instance?.RemoveMapObj(spliterPath, spliterObj, false);
            spliterObj = null;
        }
    }

    void Attach()
    {
        if (thisTF == null || MapLoaderCache.Instance?.GetMapObj(spliterPath).mapObj is not { } made) return;
        made.SetActive(true);
        made.Transform.SetParent(thisTF, false);
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        made.Transform.LocalScale = Vector3.One;
        spliterObj = made;
    }
}
