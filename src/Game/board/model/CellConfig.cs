/*
 * Turns one cell's JSON object into fields and back again. The JSON constructor pulls each setting
 * out by key, handing nested objects to their own config classes through Sub, and GetJsonData adds
 * a key only when the field differs from its "nothing here" value. The two halves must therefore
 * agree on key names and on those values: null for a sub-setting, false, 0, -1 or a zero
 * direction.
 */
using System.Numerics;
using QDRuna.Utils;

namespace QDRuna.Board;

/// <summary>
/// The level file's description of one cell: what it holds at the start and its fixed properties. The plain
/// constructor makes a disabled placeholder (a hole); one read from JSON is enabled unless it says otherwise
/// and leaves every absent sub-setting null.
/// </summary>
public sealed class CellConfig
{
    public AdditionConfig? addition = new();
    public ElementConfig? element = new();
    public ObstacleConfig? obstacle = new(ObstacleType.None, 0, 0);
    public ConveyorConfig? conveyor = new();
    public DyeRugConfig? dyeRug = new(ElementColor.None);
    public RoadNodeConfig? roadNode = new();
    /// <summary>
    /// -1 means no generator; 0 is an id like any other and is written out.
    /// </summary>
    public int generatorId = -1;
    public bool isShaft;
    public int teleporterId;
    public bool isFill;
    public Vector2 direction;
    public bool enable;
    public bool isExit;
    public bool hasJam;
    public int cameraTarget;
    public int cameraTargetOffset;
    public int cameraMoveToId;
    /// <summary>
    /// -1 means unset, because 0 is a level that GetJsonData can write.
    /// </summary>
    public int cameraWaterLevel = -1;
    public NozzleConfig nozzle;
    public CurtainConfig? curtain = new();
    public PlankConfig? plank = new();
    public CollectionConfig? collect;

    public CellConfig() { }

    /// <summary>
    /// The field initialisers run before this body, so each sub-setting must be assigned even when
    /// its key is absent; otherwise the placeholder object would stay and be written back as if the
    /// level had held it.
    /// </summary>
    public CellConfig(QDJSONObject json)
    {
        addition = Sub(json, "addition", j => new AdditionConfig(j));
        element = Sub(json, "element", j => new ElementConfig(j));
        obstacle = Sub(json, "obstacle", j => new ObstacleConfig(j));
        isShaft = json.GetBool("isShaft", false);
        teleporterId = json.GetInt("teleId", 0);
        isFill = json.GetBool("isFill", false);
        direction = DirectionUtil.intToV2(json.GetInt("direction", 0));
        enable = json.GetBool("enable", true);
        // A generator cell without a direction gets (0, -1), down. The test needs the direction
        // read above, and the filled-in value is written out explicitly on the next save.
        if (json.Get("generatorId") != null)
        {
            generatorId = json.GetInt("generatorId", -1);
            if (direction == Vector2.Zero) direction = new Vector2(0, -1);
        }
        isExit = json.GetBool("isExit", false);
        hasJam = json.GetBool("Jam", false);
        cameraTarget = json.GetInt("cameraTarget", 0);
        cameraMoveToId = json.GetInt("cameraMoveToId", 0);
        cameraTargetOffset = json.GetInt("cameraTargetOffset", 0);
        cameraWaterLevel = json.GetInt("cameraWaterLevel", -1);
        conveyor = Sub(json, "conveyor", j => new ConveyorConfig(j));
        roadNode = Sub(json, "roadNode", j => new RoadNodeConfig(j));
        // The rug is stored as a bare number, so Sub would reject it; testing for the key keeps an
        // absent rug (null) apart from a stored colour 0.
        dyeRug = json.Get("dyeRug") != null ? new DyeRugConfig((ElementColor)json.GetInt("dyeRug", 0)) : null;
        nozzle = new NozzleConfig(json.Get("nozzle"));
        curtain = Sub(json, "curtain", j => new CurtainConfig(j));
        plank = Sub<PlankConfig>(json, "plank", PlankConfig.Read);
    }

    /// <summary>
    /// Gives null both for a missing key and for a value that is not an object, so a number under
    /// "curtain" reads as no curtain and the reader is not called.
    /// </summary>
    static T? Sub<T>(QDJSONObject json, string key, Func<QDJSONObject, T?> read) where T : class
    {
        var value = json.Get(key);
        return value != null && value.isDict ? read(value) : null;
    }

    /// <summary>The cell's own JSON: only what it holds, an enabled empty cell as {"enable": true}.</summary>
    public QDJSONObject GetJsonData()
    {
        var json = QDJSONObject.CreateDict();
        if (addition != null) json.Add("addition", addition.GetJsonData());
        if (element != null) json.Add("element", element.GetJsonData());
        if (obstacle != null) json.Add("obstacle", obstacle.GetJsonData());
        if (conveyor != null) json.Add("conveyor", conveyor.GetJsonData());
        if (roadNode != null) json.Add("roadNode", roadNode.GetJsonData());
        if (dyeRug != null) json.Add("dyeRug", (int)dyeRug.color);
        if (curtain != null) json.Add("curtain", curtain.GetJsonData());
        if (plank != null) json.Add("plank", plank.GetJsonData());
        if (isShaft) json.Add("isShaft", true);
        if (teleporterId > 0) json.Add("teleId", teleporterId);
        if (isFill) json.Add("isFill", true);
        if (direction != Vector2.Zero) json.Add("direction", DirectionUtil.v2ToInt(direction));
        if (generatorId != -1) json.Add("generatorId", generatorId);
        if (nozzle.notNull) json.Add("nozzle", nozzle.GetJsonData());
        if (isExit) json.Add("isExit", true);
        if (hasJam) json.Add("Jam", true);
        // The offset, water level and disabled mark are written only beside a target: with
        // cameraTarget 0, a water level of 3 is dropped. Offset 0 is omitted as the reader's
        // default, while water level 0 is kept because that default is -1.
        if (cameraTarget > 0)
        {
            json.Add("cameraTarget", cameraTarget);
            if (!enable) json.Add("enable", false);
            if (cameraTargetOffset > 0) json.Add("cameraTargetOffset", cameraTargetOffset);
            if (cameraWaterLevel >= 0) json.Add("cameraWaterLevel", cameraWaterLevel);
        }
        if (cameraMoveToId > 0) json.Add("cameraMoveToId", cameraMoveToId);
        if (collect != null) json.Add("collection", collect.GetJsonData());
        // Must stay after the other additions, since it relies on the count to tell that nothing
        // was written; a disabled cell with nothing to write stays an empty object.
        if (json.count == 0 && enable) json.Add("enable", true);
        return json;
    }
}
