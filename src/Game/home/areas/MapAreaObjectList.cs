using QDRuna.App;
using Platform.Animation;
using Platform;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>
/// Greys a list of objects (skeletons, sprites and material renderers, with all their descendants) in 159/255
/// grey until its task is finished, then gives them back their recorded colours.
/// </summary>
public class MapAreaObjectList : Behaviour
{
    public GameObject?[] ObjectList = [];
    public readonly Dictionary<object, Color> RenderList = [];
    public Color LockColor = new(0.62352943f, 0.62352943f, 0.62352943f, 1);
    public string TaskId = "";
    public bool isLock;

    protected override void Start()
    {
        InitRenderList();
        if (TaskId.Length == 0 || GameManager.Instance?.User?.GetTaskInfo(TaskId).Status == TaskStatus.Finish) return;
        isLock = true;
        SetLock(1);
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, HandleTaskFinished);
    }

    protected override void OnDestroy()
    {
        if (isLock) EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, HandleTaskFinished);
    }

    /// <summary>Records, depth first, the first drawable of each object under the list with its colour.</summary>
    public void InitRenderList()
    {
        RenderList.Clear();
        foreach (var obj in ObjectList)
            if (obj != null) Record(obj.Transform);
    }

    void Record(Transform node)
    {
        var go = node.GameObject;
        if (go.GetComponent<SkeletonAnimation>() is { } spine)
        {
            if (spine.Skeleton != null) RenderList.TryAdd(spine, spine.Skeleton.Color);
        }
        else if (go.GetComponent<SpriteRenderer>() is { } sprite) RenderList.TryAdd(sprite, sprite.Color);
        else if (go.GetComponent<Renderer>() is { Material: { } material } renderer) RenderList.TryAdd(renderer, material.Color);
        foreach (var child in node.Children) Record(child);
    }

    /// <summary>Every drawable between its recorded colour (0) and the lock tint (1).</summary>
    public void SetLock(float Range)
    {
        foreach (var (drawable, colour) in RenderList.ToList()) SetColor(drawable, Color.Lerp(colour, LockColor, Range));
    }

    public void SetColor(object drawable, Color colour)
    {
        switch (drawable)
        {
            case SkeletonAnimation { Skeleton: { } skeleton }: skeleton.Color = colour; break;
            case SpriteRenderer sprite: sprite.Color = colour; break;
            case Renderer { Material: { } material }: material.Color = colour; break;
        }
    }

    public void SetColor(Color colour)
    {
        foreach (var drawable in RenderList.Keys.ToList()) SetColor(drawable, colour);
    }

    public void ReSetColor() => SetLock(0);

    public void HandleTaskFinished(string taskId)
    {
        if (taskId != TaskId || !isLock) return;
        isLock = false;
        EventManager.UnregisterEvent<string>(TaskInfo.FinishTaskEvent, HandleTaskFinished);
        SetLock(0);
    }
}
