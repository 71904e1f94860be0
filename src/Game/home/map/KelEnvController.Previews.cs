/*
 * Runs a skin preview from request to end. StartPreviewSkins stores the callback, empties the
 * state of the last preview and hands the list to PreviewFurniture or PreviewNonFurniture, which
 * check each entry, record the skin to go back to and start the delayed change. Only when they
 * give back a focus object does the camera move and the popup open. An entry on another map ends
 * the attempt with a question, and a yes sends the whole request through StartPreviewSkins again
 * after the journey. The popup's inactive event leads through OnPreviewActived to EndPreviewSkins,
 * which restores from the same dictionary.
 */
using System.Collections;
using Platform;
using Platform.Routines;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// Previews of reward skins on the home map: each object's real skin is remembered, the camera goes to the first
/// object, the preview skins appear under the selection pulse half a second later and the preview popup opens;
/// when the popup reports the end the real skins come back.
/// </summary>
public sealed partial class KelEnvController
{
    /// <summary>
    /// Text with one placeholder, filled with the area's name; the text below takes the map's name.
    /// </summary>
    public const string PreviewLockTipsKey = "previewSkin_Lock_tips";
    public const string PreviewOtherMapKey = "Snowball_Preview_Confirmation";
    public const string EntranceCloudId = "IMEntrancecloud1";
    public const float PreviewShowDelay = 0.5f;
    /// <summary>The skin a decor given by its map object id is previewed in.</summary>
    const int NonFurniturePreviewSkin = 1;

    /// <summary>
    /// Null until the first StartPreviewSkins that finds a map; the value is the skin index
    /// EndPreviewSkins puts back.
    /// </summary>
    Dictionary<MapEnviromentObject, int>? _previewOrigalSkins;
    Action? _previewSkinEndCallback;
    string _previewSkinTrackSource = "";
    string _previewSkinTrackSkins = "";

    /// <summary>The skins shown by the running preview, in the order asked: each decor skin id with the choice it wears.</summary>
    readonly List<(string SkinId, int Index)> _previewedSkins = [];

    public IReadOnlyDictionary<MapEnviromentObject, int>? PreviewOrigalSkins => _previewOrigalSkins;

    /// <summary>The choices of the first previewed skin's set in their order, and which of them the preview shows; none before a preview.</summary>
    public (IReadOnlyList<SkinInfoItem> Choices, int Shown) PreviewedChoices()
    {
        // Shown is a position in the list, so -1 means nothing is selected.
        if (_previewedSkins.Count == 0) return ([], -1);
        var (skinId, index) = _previewedSkins[0];
        var choices = SkinConfig.Current.GetSkinInfoItemsBySkinID(skinId).OrderBy(c => c.index).ToList();
        // Turns the choice's index into its position after sorting: with indexes 1, 2 and 5, a
        // preview of 5 gives position 2. It is -1 when no choice has that index.
        return (choices, choices.FindIndex(c => c.index == index));
    }
    public string PreviewSkinTrackSkins => _previewSkinTrackSkins;
    public string PreviewSkinTrackSource => _previewSkinTrackSource;

    /// <summary>Starts a preview of skin keys (furniture) or map object ids; true when the preview popup opened.</summary>
    public bool StartPreviewSkins(bool isFurniture, List<string> skins, Action? callBack, string trackSource)
    {
        _previewSkinEndCallback = callBack;
        _previewSkinTrackSource = trackSource;
        // Stays empty if the start fails, since it is filled only after the focus object is known.
        _previewSkinTrackSkins = "";
        if (MapManager.Current is not { } map)
        {
            QDDebug.LogError("StartPreviewSkins : MapManager.Current is null!");
            return false;
        }
        (_previewOrigalSkins ??= []).Clear();
        _previewedSkins.Clear();
        // Each branch passes its own kind on, so that a restart after a map change takes the same
        // branch again.
        bool started = isFurniture
            ? PreviewFurniture(true, skins, callBack, trackSource, out var focusObj)
            : PreviewNonFurniture(false, skins, callBack, trackSource, out focusObj);
        // A started preview can still lack a focus object, for example with an empty list; then
        // the camera stays and no popup opens.
        if (!started || focusObj == null) return false;
        if (map.mapCamera is { } camera)
        {
            // A view point set on the object's indicator wins over the object's bare position.
            if (map.Indicators.TryGetValue(focusObj.id, out var indicator) && indicator.cameraViewPoint is { } viewPoint) camera.ViewViewPoint(viewPoint);
            else camera.ViewPosition(focusObj.Transform.Position, 0);
        }
        _previewSkinTrackSkins = isFurniture ? FurnitureTrackString(skins) : string.Join(";", skins);
        PopupPanelManager.Current?.ShowSkinPreviewBox();
        _previewSkinEndCallback = callBack;
        return true;
    }

    /// <summary>
    /// Joins the previewed choices as id.index: skin A in choice 2 and skin B in choice 1 give
    /// "A.2;B.1". Ids without a skin row are left out.
    /// </summary>
    static string FurnitureTrackString(List<string> skins)
    {
        var entries = new List<string>();
        foreach (var key in skins)
        {
            SkinInfoItem.GetItemKeyByKey(key, out var id, out int index);
            if (SkinConfig.Current.GetSkinItem(id) != null) entries.Add(id + "." + index);
        }
        return string.Join(";", entries);
    }

    /// <summary>
    /// Needs _previewOrigalSkins to exist, which StartPreviewSkins sees to. One failing key gives
    /// up the whole list before the routine starts, so no object changes its skin.
    /// </summary>
    public bool PreviewFurniture(bool isFurniture, List<string> skins, Action? callBack, string trackSource, out MapEnviromentObject? focusObj)
    {
        focusObj = null;
        var shown = new Dictionary<MapEnviromentObject, int>();
        foreach (var key in skins)
        {
            SkinInfoItem.GetItemKeyByKey(key, out var id, out int index);
            if (SkinConfig.Current.GetSkinItem(id) is not { } item)
            {
                QDDebug.LogError("StartPreviewSkins : skinItem = null, id : " + id);
                return false;
            }
            var choices = SkinConfig.Current.GetSkinInfoItemsBySkinID(id);
            if (choices.Count == 0)
            {
                QDDebug.LogErrorFormat("StartPreviewSkins : skinInfos's count = 0, skinId : {0}, skininfoId :{1}", id, item.skinInfoID);
                return false;
            }
            // The first choice's location stands for the whole set when the area is looked up.
            if (AreaConfig.Current.GetItem(choices[0].location) is not { } area)
            {
                QDDebug.LogError("StartPreviewSkins : no area row for the location " + choices[0].location + " of " + id);
                return false;
            }
            if (area.MapType != CurrentMapName)
            {
                ConfirmOtherMap(area, isFurniture, skins, callBack, trackSource);
                return false;
            }
            foreach (var obj in item.objs)
            {
                // An object that is missing from the map or has a negative skin index counts as
                // locked.
                if (MapManager.Current?.GetMapEnviromentObject(obj) is not { CurrentSkinIndex: >= 0 } decor)
                {
                    ShowPreviewLocked(area, callBack);
                    return false;
                }
                // The skin to go back to comes from the map user's data, not from what the object
                // wears now.
                _previewOrigalSkins![decor] = MapUserSkin(id);
                // If two keys name the same object, the later choice is shown, while the focus
                // stays on the first object found.
                shown[decor] = index;
                focusObj ??= decor;
            }
            _previewedSkins.Add((id, index));
        }
        StartRoutine(DelayShowPreviewSkins(shown, PreviewShowDelay));
        return true;
    }

    /// <summary>
    /// Takes map object ids and finds the skin through each object's row; like the furniture form
    /// it needs _previewOrigalSkins to exist.
    /// </summary>
    public bool PreviewNonFurniture(bool isFurniture, List<string> objids, Action? callBack, string trackSource, out MapEnviromentObject? focusObj)
    {
        focusObj = null;
        var shown = new Dictionary<MapEnviromentObject, int>();
        foreach (var objId in objids)
        {
            if (MapObjectConfig.Current.GetItem(objId) is not { } row)
            {
                QDDebug.LogError("The mapObject is null!! id : " + objId);
                return false;
            }
            var area = AreaConfig.Current.GetItem(row.areaId);
            // A missing area row also lands here, because null differs from the map's name; the
            // branch then logs instead of asking.
            if (area?.MapType != CurrentMapName)
            {
                if (area != null) ConfirmOtherMap(area, isFurniture, objids, callBack, trackSource);
                else QDDebug.LogError("StartPreviewSkins : no area row " + row.areaId + " for " + objId);
                return false;
            }
            // An object absent from the map is skipped and the rest are still previewed, unlike
            // furniture, where it stops the preview.
            if (MapManager.Current?.GetMapEnviromentObject(objId) is not { } decor) continue;
            _previewOrigalSkins![decor] = MapUserSkin(row.skinId);
            shown[decor] = NonFurniturePreviewSkin;
            focusObj ??= decor;
            _previewedSkins.Add((row.skinId, NonFurniturePreviewSkin));
        }
        StartRoutine(DelayShowPreviewSkins(shown, PreviewShowDelay));
        return true;
    }

    static string CurrentMapName => (GameManager.Instance?.User?.CurrentMap ?? MapType.House).ToString();

    /// <summary>
    /// The user set on the map comes before the player's own model; -1 means no user or no status
    /// for the skin.
    /// </summary>
    static int MapUserSkin(string skinId) => (MapManager.Current?.User ?? GameManager.Instance?.User)?.GetSkinStatus(skinId, true)?.CurrSkin ?? -1;

    static void ShowPreviewLocked(AreaItem area, Action? callBack)
    {
        var lang = LangConfig.Current;
        // The caller's callback runs on OK, as no preview popup will open to report an end.
        var info = new AlertInfo { content = string.Format(lang.GetLangByKey(PreviewLockTipsKey), lang.GetLangByKey("Name." + area.id)), onEnsure = callBack };
        PopupPanelManager.Current?.ShowAlert(PopupPanelType.Default, info, AlertType.OK);
    }

    /// <summary>The objects stand on another map: yes travels there and starts the preview again, no hands back to the caller.</summary>
    void ConfirmOtherMap(AreaItem area, bool isFurniture, List<string> skins, Action? callBack, string trackSource)
    {
        var lang = LangConfig.Current;
        var info = new AlertInfo
        {
            content = string.Format(lang.GetLangByKey(PreviewOtherMapKey), lang.GetLangByKey("Name." + area.MapType)),
            onCancel = callBack,
            onEnsure = () =>
            {
                // The area's map is text and must parse to a real map before the journey;
                // otherwise the error is logged and nothing starts.
                var map = MapConfig.Str2MapType(area.MapType);
                if (map == MapType.InValid)
                {
                    QDDebug.LogErrorFormat("区域[{0}]的maptype:[{1}]配置错误！", area.id, area.MapType);
                    return;
                }
                // The restart runs every check again, now against the map arrived at.
                GotoMapWithLoadingAnim(() => StartPreviewSkins(isFurniture, skins, callBack, trackSource), map, KelEnvStatus.None, KelEnvStatus.None);
            },
        };
        PopupPanelManager.Current?.ShowAlert(PopupPanelType.Default, info, AlertType.YesAndNo);
    }

    /// <summary>After the delay each object wears its preview skin under the selection pulse with its change animation.</summary>
    public IEnumerator DelayShowPreviewSkins(Dictionary<MapEnviromentObject, int>? skins, float delayTime)
    {
        if (skins == null) yield break;
        yield return new WaitForSeconds(delayTime);
        foreach (var (decor, index) in skins)
        {
            // The object may have been destroyed during the delay.
            if (decor.IsDestroyed) continue;
            decor.SetSkin(index);
            // CurrSkin is read after SetSkin, so the pulse goes on the skin the object wears from
            // now on.
            MapObjectSeletedEffect.Selected(decor.CurrSkin);
            decor.PlayChangeSkinAnim(false, -1, 0);
        }
    }

    public void OnPreviewActived(bool isActive)
    {
        // Only the popup's closing matters here; its opening changes nothing.
        if (!isActive) EndPreviewSkins();
    }

    /// <summary>Every previewed object that still exists wears its real skin again, then the caller's callback runs.</summary>
    public void EndPreviewSkins()
    {
        // The empty fallback covers an end reported before any preview has started.
        foreach (var (decor, index) in _previewOrigalSkins ?? [])
        {
            if (decor.IsDestroyed) continue;
            decor.SetSkin(index);
            if (decor.CurrSkin != null) MapObjectSeletedEffect.Cancel(decor.CurrSkin);
        }
        // Runs after the loop, so the caller finds the real skins already restored.
        _previewSkinEndCallback?.Invoke();
    }

    /// <summary>
    /// Does nothing while there is no map manager or its map has no such object.
    /// </summary>
    public void SetIEntranceCloudVisiable(bool isActive)
    {
        if (_mapManager?.MapObjects.GetValueOrDefault(EntranceCloudId) is { } cloud) cloud.GameObject.SetActive(isActive);
    }
}
