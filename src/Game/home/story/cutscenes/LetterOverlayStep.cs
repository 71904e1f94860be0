using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using QDRuna.App;
using QDRuna.Home.Story;

namespace QDRuna.Home;

/// <summary>
/// The cutscene step "letterOverlay": it places the letter overlay template "template" (its figure is the child
/// "Figure") and holds the cutscene until the letter has hidden; without the template or figure it ends at once.
/// A skip or stop takes the letter away.
/// </summary>
public sealed class LetterOverlayStep : PausingEvent
{
    public const string KindName = "letterOverlay";
    public const string FigureName = "Figure";

    public string template = "";
    Letter? letter;

    public override void Configure(DataRecord fields) => template = fields.String("template");

    protected override void OnTrigger()
    {
        if (Cutscene.IsSkipping || Cutscene.IsReplaying || Cutscene.IsScrubbing) return;
        var root = AssetUtility.InstantiatePrefab(template, true, true, true);
        letter = root?.GetComponent<Letter>();
        var figure = root?.Transform.Find(FigureName)?.GameObject.GetComponent<SkeletonAnimation>();
        if (letter == null || figure == null)
        {
            QDDebug.LogError($"[Cutscene] {Cutscene.Name}: the letter overlay '{template}' has no letter or figure; the step ends.");
            if (root != null) EngineObject.Destroy(root);
            EndEvent();
            return;
        }
        if (CutsceneUIMgr.intsance?.uiRoot is { } uiRoot) root!.Transform.SetParent(uiRoot, false);
        letter.Hided += (_, _) => EndEvent();
        letter.Show(figure);
    }

    protected override void OnEnd()
    {
        if (letter != null && !letter.IsDestroyed) letter.Hide();
        letter = null;
    }
}
