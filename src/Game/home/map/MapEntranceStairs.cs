using Platform;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The entrance stairs: a decor object whose looks come with the stairs themselves and one assembly animation
/// per skin index, played in place of the look while the stairs are rebuilt.
/// </summary>
public class MapEntranceStairs : MapEnviromentObject
{
    /// <summary>Template settings: the stairs, and the assembly animation of each skin index.</summary>
    public GameObject? stairs;
    public GameObject?[] skinSpineAnis = [];

    public override void SetSkin(int index)
    {
        foreach (var ani in skinSpineAnis) ani?.SetActive(false);
        stairs?.SetActive(true);
        base.SetSkin(index);
    }

    public override void PlayChangeSkinAnim(bool isZuZhuangDongHua, int preIndex, float delayPlayChangeAni)
    {
        var assembly = isZuZhuangDongHua && CurrentSkinIndex >= 0 && CurrentSkinIndex < skinSpineAnis.Length ? skinSpineAnis[CurrentSkinIndex] : null;
        var parts = assembly?.GetComponentsInChildren<SpineAnimOneByOne>(true) ?? [];
        if (parts.Length == 0)
        {
            PlayAnim(MapObjectItem?.skinAnim ?? "", false, 0);
            return;
        }
        if (!SuppotAnimSkin)
        {
            foreach (var part in parts) part.PlayAnim(null, true, null);
            return;
        }
        var realSkin = _skinHolder?.Transform.Find(CurrentSkinIndex.ToString())?.GameObject;
        realSkin?.SetActive(false);
        assembly!.SetActive(true);
        IsPlayingZuZhuangAnim = true;
        int left = parts.Length;
        void PartEnded(string _)
        {
            if (--left > 0) return;
            if (realSkin != null && ReferenceEquals(realSkin, CurrSkin))
            {
                realSkin.SetActive(true);
                stairs?.SetActive(true);
            }
            assembly.SetActive(false);
            IsPlayingZuZhuangAnim = false;
        }
        foreach (var part in parts) part.PlayAnim(null, true, PartEnded);
    }
}
