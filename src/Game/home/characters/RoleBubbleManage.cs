using Platform;
using Platform.UI;

namespace QDRuna.Home;

/// <summary>
/// The characters' speech and picture bubbles: one bubble object per character and kind, their components drawn
/// from two pools of toolkit panels, and the delay timers that open them, counted in scaled game seconds.
/// </summary>
public sealed class RoleBubbleManage : MSingleton<RoleBubbleManage>
{
    public const string Package = "UI", TextTemplate = "SpeechBubblePanel", ImageTemplate = "ImageBubblePanel";
    public const string NoLineKey = "sb.default.", MainCharacter = "C1", ImageKeySuffix = "_img";

    sealed class PendingTimer(Action action, double left)
    {
        public readonly Action action = action;
        public double left = left;
    }

    public readonly Dictionary<string, RoleBubbleBase> dicBubble = new(20);
    readonly Dictionary<string, PendingTimer> dicIE = new(20);
    public readonly List<GComponent> textCompPond = new(10);
    public readonly List<GComponent> ImageCompPond = new(10);
    /// <summary>The pictures and lines found missing, each logged once.</summary>
    readonly HashSet<string> missingPictures = [];

    /// <summary>Where this frame's bubbles may stand: clear of the HUD's buttons and of each other.</summary>
    public readonly BubbleRoom room = new();

    /// <summary>
    /// Says the localised line of a key over the target; an open bubble of the character closes first. A key without
    /// a line shows no bubble (an empty one would float over the character) and is logged once.
    /// </summary>
    public void ShowTextBubble(string id, Transform target, float delayTime, float showTime, string key, int isLeftOrRight)
    {
        if (key == NoLineKey) return;
        if (!HasLine(key))
        {
            if (missingPictures.Add(key)) Log.Warning($"[RoleBubbleManage] No line for '{key}'; {id} shows no speech bubble.");
            return;
        }
        Show(id, id == MainCharacter, isLeftOrRight, target, delayTime, showTime, key, () => new RoleTextBubble(this));
    }

    /// <summary>
    /// Shows an animation of the characters' picture skeleton over the target; a picture the skeleton does not hold
    /// shows no bubble (an empty one would float over the character) and is logged once.
    /// </summary>
    public void ShowImageBubble(string id, Transform target, float delayTime, float showTime, string animationName, int isLeftOrRight)
    {
        if (!HasPicture(animationName))
        {
            if (missingPictures.Add(animationName)) Log.Warning($"[RoleBubbleManage] No picture '{animationName}' in the characters' picture skeleton; {id} shows no picture bubble.");
            return;
        }
        var key = id + ImageKeySuffix;
        Show(key, key == MainCharacter + ImageKeySuffix, isLeftOrRight, target, delayTime, showTime, animationName, () => new RoleImageBubble(this));
    }

    /// <summary>The key has a line to say: a row with words in the loaded tables.</summary>
    static bool HasLine(string key)
    {
        var lang = UI.LangConfig.Current;
        return (!lang.IsLoaded || lang.HasLangByKey(key)) && !string.IsNullOrWhiteSpace(RoleTextBubble.LineOf(key));
    }

    static bool HasPicture(string animationName)
        => animationName.Length > 0 && App.AssetUtility.CreateRoleImageSpine()?.SkeletonDataName is { } data
            && Platform.Animation.SkeletonAssets.Load(data)?.FindAnimation(animationName) != null;

    void Show(string key, bool limit, int side, Transform target, double delay, double showTime, string text, Func<RoleBubbleBase> make)
    {
        if (dicBubble.TryGetValue(key, out var bubble))
        {
            bubble.Close(() =>
            {
                bubble.Configure(key, limit, side);
                bubble.Open(target, delay, showTime, text);
            });
            return;
        }
        bubble = make();
        dicBubble[key] = bubble;
        bubble.Configure(key, limit, side);
        bubble.Open(target, delay, showTime, text);
    }

    public void CloseAllBubble()
    {
        foreach (var bubble in dicBubble.Values.ToList()) bubble.Close(null);
    }

    /// <summary>Runs the action once after the delay in scaled seconds, replacing a pending one of the key.</summary>
    public void StartIE(string id, Action action, double delay) => dicIE[id] = new PendingTimer(action, delay);

    public void StopIE(string id) => dicIE.Remove(id);

    public GComponent? GetTextComp() => Take(textCompPond, TextTemplate);

    public GComponent? GetImageComp() => Take(ImageCompPond, ImageTemplate);

    public void PutTextComp(GComponent component) => Put(textCompPond, component);

    public void PutImageComp(GComponent component) => Put(ImageCompPond, component);

    static GComponent? Take(List<GComponent> pool, string template)
    {
        GComponent? component;
        if (pool.Count > 0)
        {
            component = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        else
        {
            component = UIPackage.CreateObject(Package, template) as GComponent;
            if (component == null)
            {
                QDDebug.LogError("[RoleBubbleManage] the toolkit template " + template + " is missing");
                return null;
            }
            component.Touchable = false;
        }
        component.Visible = true;
        return component;
    }

    static void Put(List<GComponent> pool, GComponent component)
    {
        component.Visible = false;
        if (!pool.Contains(component)) pool.Add(component);
    }

    /// <summary>Puts a bubble's component on the toolkit's root: the main character's on top, any other at the bottom.</summary>
    public void Attach(GComponent component, bool onTop)
    {
        var root = GRoot.Inst;
        if (component.Parent != root) root.AddChild(component);
        root.SetChildIndex(component, onTop ? root.NumChildren - 1 : 0);
        component.SortingOrder = -1;
    }

    protected override void Update()
    {
        double deltaTime = Runtime.Time.DeltaTimeAsDouble;
        StepTimers(deltaTime);
        room.NewFrame();
        foreach (var bubble in dicBubble.Values.ToList()) bubble.Update(deltaTime);
    }

    void StepTimers(double deltaTime)
    {
        foreach (var (key, timer) in dicIE.ToList())
        {
            if (!dicIE.TryGetValue(key, out var current) || current != timer) continue;
            timer.left -= deltaTime;
            if (timer.left > 1e-6) continue;
            dicIE.Remove(key);
            timer.action();
        }
    }

    public bool IsWaiting(string id) => dicIE.ContainsKey(id);
}
