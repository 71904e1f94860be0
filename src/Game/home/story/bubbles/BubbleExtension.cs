using Platform;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The registry of the world bubbles: at most one bubble per target and class, made from the class's registered
/// template under the bubble parent, and reused for another target once its own target is gone.
/// </summary>
public static class BubbleExtension
{
    public const float PaddingLeft = 280, PaddingRight = 280, PaddingTop = 150, PaddingBottom = 100;

    sealed class State
    {
        public readonly List<Component?> bubbles = [];
        public readonly Dictionary<Type, string> paths = [];
        public Transform? bubbleParent;
        public RectTransform? canvasRectTransform;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public static Transform? bubbleParent => state.Value.bubbleParent;

    public static RectTransform? canvasRectTransform => state.Value.canvasRectTransform;

    public static void RegisterBubbleResoucePath<T>(string path) => state.Value.paths[typeof(T)] = path;

    public static string GetBubbleResoucePath<T>() => state.Value.paths.GetValueOrDefault(typeof(T), "");

    public static void SetBubbleParent(Transform? parent, Platform.UI.Widgets.Canvas? canvas)
    {
        state.Value.bubbleParent = parent;
        state.Value.canvasRectTransform = canvas?.RectTransform;
    }

    /// <summary>The bubble of class <typeparamref name="T"/> for the target: its own, a free one, or a new one; none without a parent or a template.</summary>
    public static T? Bubble<T>(GameObject target) where T : Bubble<T>
    {
        var s = state.Value;
        if (s.bubbleParent is not { IsDestroyed: false } parent) return null;
        s.bubbles.RemoveAll(b => b == null || b.IsDestroyed);
        T? taken = null;
        foreach (var entry in s.bubbles)
        {
            if (entry is not T bubble) continue;
            if (bubble.target == target) return bubble;
            if (bubble.target is not { IsDestroyed: false })
            {
                taken = bubble;
                break;
            }
        }
        taken ??= Make<T>(parent);
        if (taken == null) return null;
        taken.target = target;
        taken.Transform.SetAsFirstSibling();
        return taken;
    }

    static T? Make<T>(Transform parent) where T : Bubble<T>
    {
        var path = GetBubbleResoucePath<T>();
        if (path.Length == 0) return null;
        var go = AssetUtility.InstantiatePrefab(path);
        if (go == null) return null;
        go.Transform.SetParent(parent, false);
        if (go.GetComponent<T>() is not { } bubble)
        {
            QDDebug.LogError($"[BubbleExtension] the template {path} has no {typeof(T).Name}");
            Component.Destroy(go);
            return null;
        }
        state.Value.bubbles.Add(bubble);
        return bubble;
    }
}
