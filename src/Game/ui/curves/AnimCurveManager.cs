/*
 * Routes each flight to the template that owns its curve and finishes by hand those whose name has
 * no template. Awake fills two separate dictionaries, scene and UI, so a name is found only
 * through the matching fly method. After the hand-over the template steps the flight in its own
 * Update; this class keeps no record of it. Its own Update only drains the end callbacks of
 * flights that never flew.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// The named flight curves: one template per name for scene flights and one for UI flights, read from the
/// built-in "CurveTemplate/&lt;name&gt;" resources when the manager is created. A flight on a curve that cannot be
/// made never stalls its caller: the name is logged once, the object is put at its end state and the end
/// callback runs in the next frame.
/// </summary>
public sealed class AnimCurveManager : MSingleton<AnimCurveManager>
{
    /// <summary>The curves of scene flights.</summary>
    public static readonly IReadOnlyList<string> SceneCurveNames =
    [
        "ItemFlyCurve1", "ItemFlyCurve2", "CollectionFlyCurve", "CollectionFlyCurve1", "ThrowFlyCurve", "starFlyCurve",
        "Plus5FlyCurve", "GoldFlyCurve", "GoldFlyCurve1", "PopcornFlyCurve", "MusicBalloonFlyCurve", "ChandelierFlyCurve",
        "CandlelabraCurue", "UmbrellaFlyCurve", "TableFlyCurve", "KeyCurve", "DoorFlyCurve", "LampFlyCurve",
        "LawnmowerCollectJellyCurve", "StatueFlyCurve", "TelephoneFlyCurve", "HalloweenBatFlyCurve", "BakeEventCakeFlyCurve",
        "GuitarActivityProp1", "GuitarActivityProp2", "PlankRollerMoveCurve", "BombSquarePlaneFlyCurue", "BoardShakeCurve",
        "LevelCompleteGoldFlyCurve", "ActivitySmallPlaneFlyCurve1", "ActivitySmallPlaneFlyCurve2",
        .. Enumerable.Range(0, 21).Select(i => "GenerateChessLight" + i),
        "TicketFlyToTrainCurve",
    ];

    /// <summary>The curves of UI-toolkit flights.</summary>
    public static readonly IReadOnlyList<string> UICurveNames =
    [
        "CoinFly", "StarFly", "StarFly2", "PropFly", "SailingOnPropFly", "SailingOnPropFly2", "OpenWindow", "CloseWindow",
        "GiftFly", "EnegyFly", "SuccessStarFly", "GiftBoxFly", "AddFivePropFly", "FlowerFly", "CutsceneCoinFly",
        "taskCardHide", "taskCardMove",
    ];

    public readonly Dictionary<string, AnimCurveTemplate> animCurves = new(StringComparer.Ordinal);
    public readonly Dictionary<string, AnimCurveTemplate> myAnimCurves = new(StringComparer.Ordinal);

    /// <summary>
    /// Shared by both kinds of flight, so a name missing from both dictionaries is still logged
    /// once.
    /// </summary>
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    /// <summary>
    /// Frame is the frame in which the callback was queued, not the one in which it is due.
    /// </summary>
    readonly List<(int Frame, Action Callback)> lateCallbacks = [];

    public static AnimCurveManager? Current => Instance;

    protected override void Awake()
    {
        foreach (var name in SceneCurveNames) RegisterAnimCurveTemplate(name);
        foreach (var name in UICurveNames) MyRegisterAnimCurveTemplate(name);
    }

    public void RegisterAnimCurveTemplate(string curveName) => Register(animCurves, curveName);

    public void MyRegisterAnimCurveTemplate(string curveName) => Register(myAnimCurves, curveName);

    /// <summary>
    /// A missing asset is passed over silently here; the log line comes when a flight first asks
    /// for the name. The template sits on a child object of the manager, and registering a name
    /// again replaces the entry that later flights will find.
    /// </summary>
    void Register(Dictionary<string, AnimCurveTemplate> into, string curveName)
    {
        var asset = CurveTemplateAsset.Load(curveName);
        if (asset == null) return;
        var holder = new GameObject(curveName);
        holder.Transform.SetParent(Transform, true);
        var template = holder.AddComponent<AnimCurveTemplate>();
        template.Apply(asset);
        into[curveName] = template;
    }

    public void CurveFlyTo(AnimCurveInfo info, string curveName)
    {
        if (animCurves.TryGetValue(curveName, out var template)) template.AddInfo(info);
        else FinishUnflown(curveName, () => PlaceAtEnd(info), info.endCallBack);
    }

    public void CurveFlyTo(FGUIAnimCurveInfo info, string curveName) => MyCurveFlyTo(info, curveName);

    public void MyCurveFlyTo(FGUIAnimCurveInfo info, string curveName)
    {
        if (myAnimCurves.TryGetValue(curveName, out var template)) template.MyAddInfo(info);
        else FinishUnflown(curveName, () => PlaceAtEnd(info), info.endCallBack);
    }

    /// <summary>
    /// The callback is taken from the flight record at the call, so it must be set before the fly
    /// method is called. It is queued even when the object is already gone and nothing could be
    /// placed.
    /// </summary>
    void FinishUnflown(string curveName, Action placeAtEnd, Action? endCallBack)
    {
        if (reportedMissing.Add(curveName)) QDDebug.LogError("cantFind " + curveName);
        placeAtEnd();
        if (endCallBack != null) lateCallbacks.Add((Time.FrameCount, endCallBack));
    }

    /// <summary>
    /// For scene flights the distance is a displacement: a start X of 3 and a distanceX of 5 end at
    /// 8. Z keeps its present value in both position and scale.
    /// </summary>
    static void PlaceAtEnd(AnimCurveInfo info)
    {
        if (info.curveObj == null) return;
        var p = info.CurrentPosition;
        info.SetPosition(new Vector3(info.startPos.X + info.distanceX, info.startPos.Y + info.distanceY, p.Z));
        info.curveTF.LocalScale = new Vector3(info.scaleX, info.scaleY, info.curveTF.LocalScale.Z);
        if (info.fadeOutTimePercentage > 0) ObjectAlpha.SetAlpha(info.curveObj, 0);
    }

    /// <summary>
    /// For UI flights distanceX and distanceY are the destination itself, so the start position is
    /// not added.
    /// </summary>
    static void PlaceAtEnd(FGUIAnimCurveInfo info)
    {
        if (info.curveObj == null || info.curveObj.IsDisposed) return;
        info.curveObj.XY = new Vector2(info.distanceX, info.distanceY);
        info.curveObj.Scale = new Vector2(info.scaleX, info.scaleY);
        if (info.fadeOutTimePercentage > 0) info.curveObj.Alpha = 0;
    }

    protected override void Update()
    {
        for (int i = 0; i < lateCallbacks.Count; i++)
        {
            // An entry queued in frame 100 is passed over until the count reaches 101, which also
            // holds back whatever a callback queues during this loop.
            if (lateCallbacks[i].Frame >= Time.FrameCount) continue;
            var callback = lateCallbacks[i].Callback;
            // Removed before the call, so a callback that throws is not run again; stepping i back
            // keeps the next entry from being skipped.
            lateCallbacks.RemoveAt(i--);
            callback();
        }
    }
}
