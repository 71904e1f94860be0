using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>
/// The background object behind the board: a picture with four animated corner pieces, stretched over the camera's
/// view. Changing the background cross-fades in 0.3 s through an overlay (picture and corners) that fades in over
/// the current one and then becomes it. Background numbers map onto the object's slots (0 → 2, 1 → 0, 2 → 1).
/// </summary>
public sealed class LevelBgAdapter : Behaviour
{
    public const float FadeTime = 0.3f;
    const float PixelsPerUnit = 100f;
    const float DesignWidth = 1920f, DesignHeight = 1080f;
    const string StillAnimation = "still";
    static readonly string[] CornerSkins = ["lu", "ld", "ru", "rd"];
    static readonly string[] CornerNames = ["LUP", "LDown", "RUP", "RDown"];

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public LevelBgAdapter? current; }

    public static LevelBgAdapter? Current => holder.Value.current is { IsDestroyed: false } adapter ? adapter : null;

    /// <summary>One picture per slot.</summary>
    public Sprite?[] bgList = [];
    /// <summary>Four corner skeletons per slot: left-up, left-down, right-up, right-down.</summary>
    public string[] spineObj = [];

    public SpriteRenderer? bgSprite;
    public SpriteRenderer? changeBgSprite;
    /// <summary>The current corners, then the overlay's, each left-up, left-down, right-up, right-down.</summary>
    readonly SkeletonAnimation?[] bgSpines = new SkeletonAnimation?[4];
    readonly SkeletonAnimation?[] changeBgSpines = new SkeletonAnimation?[4];

    int fadingTo = -1;
    double fadeElapsed;
    float fadeFrom;
    Camera? adaptedCamera;
    (float size, float aspect) adaptedView;

    /// <summary>The background number shown (during a fade, the one faded to); -1 before the first.</summary>
    public int ShownBackground { get; private set; } = -1;

    /// <summary>The slot whose picture and corners the current layer shows; -1 before the first.</summary>
    public int ShownSlot { get; private set; } = -1;

    public bool IsFading => fadingTo >= 0;

    public SkeletonAnimation? Corner(int corner, bool overlay) => (overlay ? changeBgSpines : bgSpines)[corner];

    protected override void Awake()
    {
        holder.Value.current = this;
        bgSprite = Find<SpriteRenderer>("bgSprite");
        changeBgSprite = Find<SpriteRenderer>("changeBgSprite");
        for (int k = 0; k < 4; k++)
        {
            bgSpines[k] = Find<SkeletonAnimation>("bgSpine" + CornerNames[k]);
            changeBgSpines[k] = Find<SkeletonAnimation>("changeBgSpine" + CornerNames[k]);
        }
        if (Camera.Main is { } camera) Adapt(camera);
        ChangeBgImageForGradualChange(GameManager.Instance?.User?.currBackGroundIndex ?? 0);
    }

    protected override void OnDestroy()
    {
        if (holder.Value.current == this) holder.Value.current = null;
    }

    T? Find<T>(string name) where T : Component => Transform.Find(name)?.GetComponent<T>();

    /// <summary>The slot of a background number: 0 → 2, 1 → 0, 2 → 1, any other number itself.</summary>
    public static int ConvertSubscript(int num) => num switch { 0 => 2, 1 => 0, 2 => 1, _ => num };

    /// <summary>Stretches the 1920 × 1080 artwork over the camera's view.</summary>
    public void Adapt(Camera camera)
    {
        adaptedCamera = camera;
        adaptedView = (camera.OrthographicSize, camera.Aspect);
        float height = 2f * camera.OrthographicSize * PixelsPerUnit / DesignHeight;
        Transform.LocalScale = new Vector3(camera.Aspect * 2f * camera.OrthographicSize * PixelsPerUnit / DesignWidth, height, height);
    }

    /// <summary>
    /// Shows background <paramref name="num"/> at once and ends a running fade, so the fade cannot put its own
    /// picture back afterwards; a slot without a picture keeps the picture shown.
    /// </summary>
    public void ChangeBgImageAndRefrish(int num)
    {
        int slot = ConvertSubscript(num);
        if (!HasSlot(slot))
        {
            QDDebug.LogError("[LevelBgAdapter] no background slot " + slot + " for number " + num);
            return;
        }
        if (IsFading) ChangeBgImageForGradualChange(-1);
        if (bgSprite != null) bgSprite.Sprite = bgList[slot];
        for (int k = 0; k < 4; k++) SetCorner(bgSpines[k], slot, k, frozen: false);
        SetCurrentCornersAlpha(1f);
        ShownSlot = slot;
        ShownBackground = num;
    }

    /// <summary>Cross-fades to background <paramref name="num"/> from whatever shows now; -1 hides the overlay.</summary>
    public void ChangeBgImageForGradualChange(int num) => StartFade(num, 0f);

    /// <summary>The same with the overlay opaque at once: the new picture shows at once and only the old corners fade.</summary>
    public void ChangeBgImageForGradualChange2(int num) => StartFade(num, 1f);

    void StartFade(int num, float overlayAlpha)
    {
        int slot = ConvertSubscript(num);
        bool show = slot != -1 && HasSlot(slot);
        changeBgSprite?.GameObject.SetActive(show);
        foreach (var corner in changeBgSpines) corner?.GameObject.SetActive(show);
        if (!show)
        {
            if (slot != -1) QDDebug.LogError("[LevelBgAdapter] no background slot " + slot + " for number " + num);
            SetCurrentCornersAlpha(1f);
            fadingTo = -1;
            return;
        }
        if (changeBgSprite != null) changeBgSprite.Sprite = bgList[slot];
        for (int k = 0; k < 4; k++) SetCorner(changeBgSpines[k], slot, k, frozen: true);
        SetOverlayAlpha(overlayAlpha);
        ChangBg(num, overlayAlpha);
    }

    /// <summary>Starts the 0.3 s fade: current corners out, overlay in, then the overlay becomes the current layer.</summary>
    void ChangBg(int index, float overlayFrom)
    {
        fadingTo = index;
        fadeFrom = overlayFrom;
        fadeElapsed = 0;
        ShownBackground = index;
    }

    protected override void Update()
    {
        if ((adaptedCamera ?? Camera.Main) is { } camera && (camera.OrthographicSize, camera.Aspect) != adaptedView) Adapt(camera);
        if (fadingTo < 0) return;
        fadeElapsed += Time.UnscaledDeltaTimeAsDouble;
        float t = (float)Math.Min(1.0, fadeElapsed / FadeTime);
        SetCurrentCornersAlpha(1f - t);
        SetOverlayAlpha(fadeFrom + (1f - fadeFrom) * t);
        if (fadeElapsed < FadeTime - 1e-6) return;
        int index = fadingTo;
        ChangeBgImageAndRefrish(index);
        ChangeBgImageForGradualChange(-1);
    }

    bool HasSlot(int slot) => slot >= 0 && slot < bgList.Length && bgList[slot] != null;

    /// <summary>Gives a corner the skeleton of its slot, its skin, and the looping "still" animation from the set-up pose.</summary>
    void SetCorner(SkeletonAnimation? corner, int slot, int k, bool frozen)
    {
        if (corner == null) return;
        int index = slot * 4 + k;
        if (index < spineObj.Length && SkeletonAssets.Load(spineObj[index]) is { } data) corner.ReplaceData(data);
        corner.SetSkin(CornerSkins[k]);
        corner.Loop = true;
        corner.AnimationName = StillAnimation;
        corner.SetToSetupPose();
        corner.TimeScale = frozen ? 0f : 1f;
    }

    void SetOverlayAlpha(float alpha)
    {
        if (changeBgSprite != null) changeBgSprite.Color = changeBgSprite.Color.WithAlpha(alpha);
        foreach (var corner in changeBgSpines)
            if (corner?.Skeleton is { } skeleton) skeleton.A = alpha;
    }

    void SetCurrentCornersAlpha(float alpha)
    {
        foreach (var corner in bgSpines)
            if (corner?.Skeleton is { } skeleton) skeleton.A = alpha;
    }
}
