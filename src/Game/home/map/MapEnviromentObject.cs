using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// A decor object of the home map that wears one of its numbered looks: the build stages (negative indexes)
/// and the skins (0 and above). Looks are the children of "Skins" named by index, or templates at the row's
/// skin paths taken from the map object cache; the child "Collider" is the touch area. A change of look may
/// play an assembly animation; a tap plays the row's animation and sound and sends the main character to one of
/// the decoration's points; a long press on an editable decor opens its skin choice.
/// </summary>
public class MapEnviromentObject : MapObject
{
    public const int NoSkinShown = -9999;
    /// <summary>The index that <see cref="PlaySkinAni"/> reads as the current one.</summary>
    public const int CurrentSkinRequest = -999;
    public const string CannotChangeTip = "ui.element_cannot_changed";
    public const float TipHoldSeconds = 0.5f;
    const float ChangeAniDestroyDelay = 0.5f;

    /// <summary>Template settings.</summary>
    public bool beHasAni;
    public bool beDestroyByActive;
    public bool SuppotAnimSkin = true;
    public bool beAutoHideByChangeAni = true;

    readonly Dictionary<int, GameObject> skins = [];
    readonly Dictionary<int, string> skinAssetPaths = [];
    readonly Dictionary<string, GameObject> skinChangeAni = new(StringComparer.Ordinal);
    protected MapSkinAnim? _skinHolder;
    GameObject? _collider;
    bool hasClick;
    bool hasHoldPress;
    bool _editOpened;
    bool canShowTips = true;
    bool isHold, isShow;

    public int CurrentSkinIndex { get; private set; } = NoSkinShown;

    /// <summary>An assembly animation is playing.</summary>
    public bool IsPlayingZuZhuangAnim { get; protected set; }

    /// <summary>The object may not be edited (the decoration event locks some).</summary>
    public bool IsLock { get; set; }

    /// <summary>The look worn now, or none.</summary>
    public GameObject? CurrSkin { get; private set; }

    /// <summary>The skin indexes registered now.</summary>
    public IReadOnlyCollection<int> SkinIndexes => skins.Keys;

    protected override void OnCreate()
    {
        if (Transform.Find("Skins") is { } holder)
        {
            if (_skinHolder != null) QDDebug.LogError("[MapEnvironmentObject]Awake: too many Skins id = " + id);
            _skinHolder = holder.GameObject.GetComponent<MapSkinAnim>() ?? holder.GameObject.AddComponent<MapSkinAnim>();
            _collider = Transform.Find("Collider")?.GameObject;
            foreach (var child in holder.Children.ToList()) RegisterSkinChild(child.GameObject);
        }
        base.OnCreate();
    }

    void RegisterSkinChild(GameObject child)
    {
        if (!int.TryParse(child.Name, out int index))
            QDDebug.LogError($"[MapEnvironmentObject]Awake: {id} has a skin named {child.Name}, which is no number; it counts as 0.");
        if (skins.ContainsKey(index))
        {
            QDDebug.LogError("[MapEnvironmentObject]Awake: same skin skin.name = " + child.Name + ", id = " + id);
            return;
        }
        AddSkinForRoot(index, child);
        child.SetActive(false);
    }

    public virtual void AddSkinForRoot(int index, GameObject skin) => skins[index] = skin;

    public virtual void RemoveSkinFormRoot(int index) => skins.Remove(index);

    public override GameObject? GetSkin(int index) => skins.GetValueOrDefault(index);

    /// <summary>The asset path of a look, worked out once per index.</summary>
    public string? GetSkinAssetPath(int index)
    {
        if (skinAssetPaths.TryGetValue(index, out var path)) return path;
        if (MapObjectItem?.SkinPath(index) is not { } found) return null;
        skinAssetPaths[index] = found;
        return found;
    }

    /// <summary>Switches the touch area on or off.</summary>
    public void SetActive(bool active) => _collider?.SetActive(active);

    /// <summary>Wears a look; the same index again only re-applies visibility and the touch area.</summary>
    public override void SetSkin(int index)
    {
        ReleaseChangeAnimations();
        if (index != CurrentSkinIndex)
        {
            CurrSkin?.SetActive(false);
            CurrSkin = skins.GetValueOrDefault(index) ?? LoadSkin(index);
        }
        bool shown = false;
        if (CurrSkin != null)
        {
            shown = index < 0 || (MapObjectItem is { } row && MapUser is { } user && row.IsShow(user));
            CurrSkin.SetActive(shown);
        }
        SetActive(shown);
        CurrentSkinIndex = index;
    }

    /// <summary>A look from the map object cache, put under the skin holder and registered under its index.</summary>
    GameObject? LoadSkin(int index)
    {
        if (GetSkinAssetPath(index) is not { } path || MapLoaderCache.Instance?.GetMapObj(path).mapObj is not { } instance) return null;
        instance.Name = index.ToString();
        AddSkinForRoot(index, instance);
        if (_skinHolder != null) instance.Transform.SetParent(_skinHolder.Transform, false);
        return instance;
    }

    /// <summary>Assembly animations loaded from files and still around are released before the look changes.</summary>
    void ReleaseChangeAnimations()
    {
        if (skinChangeAni.Count == 0) return;
        foreach (var (path, ani) in skinChangeAni)
        {
            AssetBundleManager.Instance?.UnloadAssetBundleByAsset(path, false, false);
            Destroy(ani, ChangeAniDestroyDelay);
        }
        skinChangeAni.Clear();
    }

    /// <summary>
    /// Wears the look the object should have now; a built object that gives back its build stages returns every
    /// build-stage look except the current one to the map object cache.
    /// </summary>
    public override void RecoverSkin()
    {
        SetSkin(Skin);
        if (!beDestroyByActive || !IsActive()) return;
        foreach (var index in skins.Keys.Where(i => i < 0 && i != CurrentSkinIndex).ToList())
        {
            var skin = skins[index];
            if (GetSkinAssetPath(index) is { } path) MapLoaderCache.Instance?.RemoveMapObj(path, skin, false);
            else skin.SetActive(false);
            RemoveSkinFormRoot(index);
        }
    }

    public override void PlayAnim(string animName, bool loop, float startTime) => _skinHolder?.PlayAnim(animName, loop, startTime);

    /// <summary>Some part under the object plays its skeletal animations in sequence.</summary>
    bool HasSequencedParts() => GameObject.GetComponentsInChildren<SpineAnimOneByOne>(true).Length > 0;

    /// <summary>The animation of a change of look: the row's skin animation, or the assembly animation of the current look.</summary>
    public virtual void PlayChangeSkinAnim(bool isZuZhuangDongHua, int preIndex, float delayPlayChangeAni)
    {
        string skinAnim = MapObjectItem?.skinAnim ?? "";
        if (!isZuZhuangDongHua)
        {
            PlayAnim(skinAnim, false, 0);
            return;
        }
        if (id == "LivingRoomFloorBowlFish")
        {
            _skinHolder?.Transform.Find(CurrentSkinIndex.ToString())?.GameObject.SetActive(false);
            return;
        }
        if (!beHasAni && !HasSequencedParts())
        {
            PlayAnim(skinAnim, false, 0);
            return;
        }
        if (SuppotAnimSkin) PlaySuppotSkinAnim(CurrentSkinIndex, null, delayPlayChangeAni);
    }

    /// <summary>
    /// The assembly animation of one look, from its animation file or else a copy of the look itself: the look is
    /// hidden while the sequenced parts play, and shown again when the last has ended. Without sequenced parts the
    /// animation ends at once.
    /// </summary>
    public void PlaySuppotSkinAnim(int skinIndex, string? aniName, float delayPlayChangeAni)
    {
        if (_skinHolder == null || _skinHolder.Transform.Find(skinIndex.ToString())?.GameObject is not { } realSkin) return;
        var (ani, path) = ChangeAnimationObject(skinIndex, realSkin);
        ani.Transform.LocalScale = realSkin.Transform.LocalScale;
        IsPlayingZuZhuangAnim = true;
        if (ani.GetComponentInParent<SortingGroup>() is { } sorting)
        {
            sorting.Enabled = false;
            sorting.Enabled = true;
        }
        realSkin.SetActive(false);
        ani.SetActive(true);
        var parts = ani.GetComponentsInChildren<SpineAnimOneByOne>(true);
        int left = parts.Length;
        void PartEnded(string _)
        {
            if (--left <= 0) AssemblyEnded(realSkin, ani, path);
        }
        if (left == 0)
        {
            AssemblyEnded(realSkin, ani, path);
            return;
        }
        foreach (var part in parts)
        {
            if (delayPlayChangeAni != 0) part.delay = delayPlayChangeAni;
            part.PlayAnim(aniName, beAutoHideByChangeAni, PartEnded);
        }
    }

    (GameObject Ani, string? Path) ChangeAnimationObject(int skinIndex, GameObject realSkin)
    {
        var path = MapObjectItem?.SkinAniPath(skinIndex);
        if (path != null && AssetUtility.InstantiatePrefab(path) is { } loaded)
        {
            loaded.Transform.SetParent(_skinHolder!.Transform, false);
            loaded.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            loaded.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            loaded.Transform.LocalScale = System.Numerics.Vector3.One;
            skinChangeAni.TryAdd(path, loaded);
            return (loaded, path);
        }
        var copy = Instantiate(realSkin, realSkin.Transform.Position, realSkin.Transform.Rotation, _skinHolder!.Transform);
        copy.Name = realSkin.Name + "_Ani";
        return (copy, null);
    }

    void AssemblyEnded(GameObject realSkin, GameObject ani, string? path)
    {
        if (ReferenceEquals(realSkin, CurrSkin)) realSkin.SetActive(true);
        ani.SetActive(false);
        Destroy(ani, ChangeAniDestroyDelay);
        if (path != null && skinChangeAni.Remove(path)) AssetBundleManager.Instance?.UnloadAssetBundleByAsset(path, false, false);
        IsPlayingZuZhuangAnim = false;
    }

    /// <summary>A cutscene step's decor animation: the look shown and its assembly animation played; -999 is the current look.</summary>
    public void PlaySkinAni(int skinIndex, string animName)
    {
        if (string.IsNullOrEmpty(animName)) return;
        if (skinIndex == CurrentSkinRequest) skinIndex = CurrentSkinIndex;
        if (!beHasAni && !HasSequencedParts()) return;
        SetSkin(skinIndex);
        PlaySuppotSkinAnim(skinIndex, animName, 0);
    }

    public override void OnClick()
    {
        LastTapAccepted = !hasHoldPress;
        if (hasHoldPress)
        {
            hasHoldPress = false;
            return;
        }
        hasClick = true;
        if (MapObjectItem is not { } row) return;
        PlayClickFeedback(row);
        if (MapManager.Current is { } map && map.GetPoint(row.GetRandomPoint("C1")) is { } point) map.NextPoints = point;
    }

    /// <summary>The row's click animation ("Spine": a random one of its list while the object is active) and click sound.</summary>
    protected void PlayClickFeedback(MapObjectItem row)
    {
        if (row.clickAnim.Length > 0)
        {
            string anim = row.clickAnim;
            if (anim == "Spine") anim = IsActive() && row.clickAnimSpine.Count > 0 ? row.clickAnimSpine[QDRuna.Actions.QDRandom.Next(row.clickAnimSpine.Count)] : "";
            PlayAnim(anim, false, 0);
        }
        PlayClickSound(row.clickSound);
    }

    /// <summary>A tap was taken since the object was made.</summary>
    public bool HasClick => hasClick;

    /// <summary>The last tap was taken, not swallowed as the end of a long press.</summary>
    protected bool LastTapAccepted { get; private set; }

    static void PlayClickSound(string sound)
    {
        if (sound.Length == 0 || SoundManager.Instance is not { } sounds) return;
        if (sound.StartsWith("Assets/Art/AbResources/", StringComparison.Ordinal))
            sounds.PlaySoundBundle(sound.EndsWith(".wav", StringComparison.Ordinal) ? sound : sound + ".wav", 0, 1, false);
        else sounds.PlaySound(sound, 0, 1, false);
    }

    /// <summary>
    /// The long press, which marks the tap that ends it as swallowed. A decor without a skin id (and every decor
    /// while the map editor plays) shows the cannot-change tip after 0.5 s; an editable, unlocked decor opens its
    /// skin choice once the press has lasted 0.7 s (an unbuilt one shows the tip instead).
    /// </summary>
    public override void OnHoldPress(float holdTime)
    {
        if (Platform.UI.Stage.Inst.IsTouchOnUI) return;
        base.OnHoldPress(holdTime);
        hasHoldPress = holdTime > 0;
        if (MapObjectItem is not { } row) return;
        if (row.skinId.Length == 0 || MapEditorManager.BeMapEditorPlay)
        {
            if (holdTime >= TipHoldSeconds) ShowCannotChangeTip();
            return;
        }
        if (!SkinConfig.Current.CanEdit(row.skinId) || IsLock || EditorPressProgress.Current is not { } press) return;
        if (!isHold)
        {
            if (IsActive())
            {
                press.Show(PressPosition());
                isShow = true;
            }
            isHold = true;
        }
        if (holdTime >= TipHoldSeconds && !IsActive() && canShowTips)
        {
            canShowTips = false;
            ShowCannotChangeTip();
        }
        if (holdTime < 0)
        {
            press.Hide();
            MainWindow.Instance?.SetAllButtonTouchEnd(true);
            isHold = false;
            isShow = false;
            _editOpened = false;
            canShowTips = true;
            return;
        }
        float progress = (holdTime - MapObject.HoldThreshold) * 2;
        if (progress < 1)
        {
            if (isShow) press.UpdatePrograss(progress);
            return;
        }
        if (_editOpened || !isShow || !IsActive()) return;
        press.Hide();
        isShow = false;
        _editOpened = true;
        OpenSkinChoice(row.skinId);
    }

    /// <summary>Where the press indicator shows: the first touch, else the pointer.</summary>
    System.Numerics.Vector2 PressPosition()
    {
        var input = Runtime.Input;
        return input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition;
    }

    /// <summary>The long press has filled its bar: the construct panel opens on the decor and the home turns to editing.</summary>
    internal void OpenSkinChoice(string skinId)
    {
        if ((MapManager.Current?.User ?? GameManager.Instance?.User) is not { } user || ConstructPanel.ChoicesFor(skinId, user).Count == 0)
        {
            QDDebug.LogError("[MapEnviromentObject] " + id + " offers no skin choice; nothing opens.");
            return;
        }
        EventManager.ExecuteEvent(KelEnvController.UpdateEditerSkinEvent, skinId, SkinCustomizePanelEntry.LongPress, -1, true);
        EventManager.ExecuteEvent(KelEnvController.AnimtorOpenNormal);
        UserInfoWindow.Instance?.HideUIInfo(null);
        FairyUIManager.Instance?.ShowPanel(PanelName.ConstructPanel, PackageName.UI);
        PlayAnim("change", false, 0);
        if (ConstructPanel.instance is { } panel)
        {
            panel.Show(skinId, true, SkinCustomizePanelEntry.LongPress, -1, 0);
            panel.hided += () =>
            {
                EventManager.ExecuteEvent(FairyUIManager.AnimtorCloseNormal);
                UserInfoWindow.Instance?.ShowUIInfo(null);
            };
        }
        if (KelEnvController.Current is { } home) home.Status = KelEnvStatus.Editer;
    }

    static void ShowCannotChangeTip()
    {
        if (UserInfoWindow.Instance?.ContentPane is { } topBar)
            TipsManager.Instance?.ShowMyTipsOnClickPos(LangConfig.Current.GetLangByKey(CannotChangeTip), topBar);
    }
}
