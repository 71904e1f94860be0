using Platform;
using Platform.Animation;
using Platform.Art;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// Icons, sprites and animation loaders: names turned into the pictures of rewards, props, skins, characters and
/// goals, and into the skeletal animations of characters and UI. A name whose source has nothing answers none,
/// except where a fallback is named: an icon template falls back to its default icon.
/// </summary>
public static partial class AssetUtility
{
    static readonly RuntimeScoped<Dictionary<string, Sprite?>> preLoadSprites = new(() => new(StringComparer.Ordinal));

    /// <summary>The goal pictures loaded so far, by resource path; kept for the whole run.</summary>
    public static IReadOnlyDictionary<string, Sprite?> PreLoadSpriteDict => preLoadSprites.Value;

    // ---- sprites of the image utility ----

    public static Sprite? CreateDiamondImage() => ImageUtil.GetSprite("Gold");
    public static Sprite? CreateHeartImage() => ImageUtil.GetSprite("UI_Icon_Life");
    public static Sprite? CreateStarImage() => ImageUtil.GetSprite("Star");
    public static Sprite? CreateUnlimitedEnergyImage() => ImageUtil.GetSprite("UnlimitedEnergy");
    public static Sprite? CreateDiscountVoucherImage() => ImageUtil.GetSprite("DiscountVoucher");
    public static Sprite? CreatePreLevelGroupIcon() => ImageUtil.GetSprite("Prelevel_Boosters_Group");
    public static Sprite? CreateIcon(string name) => ImageUtil.GetSprite(name);
    public static Sprite? CreateIconByImageUtil(string name) => ImageUtil.GetSprite(name);
    public static Sprite? GetImageBubbleSprite(string imgName) => ImageUtil.GetSprite(imgName);
    public static Sprite? CreateGamePropImage(PropsType type) => ImageUtil.GetSprite("Prop" + type);
    public static Sprite? CreateGamePropBigImage(PropsType type) => ImageUtil.GetSprite("BigProp" + type);
    public static Sprite? CreateGamePropImage(StartPropType type) => ImageUtil.GetSprite(type == StartPropType.Bloom ? "PropBroom" : "Prop" + type);
    public static Sprite? CreateGamePropBigImage(StartPropType type) => ImageUtil.GetSprite(type == StartPropType.Bloom ? "BigPropBroom" : "BigProp" + type);
    public static Sprite? CreateStartPropImage(StartPropType type) => ImageUtil.GetSprite("StartProp" + type);
    public static Sprite? CreateUnlimitedStartPropImage(StartPropType type) => ImageUtil.GetSprite("StartProp" + type);
    public static Sprite? CreateStartPropBigImage(StartPropType type) => ImageUtil.GetSprite("BigStartProp" + type);
    public static Sprite? CreateAutoStartPropImage(AutoStartPropType type) => ImageUtil.GetSprite("AutoStartProp" + type);

    /// <summary>The built-in avatar of an index; none, with one log line, for an index the avatars do not hold.</summary>
    public static Sprite? CreateHeadIconImage(int index, string? defaultName)
    {
        var sprite = HeadImageManage.Instance?.GetImageByIndex(index);
        if (sprite == null) Log.Warning("[AssetUtility] CreateHeadIconImage: no built-in avatar " + index);
        return sprite;
    }

    // ---- sprites by full path ----

    /// <summary>A skin item's icon picture; without one, the skin item's furniture drawing.</summary>
    public static Sprite? CreateSkinImage(string skinName)
        => LoadSprite($"Assets/Art/AbResources/KelUI/SkinIcons/{skinName}.png") ?? LoadSprite("Map/Decor/" + skinName);

    /// <summary>The bundle path of a task's icon: the name itself when it is a path, else its picture below "KelUI/TaskIcons/".</summary>
    public static string TaskIconPath(string name)
        => name.StartsWith("Assets/", StringComparison.Ordinal) ? name : $"Assets/Art/AbResources/KelUI/TaskIcons/{name}.png";

    /// <summary>
    /// A task's icon: from the task icons' bundle once it is on the device, else the built-in drawing of the same
    /// path (the bundle carries those drawings); none when nothing draws it.
    /// </summary>
    public static Sprite? CreateTaskIcon(string name)
    {
        var path = TaskIconPath(name);
        if (AssetBundleManager.Instance is { } bundles && bundles.IsBundleAssetOnDevice(path) && bundles.LoadAsset<Sprite>(path) is { } bundled) return bundled;
        return LoadSprite(path);
    }

    public static Sprite? CreateEditorViewIcon(string name) => LoadSprite($"Assets/Art/AbResources/KelEnv/UI/SkinEdit/{name}.png");

    /// <summary>The label background of the skin editor; the flag is not read.</summary>
    public static Sprite? CreateEditorBubble(bool isEditor = false) => LoadSprite("Assets/Art/AbResources/KelEnv/UI/SkinEdit/articleLabelBg.png");

    public static Sprite? CreateCloseupItemBg(string name) => LoadSprite(name);

    /// <summary>A character's head icon; a locked character shows its grey built-in picture.</summary>
    public static Sprite? CreateCharacterHeadIcon(string id, bool unlock)
        => unlock ? LoadSprite($"Assets/Art/AbResources/KelUI/Character/{id}/HeadIcon_{id}.png") : LoadSprite($"Character/HeadIconHui/HeadIcon_{id}_hui");

    public static Sprite? CreateCharacterPhoto(string id) => LoadSprite($"Assets/Art/AbResources/KelUI/Character/{id}/Photo_{id}.png");

    public static Sprite? CreateAreaSpliter(string area, string name) => LoadSprite($"Assets/Art/AbResources/KelEnv/Areas/AreasLock/{area}/{name}.png");

    public static Sprite? CreateBGSprite(string id) => LoadSprite(id);

    public static Sprite? CreateMultiLangSprite(string path) => LoadSprite(path);

    /// <summary>
    /// A sprite by path: a bundle path ("Assets/…" with its extension) is read from the packaged pictures once
    /// "Assets/" and the extension are removed, as every other path; none when nothing draws that name.
    /// </summary>
    /// <summary>A picture of an asset path: from its asset bundle when a bundle holds it, else the built-in picture of that name.</summary>
    public static Sprite? LoadSpriteAsset(string path)
    {
        if (AssetBundleManager.Instance is { } bundles && bundles.IsBundleAsset(path)) return bundles.LoadAsset<Sprite>(path);
        return LoadSprite(path);
    }

    static Sprite? LoadSprite(string path)
    {
        var key = Platform.Scenes.Templates.KeyOf(path);
        if (Path.HasExtension(key)) key = Path.ChangeExtension(key, null).Replace('\\', '/');
        var art = ArtLibrary.Current;
        return art.Has(key) ? art.Sprite(key) : null;
    }

    // ---- sprites from built-in templates ----

    /// <summary>The sprite shown by the built-in tutorial template of the name; none when the template or its sprite renderer is missing.</summary>
    public static Sprite? CreateTutorImage(string name)
        => Runtime.Current.Templates.Load("Tutorial/" + name)?.GetComponentInChildren<SpriteRenderer>(true)?.Sprite;

    /// <summary>The sprite of the built-in goal template "Requires/" + name, loaded once and kept for the run.</summary>
    public static Sprite? CreateRequireImage(string name, bool check = true)
    {
        var key = "Requires/" + name;
        var cache = preLoadSprites.Value;
        if (cache.TryGetValue(key, out var cached)) return cached;
        if (Runtime.Current.Templates.Load(key) is not { } template) return null;
        var sprite = template.GetComponentInChildren<SpriteRenderer>(true)?.Sprite;
        cache[key] = sprite;
        return sprite;
    }

    /// <summary>Starts loading a local mail's photo from the built-in pictures and answers the pending request.</summary>
    public static SpriteRequest CreateLocalMailPhoto(string name) => ArtLibrary.Current.LoadSpriteAsync($"LocalMailPhotos/{name}");

    /// <summary>The built-in UI effect template itself, not a copy.</summary>
    public static GameObject? CreateFaieyGUIEffect(string id) => Runtime.Current.Templates.Load($"FGUI/UIIEffect/{id}");

    /// <summary>The skeletal animation of a dialogue template itself: from the bundles for "Assets/" ids, else the built-in resources.</summary>
    public static SkeletonAnimation? GetDialogueUISpine(string id)
        => (id.Contains("Assets/") ? InstantiatePrefab(id, true, true, false) : Runtime.Current.Templates.Load(id))?.GetComponentInChildren<SkeletonAnimation>(true);

    // ---- icons by item kind ----

    /// <summary>The icon of a reward kind and sub-type; none for kinds without an icon.</summary>
    public static Sprite? CreateSystemItem(SysteItemType mainType, object? subType) => mainType switch
    {
        SysteItemType.StartProp => CreateStartPropImage(EnumOf<StartPropType>(subType)),
        SysteItemType.Prop => CreateGamePropImage(EnumOf<PropsType>(subType)),
        SysteItemType.Energy => CreateHeartImage(),
        SysteItemType.UnlimitEnergy => CreateUnlimitedEnergyImage(),
        SysteItemType.Diamond => CreateDiamondImage(),
        SysteItemType.Star => CreateStarImage(),
        SysteItemType.Skin => SkinRewardImage(subType?.ToString() ?? ""),
        SysteItemType.AutoStartProp => EnumOf<AutoStartPropType>(subType) switch
        {
            AutoStartPropType.Line or AutoStartPropType.Line_H or AutoStartPropType.Line_V => CreateStartPropImage(StartPropType.Stripe),
            AutoStartPropType.Square => CreateStartPropImage(StartPropType.Square),
            AutoStartPropType.ColorBomb => CreateStartPropImage(StartPropType.ColorBomb),
            var other => CreateAutoStartPropImage(other),
        },
        SysteItemType.UnlimitedStartProp => CreateUnlimitedStartPropImage(EnumOf<StartPropType>(subType)),
        SysteItemType.DiscountVoucher => CreateDiscountVoucherImage(),
        _ => null,
    };

    /// <summary>The icon of a reward's system id ("StartProp-Stripe"); none for a system id that does not read.</summary>
    public static Sprite? CreateSystemItem(string systemId)
    {
        try
        {
            UserModel.GetTypeBySystemId(systemId, out var type, out var subType);
            return CreateSystemItem(type, subType);
        }
        catch (ArgumentException)
        {
            QDDebug.LogError("[AssetUtility] CreateSystemItem: not a system id: " + systemId);
            return null;
        }
    }

    /// <summary>
    /// A skin reward's picture: the icon of the look it gives ("id_index"), so that it shows that look and not the
    /// object's plain drawing; a bare skin item id shows its item's drawing.
    /// </summary>
    static Sprite? SkinRewardImage(string key)
    {
        if (SkinConfig.Current.GetItem(key) is { } look && CreateSkinImage(look.icon) is { } picture) return picture;
        return SkinItemOf(key) is { } skin ? CreateSkinImage(skin.id) : null;
    }

    /// <summary>The skin item of a skin key ("id_index"), or of a bare skin item id.</summary>
    static SkinItem? SkinItemOf(string key)
    {
        int split = key.LastIndexOf('_');
        return (split > 0 ? SkinConfig.Current.GetSkinItem(key[..split]) : null) ?? SkinConfig.Current.GetSkinItem(key);
    }

    /// <summary>The icon of a platform item id, through its reward kind.</summary>
    public static Sprite? CreateSDKItemID(SDKItemID itemID)
    {
        SDKDataExtra.GetSystemTypeBySDKItemId((int)itemID, out var type, out int subType);
        return CreateSystemItem(type, subType);
    }

    /// <summary>An enum member from a sub-type given as the member, its number or its name; the zero member otherwise.</summary>
    static T EnumOf<T>(object? subType) where T : struct, Enum => subType switch
    {
        T value => value,
        int number => (T)Enum.ToObject(typeof(T), number),
        string text when Enum.TryParse<T>(text, out var parsed) => parsed,
        _ => default,
    };

    /// <summary>The icon template path of a name, by the first rule that holds; "IconPrefabs/" + name otherwise.</summary>
    public static string IconImagePath(string name)
    {
        const string activity = "Assets/Art/AbResources/Activity/";
        bool Starts(string prefix) => name.StartsWith(prefix, StringComparison.Ordinal);
        if (Starts("treasurechest")) return $"Assets/Art/AbResources/KelUI/CoinSaleGiftBox/{name}.prefab";
        if (name == "HalloweenBlackCatSaleIcon") return activity + "BlackCatSale/HalloweenBlackCatSaleIcon.prefab";
        if (name == "DayOfTheDead_Icon") return activity + "DayOfTheDeadSale/DayOfTheDead_Icon.prefab";
        if (Starts("Thanksgiving") || name == "InfinitePreboosterTimeIcon") return activity + $"ThanksgivingSale/{name}.prefab";
        if (name == "NewYearSaleIcon") return activity + "NewYearSale/NewYearSaleIcon.prefab";
        if (Starts("ChristmasSaleIcon")) return activity + $"ChristmasSale/{name}.prefab";
        if (Starts("WinterSaleIcon")) return activity + $"WinterSale/{name}.prefab";
        if (Starts("ValentineSale_BirdcageIcon")) return activity + "ValentineSale/ValentineSale_BirdcageIcon.prefab";
        foreach (var set in new[] { "Tea", "Sofa", "Package", "Clock" })
            if (Starts($"ASetofNewSales_{set}Icon")) return activity + $"ASetofNewSales_{set}/{name}.prefab";
        if (Starts("SpringSaleSeedIcon1") || Starts("SpringSaleSeedIcon2") || Starts("SpringSaleSeedIcon3")) return activity + $"SpringSale/{name}.prefab";
        if (Starts("PiggyBankIcon")) return activity + $"PiggyBank/{name}.prefab";
        if (Starts("EasterSaleIcon")) return activity + $"EasterSale/{name}.prefab";
        return "IconPrefabs/" + name;
    }

    /// <summary>
    /// The sprite of an icon template's UI image. A missing template falls back to the default icon, looked up in
    /// the built-in resources only and without a log line of its own; the copy is destroyed once read.
    /// </summary>
    public static Sprite? CreateIconImage(string name, string? defaultName)
    {
        var icon = InstantiatePrefab(IconImagePath(name), string.IsNullOrEmpty(defaultName));
        if (icon == null && !string.IsNullOrEmpty(defaultName)) icon = InstantiatePrefab("IconPrefabs/" + defaultName, false, false);
        if (icon == null) return null;
        var sprite = icon.GetComponentInChildren<Image>(true)?.Sprite;
        EngineObject.Destroy(icon);
        return sprite;
    }

    // ---- objects ----

    public static GameObject? CreateSpineRewardAnimationObj(string name) => InstantiatePrefab("UIRewardAnimation/" + name);

    /// <summary>A new object named after the template, scaled in all axes, holding an instance of it at its origin.</summary>
    public static GameObject CreateImageGameObject(string name, float scale)
    {
        var holder = new GameObject(name);
        holder.Transform.LocalScale = new System.Numerics.Vector3(scale);
        if (InstantiatePrefab(name) is { } image)
        {
            image.Transform.SetParent(holder.Transform, false);
            image.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        return holder;
    }

    /// <summary>The template of a character: the beach-party folder for "BeachLevel" ids, the character folder otherwise.</summary>
    public static string GetSpineCharactorPath(string id)
        => id.StartsWith("BeachLevel", StringComparison.Ordinal)
            ? $"Assets/Art/AbResources/Activity/BeachPartyEvent/Charactors/Spine/{id.Replace("BeachLevel", "")}/Spine.prefab"
            : $"Assets/Art/AbResources/KelUI/Character/{id}/Spine.prefab";

    /// <summary>The character path the character creators use: the ghost shares the template of character C1.</summary>
    static string CharacterTemplatePath(string id) => id == "Ghost" ? "Assets/Art/AbResources/KelUI/Character/C1/Spine.prefab" : GetSpineCharactorPath(id);

    /// <summary>A character's animation instance named after the id, its skeletal animation; none when missing.</summary>
    public static SkeletonAnimation? CreateCharacterSkeletonGraphic(string id)
    {
        if (InstantiatePrefab(CharacterTemplatePath(id)) is not { } character) return null;
        character.Name = id;
        return character.GetComponentInChildren<SkeletonAnimation>(true);
    }

    public static SkeletonAnimation? CreateCharacterSkeletonAnimation(string id) => ThrowAwayRead(CharacterTemplatePath(id));
    public static SkeletonAnimation? CreateRoleImageSpine() => ThrowAwayRead("Assets/Art/AbResources/KelUI/Character/Interactive/Spine.prefab");
    public static SkeletonAnimation? CreateRoleHeadEmo(string name) => ThrowAwayRead($"Assets/Art/AbResources/KelUI/Character/RoleEmo/{name}.prefab");
    public static SkeletonAnimation? CreateRoleBgSpine(string name) => ThrowAwayRead($"Assets/Art/AbResources/KelUI/Character/CustomBg/{name}.prefab");
    public static SkeletonAnimation? GetSkeletonAnimationFromPrefabe(string str) => ThrowAwayRead(str);

    /// <summary>A UI animation's skeletal animation, its instance handed back to the pool at once; only its data is read.</summary>
    public static SkeletonAnimation? CreateUISkeletonAnimation(string id)
    {
        if (InstantiatePrefab(UISpinePath(id)) is not { } instance) return null;
        var animation = instance.GetComponentInChildren<SkeletonAnimation>(true);
        PoolDestroy(instance, 0f, false);
        return animation;
    }

    /// <summary>
    /// A UI animation made from the skeleton data that the template's <see cref="LoadSpinTool"/> names; the
    /// template's instance goes back to the pool at once. None, with one log line, when the template, its tool
    /// or the tool's data is missing.
    /// </summary>
    public static SkeletonAnimation? CreateUISkeletonAnimation2(string id)
    {
        var path = UISpinePath(id);
        if (InstantiatePrefab(path, false) is not { } instance)
        {
            Log.Warning("[AssetUtility] CreateUISkeletonAnimation2: no template " + path);
            return null;
        }
        var data = instance.GetComponentInChildren<LoadSpinTool>(true)?.GetSkeletonData();
        PoolDestroy(instance, 0f, false);
        if (data == null)
        {
            Log.Warning("[AssetUtility] CreateUISkeletonAnimation2: " + path + " names no skeleton data");
            return null;
        }
        var animation = new GameObject(id).AddComponent<SkeletonAnimation>();
        animation.SkeletonDataName = data.Name;
        animation.Initialize(true);
        return animation;
    }

    static string UISpinePath(string id)
        => id.StartsWith("Assets/", StringComparison.Ordinal) || id.StartsWith("FGUI/", StringComparison.Ordinal) ? id : $"FGUI/UISpine/{id}";

    /// <summary>A curve template named after its name, reused when one is free; none when the curve is missing (the curve loader logs it once).</summary>
    public static CurveTemplate? CreateCurveTemplate(string name) => CurveTemplates.Create(name);

    public const string DefaultAwardItemView = "SystemAwardItemView/Default";

    /// <summary>
    /// The reward view of a template; a path that is empty, missing or whose template carries no view gives the
    /// default view, with one log line for a missing or wrong one.
    /// </summary>
    public static SystemAwardItemView? CreateSystemAwardItemView(string? path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            var instance = InstantiatePrefab(path, false);
            if (instance?.GetComponent<SystemAwardItemView>() is { } view) return view;
            if (instance != null) PoolDestroy(instance, 0f, false);
            Log.Warning("[AssetUtility] CreateSystemAwardItemView: " + path + (instance == null ? " is missing" : " carries no reward view") + "; the default view is used");
        }
        return InstantiatePrefab(DefaultAwardItemView)?.GetComponent<SystemAwardItemView>();
    }

    public const string RewardItemTemplate = "UIRewardAnimation/RewardItem";
    public const string HeartCurve = "Heart_flying";
    public const string PropCurve = "IceCreamProp_Fly";
    public const string HeartParticle = "Effects/Particle/Gold/Heart_flying_Particle";
    public const string GoldParticle = "Effects/Particle/Gold/Gold_flying_y";

    /// <summary>
    /// The small reward object that flies into the resource bar: a fresh copy of the built-in reward item under
    /// <paramref name="parent"/>, showing the item's picture and amount, its flight set by the item's kind.
    /// </summary>
    public static GameObject? CreateRewardItem(SystemAwardItem item, Transform? parent)
    {
        var template = Runtime.Current.Templates.Load(RewardItemTemplate);
        if (template == null)
        {
            QDDebug.LogError("[AssetUtility] RewardItem is null.");
            return null;
        }
        var copy = EngineObject.Instantiate(template);
        if (parent != null) copy.Transform.SetParent(parent, false);
        ImageUtil.SetImageWithSpriteNativeSize(copy.GetComponentInChildren<Image>(true), CreateSystemItem(item.type, item.subType));
        if (copy.GetComponentInChildren<Text>(true) is { } amount) amount.Value = item.numToString();
        if (copy.GetComponentInChildren<FlyProp>(true) is { } fly)
        {
            fly.item = item;
            (fly.customCurve, fly.customParticle) = item.type switch
            {
                SysteItemType.Energy or SysteItemType.UnlimitEnergy => (HeartCurve, HeartParticle),
                SysteItemType.Diamond => (null, GoldParticle),
                _ => ((string?)PropCurve, GoldParticle),
            };
        }
        return copy;
    }

    /// <summary>The skeletal animation of a fresh instance, which the engine removes at the end of the frame; callers read its data at once.</summary>
    static SkeletonAnimation? ThrowAwayRead(string path)
    {
        if (InstantiatePrefab(path) is not { } instance) return null;
        var animation = instance.GetComponentInChildren<SkeletonAnimation>(true);
        EngineObject.Destroy(instance);
        return animation;
    }
}
