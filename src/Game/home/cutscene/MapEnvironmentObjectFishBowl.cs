using Platform;
using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>
/// The fish-bowl step of a cutscene on a decor actor: it shows the decor's current skin and makes the bowl's fish
/// appear ("showAppear"), or sends the idle fish to a point of the bowl ("reachEnd", with "endTF" the point's path
/// below the bowl).
/// </summary>
public sealed class MapEnvironmentObjectFishBowl : CutsceneEvent
{
    public const string KindName = "fishBowl";

    public bool showAppear, reachEnd;
    public string endTF = "";

    public override void Configure(DataRecord fields)
    {
        showAppear = fields.Bool("showAppear");
        reachEnd = fields.Bool("reachEnd");
        endTF = fields.String("endTF");
    }

    public override void Trigger()
    {
        if (Actor?.GetComponentInParent<MapEnviromentObject>(true) is not { CurrSkin: { } skin }) return;
        skin.SetActive(true);
        if (skin.GetComponentInChildren<MapBowlFishController>(true) is not { } bowl) return;
        if (showAppear) bowl.SetFishAppear();
        else if (reachEnd && bowl.Transform.Find(endTF) is { } end) bowl.SetEndPoint(end);
    }
}
