using System.Numerics;
using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.Utils;

namespace QDRuna.App;

/// <summary>
/// The board view creators: each builds the scene object of a board item through <see cref="InstantiatePrefab"/>,
/// placed in board coordinates (one cell per unit, x the column, y the row). Holder shape: an empty holder at the
/// cell carries the view and holds the template instance at its origin, the part that goes back to the pool.
/// Direct shape: the instance itself stands at the cell and carries its view. Pooled instances keep what their
/// last user left, so every creator resets position, scale, rotation, alpha and running actions.
/// </summary>
public static partial class AssetUtility
{
    const float PieceScale = 0.61f;

    /// <summary>The skin of a water cell; the water's top row is drawn with the surface skin instead.</summary>
    public const string WaterSkin = "Water";
    public const string WaterSurfaceSkin = "WaterSurface";

    /// <summary>The special pieces built in the direct shape, each with the view class its template carries.</summary>
    static readonly HashSet<ElementType> DirectShapeElements =
    [
        ElementType.CottonCandy, ElementType.Button, ElementType.Table, ElementType.Lamp, ElementType.CuckooClock,
        ElementType.Door, ElementType.Key, ElementType.Statue, ElementType.Telephone, ElementType.Lawnmower,
        ElementType.MarkedJelly, ElementType.RedCarpetRolls, ElementType.TrainTicket, ElementType.TrainCarriage,
        ElementType.TrainStation, ElementType.BakeEventElement, ElementType.FlowerPlanting,
        ElementType.Clock,
    ];

    static readonly Dictionary<ObstacleType, string> ObstaclePaths = new()
    {
        [ObstacleType.Pretzel] = "Level/Obstacles/Pretzel",
        [ObstacleType.Chain] = "Level/Obstacles/SpineChain",
        [ObstacleType.Container] = "Level/Obstacles/Container",
        [ObstacleType.IceBlock] = "Level/Obstacles/IceBlock",
    };

    static string SpineElementsPath => GameConfig.Instance?.GetSpineElementResName() ?? "Level/Elements/SpineElements";

    // ---- pieces ----

    /// <summary>The view of a piece: special kinds in the direct shape, all others on a holder named after the model.</summary>
    public static Element? CreateElement(ElementModel model, bool mask)
    {
        var config = ElementCreateConfig.Instance?.GetElementCreateConfig(model.type.ToString());
        var path = config?.GetCreatePath(model.subType) ?? SpineElementsPath;
        float s = config?.localScale.X ?? PieceScale;
        return DirectShapeElements.Contains(model.type) ? CreateDirectElement(model, mask, path, s) : CreateHeldElement(model, mask, config, path, s);
    }

    static Element? CreateDirectElement(ElementModel model, bool mask, string path, float s)
    {
        if (Instance(path, "Spine" + model.name, new Vector3(model.col, model.row, 0), new Vector3(s, s, 1)) is not { } instance) return null;
        if (instance.GetComponent<Element>() is not { } view)
        {
            QDDebug.LogError($"[AssetUtility]CreateElement: the template {path} carries no piece view.");
            EngineObject.Destroy(instance);
            return null;
        }
        SetUp(view, model, mask, instance);
        return view;
    }

    static Element? CreateHeldElement(ElementModel model, bool mask, CreateConfig? config, string path, float s)
    {
        if (Instance(path, "Spine" + model.name, Vector3.Zero, new Vector3(s, s, 1)) is not { } instance) return null;
        var holder = Holder(model.name, model.row, model.col, instance);
        var view = model.type == ElementType.Fairy ? holder.AddComponent<ElementFairy>() : holder.AddComponent<Element>();
        SetUp(view, model, mask, instance);
        view.SetOrderLayerId(0, 0);
        view.elementViewBase ??= holder.GetComponentInChildren<ElementViewBase>(true);
        if (model.isBook) SetUpBook(model, instance, s);
        if (model.type == ElementType.Bomb && model.subType != (int)BombType.BigBomb2x2 && !string.IsNullOrEmpty(config?.effectPath))
            InitBombSparkle(view, model);
        return view;
    }

    static void SetUpBook(ElementModel model, GameObject instance, float s)
    {
        var t = instance.Transform;
        if (t.ChildCount > 0 && model.targetColor != ElementColor.None
            && t.GetChild(0).GameObject.GetComponentInChildren<SkeletonAnimation>(true) is { } cover)
            cover.InitialSkinName = "brick" + (int)model.targetColor + "_0";
        if (t.ChildCount > 1 && t.GetChild(1).GameObject.GetComponentInChildren<Platform.Rendering.TextRenderer>(true) is { } count)
            count.Text = model.targetNum.ToString();
        t.LocalScale = new Vector3(s * model.colSpan / 3f, s * model.rowSpan / 3f, 1);
    }

    /// <summary>Hands the sparkle pieces of a bomb to its picked anchors: anchor 1 for a cross bomb, none for others.</summary>
    static void InitBombSparkle(Element view, ElementModel model)
    {
        if (view.Transform.ChildCount == 0) return;
        var anchors = view.Transform.GetChild(0).Children.ToArray();
        var pieces = anchors.SelectMany(a => a.Children.ToArray()).ToList();
        int next = 0;
        for (int i = 0; i < anchors.Length; i++)
        {
            bool picked = i == 1 && model.subType == (int)BombType.Cross;
            if (!picked)
            {
                anchors[i].GameObject.SetActive(false);
                continue;
            }
            if (next < pieces.Count)
            {
                var piece = pieces[next++];
                piece.SetParent(anchors[i], false);
                piece.LocalPosition = Vector3.Zero;
                piece.LocalRotation = Quaternion.Identity;
                piece.LocalScale = Vector3.One;
            }
            if (!anchors[i].GameObject.ActiveSelf) anchors[i].GameObject.SetActive(true);
        }
    }

    /// <summary>A bubble in the piece template, showing its still pose.</summary>
    public static GameObject? CreateBubble(bool mask)
    {
        if (Instance(SpineElementsPath, "SpineBubble", Vector3.Zero, new Vector3(PieceScale, PieceScale, 1)) is not { } bubble) return null;
        bubble.InitSpineAnim("Bubble", "still", false);
        return bubble;
    }

    // ---- obstacles and floor layers ----

    /// <summary>The view of an obstacle on a holder named after the model, its template chosen by the kind.</summary>
    public static Obstacle? CreateObstacle(ObstacleModel model, bool mask)
    {
        var path = model.type == ObstacleType.Bubble ? SpineElementsPath : ObstaclePaths.GetValueOrDefault(model.type);
        if (path == null)
        {
            QDDebug.LogError($"[AssetUtility]CreateObstacle: no template for the obstacle kind {model.type}.");
            return null;
        }
        // A bubble is drawn by the piece template, at the pieces' scale.
        var scale = model.type == ObstacleType.Bubble ? new Vector3(PieceScale, PieceScale, 1) : Vector3.One;
        if (Instance(path, "Spine" + model.name, Vector3.Zero, scale) is not { } instance) return null;
        var holder = Holder(model.name, model.row, model.col, instance);
        Obstacle view = model.type == ObstacleType.Container ? holder.AddComponent<ObstacleContainer>() : holder.AddComponent<Obstacle>();
        SetUp(view, model, mask, instance);
        return view;
    }

    /// <summary>The obstacle view a template carries itself, at the obstacle's cell.</summary>
    public static Obstacle? CreateObstacle(string resPath, ObstacleModel model, bool mask)
    {
        if (Instance(resPath, "Spine" + model.name, new Vector3(model.col, model.row, 0), Vector3.One) is not { } instance) return null;
        if (instance.GetComponent<Obstacle>() is not { } view)
        {
            QDDebug.LogError($"[AssetUtility]CreateObstacle: the template {resPath} carries no obstacle view.");
            EngineObject.Destroy(instance);
            return null;
        }
        SetUp(view, model, mask, instance);
        return view;
    }

    /// <summary>The view of a floor layer on a holder named after the model, from the layer's own template.</summary>
    public static Addition? CreateAddition(AdditionModel model, bool mask)
    {
        if (Instance(model.ResPath, "Spine" + model.name, Vector3.Zero, new Vector3(1.45f, 1.45f, 1)) is not { } instance) return null;
        var holder = Holder(model.name, model.row, model.col, instance);
        var view = Addition.Factory.Create(holder, model.type);
        SetUp(view, model, mask, instance);
        return view;
    }

    public static DyeRugView? CreateDyeRug(DyeRug model, bool mask = true)
    {
        if (Instance("Level/Additions/SpineAddition", "SpineDyeRug", Vector3.Zero, new Vector3(1.55f, 1.55f, 1)) is not { } instance) return null;
        var holder = Holder("DyeRug" + model.color, model.pos.row, model.pos.col, instance);
        var view = holder.AddComponent<DyeRugView>();
        view.pooledObj = instance;
        view.isGridMasked = mask;
        view.dyeRug = model;
        return view;
    }

    public static JamView? CreateJamView(CellModel cellModel, bool mask = true)
    {
        if (Instance("Level/Additions/SpineAddition", "SpineJam", Vector3.Zero, new Vector3(PieceScale, PieceScale, 1)) is not { } instance) return null;
        var holder = Holder("Jam", cellModel.row, cellModel.col, instance);
        var view = holder.AddComponent<JamView>();
        view.pooledObj = instance;
        view.isGridMasked = mask;
        view.cell = cellModel;
        view.UpdateSkin("Jam_1");
        return view;
    }

    /// <summary>One cell of water on the board: the floor layers' template with the skin, see-through, on a holder "Water" at the origin.</summary>
    public static Transform? CreateWaterView(string skin = WaterSkin)
    {
        if (Instance("Level/Additions/SpineAddition", "SpineJam", Vector3.Zero, new Vector3(PieceScale, PieceScale, 1)) is not { } instance) return null;
        instance.InitSpineAnim(skin, null, false);
        instance.SetAlpha(0.7f);
        var holder = Holder("Water", 0, 0, instance);
        Mask(holder, true);
        return holder.Transform;
    }

    /// <summary>The view of a border: a wall between columns stands upright, one between rows lies turned.</summary>
    public static BorderView? CreateBorderView(BorderModel model, bool mask = true)
    {
        bool odd = model.key2 % 2 != 0;
        var scale = odd ? new Vector3(PieceScale, PieceScale, 1) : new Vector3(PieceScale, -PieceScale, 1);
        if (Instance("Level/Elements/BarrierWall", "SpineBarrierWall", Vector3.Zero, scale) is not { } instance) return null;
        if (!odd) instance.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        var holder = new GameObject("Border");
        instance.Transform.SetParent(holder.Transform, false);
        holder.Transform.LocalPosition = new Vector3(model.key2 / 2f, model.key1 / 2f, 0);
        var view = holder.AddComponent<BorderView>();
        view.pooledObj = instance;
        view.isGridMasked = mask;
        view.border = model;
        view.UpdateSkin("BarrierWall");
        return view;
    }

    // ---- board features ----

    /// <summary>A conveyor piece at its cell, turned towards its exit and mirrored for a counter-clockwise turn; no view.</summary>
    public static GameObject? CreateConveyor(string name, GridPosition pos, Vector2 outDirection, bool isCounterClockWiseTurn, bool lowered)
    {
        const float s = 165f / 164f;
        if (Instance("Level/Conveyor/" + name, null, new Vector3(pos.col, pos.row, lowered ? 0.1f : 0), new Vector3(isCounterClockWiseTurn ? -s : s, s, 1)) is not { } piece)
            return null;
        piece.Transform.LocalEulerAngles = new Vector3(0, 0, ConveyorRotation(outDirection, isCounterClockWiseTurn));
        Mask(piece, true);
        return piece;
    }

    /// <summary>The turn of a conveyor piece about z by its exit direction.</summary>
    public static float ConveyorRotation(Vector2 outDirection, bool isCounterClockWiseTurn) => ((int)outDirection.X, (int)outDirection.Y) switch
    {
        (0, 1) => isCounterClockWiseTurn ? 90 : -90,
        (-1, 0) => isCounterClockWiseTurn ? 180 : 0,
        (1, 0) => isCounterClockWiseTurn ? 0 : 180,
        (0, -1) => isCounterClockWiseTurn ? -90 : 90,
        _ => 0,
    };

    /// <summary>The template and turn of a track cell by the sum of its entry and exit sides; none for a sum outside the table.</summary>
    public static (string path, float rotation)? RoadNodeArt(int sideSum) => sideSum switch
    {
        2 or 4 or 6 => ("Level/TrainTracks/RoadNodeNormal", 90),
        8 or 16 or 24 => ("Level/TrainTracks/RoadNodeNormal", 0),
        10 => ("Level/TrainTracks/RoadNodeTurn", 0),
        12 => ("Level/TrainTracks/RoadNodeTurn", 90),
        18 => ("Level/TrainTracks/RoadNodeTurn", 270),
        20 => ("Level/TrainTracks/RoadNodeTurn", 180),
        _ => null,
    };

    public static RoadNodeView? CreateRoadNodeView(RoadNodeModel model)
    {
        int sum = (int)model.entrySide + (int)model.exitSide;
        if (RoadNodeArt(sum) is not var (path, rotation))
        {
            QDDebug.LogError($"[AssetUtility]CreateRoadNodeView: the track cell {model.name} has the side sum {sum}, which no track piece has.");
            return null;
        }
        if (Instance(path, "RoadNode", Vector3.Zero, Vector3.One) is not { } instance) return null;
        instance.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        var holder = Holder(model.name, model.row, model.col, instance);
        var view = holder.AddComponent<RoadNodeView>();
        SetUp(view, model, true, instance);
        return view;
    }

    public static OutBubbleNozzle? CreateOutBubbleNozzle(OutBubbleNozzleModel model, bool mask)
    {
        if (Instance("Level/OutElements/SpineOutBubbleNozzle", "SpineOutBubbleNozzle", Vector3.Zero, new Vector3(PieceScale, PieceScale, 1)) is not { } instance)
            return null;
        var holder = Holder(model.name, model.row, model.col, instance);
        var view = holder.AddComponent<OutBubbleNozzle>();
        SetUp(view, model, mask, instance);
        return view;
    }

    public static PortalView? CreatePortal(CellModel model)
    {
        if (Instance("Level/OutElements/Teleporters", $"Portal.{model.row}_{model.col}", new Vector3(model.col, model.row, 0), Vector3.One) is not { } portal)
            return null;
        var view = portal.GetComponent<PortalView>() ?? portal.AddComponent<PortalView>();
        view.pooledObj = portal;
        view.model = model;
        return view;
    }

    public static FanView? CreateFanView(CellModel model)
    {
        if (InstantiatePrefab("Level/OutElements/FanDown") is not { } fan) return null;
        var view = fan.GetComponent<FanView>() ?? fan.AddComponent<FanView>();
        view.pooledObj = fan;
        view.InitModel(model);
        return view;
    }

    /// <summary>The exit arrow of a cell, its idle animation looping.</summary>
    public static GameObject? CreateExit(CellModel model)
    {
        if (Instance("Level/OutElements/ArrowDown", $"Exit.{model.row}_{model.col}", new Vector3(model.col, model.row, 0), Vector3.One) is not { } arrow)
            return null;
        arrow.InitSpineAnim(null, "sanjiao_still", true);
        return arrow;
    }

    public static CurtainView? CreateCurtain(CurtainModel model)
    {
        if (Instance("Level/Elements/SpineCurtain", "Curtain", new Vector3(model.col, model.row, 0), Vector3.One) is not { } curtain) return null;
        var view = curtain.GetComponent<CurtainView>() ?? curtain.AddComponent<CurtainView>();
        view.pooledObj = curtain;
        view.model = model;
        return view;
    }

    public static PlankView? CreatePlank(PlankModel plank)
    {
        if (Instance("Level/Elements/SpinePlank", "Plank", new Vector3(plank.col, plank.row, 0), Vector3.One) is not { } instance) return null;
        var view = instance.GetComponent<PlankView>() ?? instance.AddComponent<PlankView>();
        view.pooledObj = instance;
        view.model = plank;
        return view;
    }

    /// <summary>A collectible's art from "Level/" + name; none when the template is missing.</summary>
    public static GameObject? CreateCollection(string name)
    {
        var collection = InstantiatePrefab("Level/" + name);
        if (collection != null) Mask(collection, true);
        return collection;
    }

    // ---- goals ----

    /// <summary>The goal picture of the level's goal bar: the configured template, else the built-in table; lamps and music notes follow the level's skin.</summary>
    public static GameObject? CreateTargetSpine(TargetType type) => InstantiatePrefab(TargetSpinePath(type));

    public static string TargetSpinePath(TargetType type)
    {
        var config = ElementCreateConfig.Instance is { targetCreateConfigs.Count: > 0 } table ? table.GetTargetCreateConfig(type) : null;
        var path = config?.defaultPathByLevelBarTop ?? DefaultTargetSpinePath(type);
        var skin = LevelController.Current?.levelSkinType ?? LevelSkinType.Normal;
        if (type is TargetType.Lamp or TargetType.EndlessWall && skin != LevelSkinType.Normal) path += skin;
        return path;
    }

    static string DefaultTargetSpinePath(TargetType type) => "Level/Require/" + type switch
    {
        TargetType.Waffle => "require_waffle",
        TargetType.CupCake => "require_cupCake",
        TargetType.Mice => "require_mice",
        TargetType.Envelope => "require_envelope",
        TargetType.Antique => "require_antique",
        TargetType.EndlessWall => "require_musicNote",
        TargetType.Button => "require_button",
        TargetType.MusicNote => "require_Chandelier",
        TargetType.Clock => "require_clock",
        TargetType.Umbrella => "require_umbrella",
        TargetType.Table => "require_table",
        TargetType.Door => "require_door",
        TargetType.Statue => "require_statue",
        TargetType.Lamp => "require_lamp",
        TargetType.Telephone => "require_telephone",
        TargetType.CuckooClock => "require_cuckooClock",
        TargetType.MarkedJelly => "require_MarkedElement",
        TargetType.TrainCarriage => "require_train",
        TargetType.Plank => "require_Plank",
        TargetType.FGUIAntique => "require_antique_fgui",
        _ => "require_element",
    };

    /// <summary>The object that flies from the board to the goal panel for a goal, unmasked; none for goals outside the table.</summary>
    public static GameObject? CreateFlyingTargetByTargetModel(TargetModel target, ElementModel? originalElem = null)
    {
        switch (target.type)
        {
            case ItemType.Obstacle when target.subType == (int)ObstacleType.Pretzel:
                return CreateObstacle(ObstacleModel.CreatePretzel(), false)?.GameObject;
            case ItemType.Addition when target.subType is (int)AdditionType.Tiles or (int)AdditionType.RedCarpet:
                var layer = AdditionModel.Factory.CreateLayer((AdditionType)target.subType, 1);
                var view = CreateAddition(layer, false);
                if (view != null && target.subType == (int)AdditionType.RedCarpet && InstantiatePrefab("Effects/Particles/target/target_flying2") is { } effect)
                {
                    effect.Transform.SetParent(view.Transform, false);
                    effect.Transform.LocalPosition = Vector3.Zero;
                    effect.Transform.LocalScale = Vector3.One;
                    effect.Transform.LocalRotation = Quaternion.Identity;
                }
                return view?.GameObject;
            case ItemType.Element when (ElementType)target.subType == ElementType.EndlessWell:
                var skin = LevelController.Current?.levelSkinType ?? LevelSkinType.Normal;
                return InstantiatePrefab(skin == LevelSkinType.Halloween ? "Level/Elements/MusicNoteHalloween" : "Level/Elements/MusicNote");
            case ItemType.Element when FlyingPiece(target, originalElem) is { } piece:
                return CreateElement(piece, false)?.GameObject;
            default:
                return null;
        }
    }

    static ElementModel? FlyingPiece(TargetModel target, ElementModel? collected)
    {
        var type = (ElementType)target.subType;
        ElementModel Piece(int subType = 0, ElementColor color = ElementColor.None, int hp = 1, Direction direction = Direction.None)
            => new(type, subType, color, hp, 1, 1, ElementColor.None, 0, 0, direction);
        return type switch
        {
            ElementType.Jelly => ElementModel.CreateJelly(target.color),
            ElementType.CupCake or ElementType.MusicNote or ElementType.MarkedJelly => Piece(),
            ElementType.Waffle => ElementModel.CreateWaffle(1),
            ElementType.Button => ElementModel.CreateButtonElement(1, 0),
            ElementType.Climber => Piece(color: collected?.color ?? ElementColor.None),
            ElementType.Alternater => ElementModel.CreateAlternater(1),
            ElementType.Umbrella => Piece(collected?.subType ?? 0),
            ElementType.Table or ElementType.Lamp or ElementType.FireWork => Piece(hp: 0),
            ElementType.CuckooClock or ElementType.Door or ElementType.Statue or ElementType.Telephone or ElementType.TrainCarriage => Piece(),
            ElementType.Lawnmower => Piece(color: collected?.color ?? ElementColor.None, direction: collected?.direction ?? Direction.None),
            ElementType.FlyMob => ElementModel.CreateFlyMob(target.color),
            ElementType.WaterPot => Piece(color: collected?.color ?? target.color),
            ElementType.Mushroom => Piece(collected?.subType ?? 0),
            _ => null,
        };
    }

    // ---- board animations ----

    /// <summary>A new object "ButtonLine" holding the line animation at its world position.</summary>
    public static GameObject? CreateButtonLine() => Wrapped("Level/Elements/SpineButtonLine", "ButtonLine", true);

    public static GameObject? CreateLightRoad() => Wrapped("Level/Road/LightRoad", "LightRoad", false);

    public static GameObject? CreateSelectAnim()
    {
        var wrapper = Wrapped("Level/Grid/SpineSelect", "SelectAnim", false);
        if (wrapper != null) wrapper.Transform.GetChild(0).LocalScale = new Vector3(PieceScale, PieceScale, PieceScale);
        return wrapper;
    }

    public static GameObject? CreateStarStampAnim()
    {
        var wrapper = Wrapped("Level/Grid/StarStamp", "StarStamp", false);
        if (wrapper != null) wrapper.Transform.LocalScale = new Vector3(PieceScale, PieceScale, PieceScale);
        return wrapper;
    }

    public const string ComboTemplate = "Level/Grid/SpineCombo";

    /// <summary>The combo announcement; none, with one log line, without its template.</summary>
    public static ComboAnim? CreateComboAnim()
    {
        var combo = InstantiatePrefab(ComboTemplate, false)?.GetComponent<ComboAnim>();
        if (combo == null) Log.Warning("[AssetUtility] CreateComboAnim: no combo template " + ComboTemplate);
        return combo;
    }

    /// <summary>The prop of a cartoon customer, "Level/CartoonCustomer/" + the customer's name in lower case + "Prop".</summary>
    public static GameObject? CreateMixedCartoonCustomerProp(MixedCustomerType type)
        => InstantiatePrefab(MixedCartoonCustomerPropPath(type));

    public static string MixedCartoonCustomerPropPath(MixedCustomerType type)
        => "Level/CartoonCustomer/" + type.ToString().ToLowerInvariant() + "Prop";

    /// <summary>A booster's animation, played once from its start.</summary>
    public static GameObject? CreateUsePropAnim(string name)
    {
        var anim = InstantiatePrefab("Effects/Spine/" + name);
        anim.ShowSpineAnim(name, false, 0f);
        return anim;
    }

    /// <summary>The level background curtains, always a fresh copy of the built-in template.</summary>
    public static GameObject? CreateLevelBgCurtains() => Runtime.Current.Templates.Instantiate("Level/Bg/Curtains");

    /// <summary>The fairy's entrance, always a fresh copy of the built-in template.</summary>
    public static GameObject? CreateFairyEnter() => Runtime.Current.Templates.Instantiate("Level/Bg/fairy_Enter");

    // ---- shared steps ----

    /// <summary>An instance of the template, reset: named (when a name is given), at the local position and scale, unturned, opaque, its actions stopped.</summary>
    static GameObject? Instance(string path, string? name, Vector3 position, Vector3 scale)
    {
        if (InstantiatePrefab(path) is not { } instance) return null;
        if (name != null) instance.Name = name;
        var t = instance.Transform;
        t.LocalPosition = position;
        t.LocalScale = scale;
        t.LocalRotation = Quaternion.Identity;
        instance.SetAlpha(1f);
        instance.StopAllActions();
        if (!instance.ActiveSelf) instance.SetActive(true);
        return instance;
    }

    /// <summary>An empty holder at the cell with the instance at its origin.</summary>
    static GameObject Holder(string name, int row, int col, GameObject instance)
    {
        var holder = new GameObject(name);
        holder.Transform.LocalPosition = new Vector3(col, row, 0);
        instance.Transform.SetParent(holder.Transform, false);
        instance.Transform.LocalPosition = Vector3.Zero;
        return holder;
    }

    static GameObject? Wrapped(string path, string name, bool worldPositionStays)
    {
        if (InstantiatePrefab(path) is not { } instance) return null;
        var wrapper = new GameObject(name);
        instance.Transform.SetParent(wrapper.Transform, worldPositionStays);
        return wrapper;
    }

    static void SetUp(ItemView view, ItemModel model, bool mask, GameObject instance)
    {
        view.pooledObj = instance;
        view.isGridMasked = mask;
        view.model = model;
    }

    /// <summary>Clips the object to the running level's board mask, or draws it over the mask; nothing outside a level.</summary>
    public static void Mask(GameObject go, bool mask)
    {
        if (LevelController.Current?.gridMask is not { } gridMask) return;
        if (mask) gridMask.MaskGameObject(go);
        else gridMask.UnmaskGameObject(go);
    }
}
