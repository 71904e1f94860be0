using Platform;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>
/// One switched object: while the event runs the template at <see cref="activityObjPath"/> is made once under its
/// parent and shown, and the normal object hides; otherwise the reverse. Parent and normal object are named by
/// their paths under the popup.
/// </summary>
public sealed class ActivityObjsConfigItem
{
    public string activityObjPath = "";
    public string activityObjParentPath = "";
    public string normalObjPath = "";
    public Transform? activityObjParent;
    public GameObject? normalObj;
    public GameObject? activityObj;

    public void Bind(Transform root)
    {
        if (activityObjParentPath.Length > 0) activityObjParent ??= root.Find(activityObjParentPath);
        if (normalObjPath.Length > 0) normalObj ??= root.Find(normalObjPath)?.GameObject;
    }

    public void Update(bool show)
    {
        if (show && activityObj == null && !string.IsNullOrEmpty(activityObjPath))
        {
            activityObj = AssetUtility.InstantiatePrefab(activityObjPath, true, true, true);
            if (activityObj != null && activityObjParent != null)
            {
                activityObj.Transform.SetParent(activityObjParent, false);
                activityObj.Transform.LocalScale = System.Numerics.Vector3.One;
                activityObj.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
                activityObj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            }
        }
        normalObj?.SetActive(!show);
        activityObj?.SetActive(show);
    }
}
