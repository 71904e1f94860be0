using System.Numerics;
using Platform;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.Board;

/// <summary>Two waiting places just outside the left and right edges of the view, where flying mobs wait to enter the board.</summary>
public sealed class AlternateFlyMobPlatform : Behaviour
{
    const int Places = 2;
    const float OutsideEdge = 0.7f;
    const float PlaceHeight = 5f;
    const float MobLift = 0.385f;

    public GameObject? platform;
    public GameObject[] mobs = [];

    /// <summary>Shows or hides the platform; an active one makes its two holders, right then left.</summary>
    public void Init(bool active)
    {
        GameObject.SetActive(active);
        if (!active) return;
        platform?.SetActive(false);
        mobs = new GameObject[Places];
        for (int i = 0; i < Places; i++)
        {
            var holder = new GameObject("flyMobHolder_" + i);
            holder.Transform.SetParent(Transform, false);
            mobs[i] = holder;
        }
        PlaceHolders();
    }

    /// <summary>The holders just outside the right and the left edge of the level's view; again when the screen changes shape.</summary>
    public void PlaceHolders()
    {
        float x = (LevelController.Current?.CameraWidth() ?? 0f) / 2f + OutsideEdge;
        for (int i = 0; i < mobs.Length; i++)
            if (mobs[i] != null) mobs[i].Transform.LocalPosition = new Vector3(i == 0 ? x : -x, PlaceHeight, 0);
    }

    /// <summary>Puts a view of the mob on the first free place; nothing when both hold a mob.</summary>
    public void AddMob(ElementModel model)
    {
        var holder = Array.Find(mobs, h => h != null && h.Transform.ChildCount == 0);
        if (holder == null || AssetUtility.CreateElement(model, false) is not { } view) return;
        LevelController.Current?.currGridView?.AddItem(view);
        view.StopAnim();
        view.Transform.SetParent(holder.Transform, true);
        view.Transform.LocalPosition = new Vector3(0, MobLift * view.Transform.LocalScale.Y, 0);
    }

    public GameObject? GetMobByIndex(int index) => index < 0 || mobs == null || index >= mobs.Length ? null : mobs[index];
}
