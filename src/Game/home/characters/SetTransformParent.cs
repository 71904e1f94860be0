using Platform.Animation;
using Platform.Cutscenes;

namespace QDRuna.Home;

/// <summary>Puts the actor under the scene object bound by its path ("item", below the cutscene's root), keeping its world place.</summary>
public sealed class SetTransformParent : CutsceneEvent
{
    public const string KindName = "transformParent";

    public TransformItem item = new();

    public override void Configure(DataRecord fields) => item.itemName = fields.String("item");

    public override void Initialize()
    {
        try { item.Init(Cutscene); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException) { Platform.Log.Warning("[SetTransformParent] " + e.Message); }
    }

    public override void Trigger()
    {
        if (Actor is { } actor && item.Item is { } parent) actor.Transform.SetParent(parent, true);
    }
}
