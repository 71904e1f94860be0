/*
 * Shows an older floor template beside a floor that is changing its skin, then removes it.
 * MapFloorObject calls SetShow, which loads the template, plays the piece animations on one of the
 * two floors and starts the timed removal. The flag beAppear decides which floor animates and
 * which parent takes the template.
 */
using System.Collections;
using Platform;
using Platform.Routines;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The floor of a floor decor: while a new floor assembles, the template of the earlier floor shows beside it for
/// 2 s of real time and is destroyed half a second after it hides.
/// </summary>
public sealed class MapFloor : Behaviour
{
    public const float PreSkinSeconds = 2;
    public const float PreSkinDestroyDelay = 0.5f;

    public bool beAppear;
    public bool beAutoHide;
    public Transform? preUpFloorParent;
    public Transform? preDownFloorParent;
    public GameObject? preSkin;
    public float delayTime;

    protected override void Awake()
    {
        preUpFloorParent ??= Transform.Find("PreUp") ?? Transform;
        preDownFloorParent ??= Transform.Find("PreDown") ?? Transform;
    }

    public void SetShow(MapObjectItem row, int preIndex)
    {
        preSkin = AssetUtility.InstantiatePrefab(row.SkinPath(preIndex), false, true, true);
        // A failed load ends here, so neither floor animates and no removal is started.
        if (preSkin == null)
        {
            QDDebug.LogError("[MapFloor] SetShow: no floor template " + row.SkinPath(preIndex));
            return;
        }
        preSkin.SetActive(true);
        if (beAppear)
        {
            // The pieces are gathered before the template is attached, because its parent may be
            // this object or a child, and its pieces would then play too.
            PlayChangeSkinAnim(GetComponentsInChildren<SpineAnimOneByOne>(true));
            preSkin.Transform.SetParent(preDownFloorParent, false);
        }
        else
        {
            preSkin.Transform.SetParent(preUpFloorParent, false);
            PlayChangeSkinAnim(preSkin.GetComponentsInChildren<SpineAnimOneByOne>(true));
        }
        StartRoutine(RemovePreSkin(preSkin));
    }

    IEnumerator RemovePreSkin(GameObject shown)
    {
        yield return new WaitForSecondsRealtime(PreSkinSeconds);
        shown.SetActive(false);
        Destroy(shown, PreSkinDestroyDelay);
        // A later SetShow may have put a newer template in the field, so only the routine's own
        // one is cleared.
        if (preSkin == shown) preSkin = null;
    }

    public void PlayChangeSkinAnim(IReadOnlyList<SpineAnimOneByOne> components)
    {
        delayTime = 0;
        foreach (var component in components) component.PlayAnim(null, beAutoHide, null);
        // The last piece's delay is taken, not the largest; an empty list leaves 0.
        if (components.Count > 0) delayTime = components[^1].delay;
    }
}
