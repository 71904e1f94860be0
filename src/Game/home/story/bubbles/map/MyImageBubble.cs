using Platform;

namespace QDRuna.Home.MapBubbles;

/// <summary>The map's updater of toolkit picture bubbles, the picture twin of <see cref="MySpeechBubble"/>.</summary>
public sealed class MyImageBubble : Behaviour
{
    static readonly RuntimeScoped<Holder> shared = new(() => new Holder());

    sealed class Holder
    {
        public MyImageBubble? instance;
    }

    public static MyImageBubble? instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    public readonly List<Bubble> updataList = [];

    protected override void Awake() => shared.Value.instance = this;

    protected override void OnDestroy()
    {
        if (shared.Value.instance == this) shared.Value.instance = null;
    }

    public Bubble Image(float delay, float showTime, string imgName, Transform trans, string id, int isLeftOrRight, bool isLimit)
    {
        var bubble = new Bubble(delay, showTime, "", imgName, trans)
        {
            isLimit = isLimit || id == RoleBubbleManage.MainCharacter,
            leftOrRight = isLeftOrRight,
        };
        updataList.Add(bubble);
        return bubble;
    }

    /// <summary>Closes a bubble of the list and, once it has gone, forgets it and runs the callback; any other bubble only runs the callback.</summary>
    public void RemoveBubble(Bubble? bubble, Action? action)
    {
        if (bubble == null || !updataList.Contains(bubble))
        {
            action?.Invoke();
            return;
        }
        bubble.CloseBubble(() =>
        {
            updataList.Remove(bubble);
            action?.Invoke();
        });
    }

    public void RemoveAllBubble() => updataList.Clear();

    protected override void Update() => Step(Runtime.Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        foreach (var bubble in updataList.ToList()) bubble.Step(deltaTime);
    }
}
