using Platform;

namespace QDRuna.Home.MapBubbles;

/// <summary>The map's updater of toolkit speech bubbles: it makes them, keeps them in making order and steps them.</summary>
public sealed class MySpeechBubble : Behaviour
{
    static readonly RuntimeScoped<Holder> shared = new(() => new Holder());

    sealed class Holder
    {
        public MySpeechBubble? instance;
    }

    public static MySpeechBubble? instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    public readonly List<Bubble> updataList = [];
    public Action? waitCloseAct;

    protected override void Awake() => shared.Value.instance = this;

    protected override void OnDestroy()
    {
        if (shared.Value.instance == this) shared.Value.instance = null;
    }

    /// <summary>A speech bubble over the transform; the main character's keeps to the screen bands.</summary>
    public Bubble Speak(float delay, float showTime, string textKey, Transform trans, string id, int isLeftOrRight, bool isLimit)
    {
        var bubble = new Bubble(delay, showTime, textKey, "", trans)
        {
            isLimit = isLimit || id == RoleBubbleManage.MainCharacter,
            leftOrRight = isLeftOrRight,
        };
        updataList.Add(bubble);
        return bubble;
    }

    /// <summary>
    /// Closes the bubble and, once it has gone, forgets it and runs the pending callback: a later call's callback
    /// replaces an earlier one that has not run yet. Without a bubble the callback runs at once.
    /// </summary>
    public void RemoveBubble(Bubble? bubble, Action? action)
    {
        waitCloseAct = action;
        if (bubble == null)
        {
            action?.Invoke();
            return;
        }
        bubble.CloseBubble(() =>
        {
            updataList.Remove(bubble);
            waitCloseAct?.Invoke();
        });
    }

    /// <summary>Forgets every bubble; those on screen are not closed, they stop being stepped.</summary>
    public void RemoveAllBubble() => updataList.Clear();

    protected override void Update() => Step(Runtime.Time.DeltaTimeAsDouble);

    public void Step(double deltaTime)
    {
        foreach (var bubble in updataList.ToList()) bubble.Step(deltaTime);
    }
}
