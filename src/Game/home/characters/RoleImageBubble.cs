using Platform.UI;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>A character's picture bubble: one animation of the characters' picture skeleton over the head.</summary>
public sealed class RoleImageBubble : RoleBubbleBase
{
    public const string LabelName = "imageBubble", LoaderName = "imgSpine";

    public GComponent? comp;
    public GComponent? label;
    public GLoader3D? load3D;

    public RoleImageBubble(RoleBubbleManage manage) : base(manage) { }

    protected override void InitView(string animationName)
    {
        comp = manage.GetImageComp();
        if (comp == null) return;
        label = comp.GetChild(LabelName) as GComponent;
        load3D = label?.GetChild(LoaderName) as GLoader3D;
        if (label != null) label.Visible = false;
        if (load3D != null) Load(load3D, animationName);
        manage.Attach(comp, _limit);
    }

    static void Load(GLoader3D loader, string animationName)
    {
        loader.VerticalAlign = Platform.UI.Text.VertAlignType.Middle;
        // The pooled bubble outlives the map scene; the picture it made there went with that scene.
        if (loader.Content is not { GameObject.IsDestroyed: false })
        {
            loader.Url = "";
            loader.Url = AssetUtility.CreateRoleImageSpine()?.SkeletonDataName ?? "";
        }
        loader.Loop = false;
        loader.Animation = "";
        loader.Animation = animationName;
        loader.SetToSetupPose();
    }

    protected override void UpdateView()
    {
        if (label == null || _targetObj == null) return;
        var p = LabelPosition(label, label.Width);
        label.SetXY(p.X, p.Y);
        label.Visible = MapUncovered;
    }

    /// <summary>A picture has no closing animation: the follow-up runs once the bubble is reset and its component returned.</summary>
    public override void Close(Action? followUp)
    {
        base.Close(null);
        followUp?.Invoke();
    }

    /// <summary>Nothing to play: <see cref="Close"/> runs the follow-up itself.</summary>
    protected override void CloseAnim(Action? followUp) { }

    protected override void ReturnComponent()
    {
        if (comp == null) return;
        manage.PutImageComp(comp);
        comp = null;
        label = null;
        load3D = null;
    }
}
