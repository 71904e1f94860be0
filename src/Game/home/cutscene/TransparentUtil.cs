using Platform;
using Platform.Animation;
using Platform.Cutscenes;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>Fades a scene object and its whole hierarchy: skeletal figures by their skeleton's alpha, other renderers by their colour.</summary>
public static class TransparentUtil
{
    public static void SetTransparent(GameObject obj, float alpha)
    {
        if (obj.GetComponent<SkeletonAnimation>() is { Skeleton: { } skeleton }) skeleton.A = alpha;
        else if (GetMaterial(obj) is { } renderer) renderer.Color = renderer.Color.WithAlpha(alpha);
        for (int i = 0; i < obj.Transform.ChildCount; i++) SetTransparent(obj.Transform.GetChild(i).GameObject, alpha);
    }

    /// <summary>The renderer whose colour stands for the object's material: its mesh renderer, else its sprite renderer.</summary>
    public static Renderer? GetMaterial(GameObject obj) => (Renderer?)obj.GetComponent<MeshRenderer>() ?? obj.GetComponent<SpriteRenderer>();

    /// <summary>For each actor: a record of its skeleton alpha ("A") or its colour ("SetColor"), and one of its active flag ("SetActive").</summary>
    public static List<RevertInfo> GetReverts(IEnumerable<GameObject> actors)
    {
        var reverts = new List<RevertInfo>();
        foreach (var actor in actors)
        {
            if (GetMaterial(actor) is { } renderer)
            {
                var color = renderer.Color;
                reverts.Add(new RevertInfo("SetColor", () => renderer.Color = color));
            }
            else if (actor.GetComponent<SkeletonAnimation>() is { Skeleton: { } skeleton })
            {
                float a = skeleton.A;
                reverts.Add(new RevertInfo("A", () => skeleton.A = a));
            }
            bool active = actor.ActiveSelf;
            reverts.Add(new RevertInfo("SetActive", () => actor.SetActive(active)));
        }
        return reverts;
    }
}
