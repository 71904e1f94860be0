using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home.MapBubbles;

/// <summary>
/// A toolkit speech or picture bubble over a scene transform, stepped by its updater: it ages while the map runs,
/// fades out while the map is paused or a popup covers it outside cutscenes, may keep to the screen bands and points its arrow at the
/// transform.
/// </summary>
public sealed class Bubble
{
    public const string Package = "UI", SpeechPanel = "SpeechBubblePanel", ImagePanel = "ImageBubblePanel";
    public const float FadeTime = 0.2f;

    public float delay;
    public float showTime;
    public float duration = 8;
    public double time;
    public Transform? taget;
    public GComponent? Comp;
    public GObject? arrow;
    public GObject? bubbleBG;
    public GLoader? arrow1, arrow2;
    public GLoader? icon;
    public Transition? show, hide;
    public GComponent? label;
    public bool isHide;
    public Vector3 bubbleOffset = new(-235, 193, 0);
    public bool isLimit;
    public int leftOrRight;
    public float minH = 130, maxH = 700;
    bool closing, disposed;

    public Bubble(float delay, float showTime, string textKey, string spriteName, Transform trans)
    {
        this.delay = delay;
        this.showTime = showTime;
        taget = trans;
        if (!string.IsNullOrEmpty(textKey)) MakeSpeech(textKey);
        else if (!string.IsNullOrEmpty(spriteName)) MakePicture(spriteName);
        Place();
        show?.Play();
    }

    public bool IsClosing => closing;

    public bool IsDisposed => disposed;

    void MakeSpeech(string textKey)
    {
        Comp = UIPackage.CreateObject(Package, SpeechPanel) as GComponent;
        label = Comp?.GetChild("speachBubble") as GComponent;
        arrow = label?.GetChild("arrow");
        bubbleBG = label?.GetChild("bg");
        if (label is GLabel text) text.Text = TextOf(textKey);
        show = Comp?.GetTransition("show");
        hide = Comp?.GetTransition("hide");
    }

    void MakePicture(string spriteName)
    {
        Comp = UIPackage.CreateObject(Package, ImagePanel) as GComponent;
        label = Comp?.GetChild("imageBubble") as GComponent;
        bubbleBG = label?.GetChild("bg");
        arrow1 = label?.GetChild("arrow1") as GLoader;
        arrow2 = label?.GetChild("arrow2") as GLoader;
        icon = label?.GetChild("iconNew") as GLoader;
        SetIcon(spriteName);
        show = label?.GetTransition("show");
        hide = label?.GetTransition("hide");
    }

    void SetIcon(string spriteName) => FGUIUtils.SetTexture(icon, App.AssetUtility.GetImageBubbleSprite(spriteName));

    /// <summary>The localised line of a key, each "$" a line break.</summary>
    public static string TextOf(string key) => string.Join("\n", LangConfig.Current.GetLangByKey(key).Split('$'));

    void Place()
    {
        if (Comp == null) return;
        Comp.Touchable = false;
        var root = GRoot.Inst;
        root.AddChild(Comp);
        if (!isLimit) root.SetChildIndex(Comp, 0);
        else if (root.NumChildren > 0) root.SetChildIndex(Comp, root.NumChildren - 1);
        Comp.SortingOrder = -1;
    }

    /// <summary>New content and target for this bubble, placed again with its show transition.</summary>
    public void SetSpeckBubble(float delay, float showTime, string textKey, Transform trans)
    {
        Renew(delay, showTime, trans);
        if (label is GLabel text) text.Text = TextOf(textKey);
        Place();
        show?.Play();
    }

    public void SetImageBubble(float delay, float showTime, string spriteName, Transform trans)
    {
        Renew(delay, showTime, trans);
        if (icon != null) icon.Url = "ui://" + Package + "/" + spriteName;
        Place();
        show?.Play();
    }

    void Renew(float delay, float showTime, Transform trans)
    {
        this.delay = delay;
        this.showTime = showTime;
        taget = trans;
    }

    /// <summary>One frame: the pause fade, the age and the placement.</summary>
    public void Step(double deltaTime)
    {
        if (disposed) return;
        if (taget is not { IsDestroyed: false })
        {
            Dispose();
            return;
        }
        if (closing) return;
        bool cutscene = CutsceneManager.Current?.CheckCutsceneType() == true;
        bool paused = MapManager.Current?.IsPause() == true;
        // A bubble belongs to the map: a popup standing over the map covers it as a paused map does, the map running on.
        if (!cutscene) Fade(paused || FairyUIManager.PopupCoversMap);
        if (paused && !cutscene) return;
        time += deltaTime;
        if (showTime <= time + 1e-6 || time >= duration - 1e-6)
        {
            CloseBubble(null);
            return;
        }
        Follow();
    }

    void Fade(bool paused)
    {
        if (Comp == null || paused == isHide) return;
        isHide = paused;
        GTween.Kill(Comp);
        Comp.TweenFade(paused ? 0 : 1, FadeTime);
    }

    void Follow()
    {
        if (label == null || taget == null) return;
        var world = FairyUIManager.Instance?.WorldToViewportPoint(taget.Position, false) ?? Vector3.Zero;
        var p = new Vector2(world.X, world.Y);
        var root = GRoot.Inst;
        var body = BodyPosition(p, root.Width, root.Height);
        if (isLimit)
        {
            float w = bubbleBG?.Width ?? label.Width;
            body = BubbleScreenLimits.Place(body, p.X, w, label.Width, new Vector2(label.X, label.Y), root.Width,
                BubbleScreenLimits.LeftMargin(), BubbleScreenLimits.RightMargin(), leftOrRight, minH, maxH);
        }
        label.SetXY(body.X, body.Y);
        if (arrow != null && bubbleBG != null) BubbleArrows.PlaceSpeechArrow(label, arrow, bubbleBG, p);
        else if (arrow1 != null && arrow2 != null && bubbleBG != null) BubbleArrows.PlacePictureArrows(label, arrow1, arrow2, bubbleBG, p);
    }

    /// <summary>The body's place for the transform's root point p: the offset, widened by the root's extra size.</summary>
    public Vector2 BodyPosition(Vector2 p, float rootWidth, float rootHeight)
        => new(p.X + bubbleOffset.X + (rootWidth - 1920) / 2, p.Y - (bubbleOffset.Y + (rootHeight - 1080) / 2));

    /// <summary>Plays the hide transition, then runs the callback and disposes the bubble; a bubble closes once.</summary>
    public void CloseBubble(Action? finish)
    {
        if (closing || disposed) return;
        closing = true;
        void Done()
        {
            finish?.Invoke();
            Dispose();
        }
        if (hide == null) Done();
        else hide.Play(Done);
    }

    void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (Comp == null) return;
        GTween.Kill(Comp);
        Comp.Parent?.RemoveChild(Comp);
        Comp.Dispose();
    }
}
