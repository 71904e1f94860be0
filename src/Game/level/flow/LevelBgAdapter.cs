using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Level;

/// <summary>
/// Switches the board's background among the backgrounds the player can choose: at once, or with a 0.3 s
/// cross-fade through an overlay that fades in over the current picture and then becomes it.
/// </summary>
public sealed class LevelBgAdapter : Behaviour
{
    public const string PicturePath = "Level/Bg/LevelBg";
    public const float FadeTime = 0.3f;
    const float OverlayLift = 0.01f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public LevelBgAdapter? current; }

    public static LevelBgAdapter? Current => holder.Value.current is { IsDestroyed: false } adapter ? adapter : null;

    LevelBackdrop? backdrop;
    SpriteRenderer? changeBgSprite;
    int fadingTo = -1;
    double fadeElapsed;

    /// <summary>The background number the board shows (after a running fade, the one it fades to).</summary>
    public int ShownBackground { get; private set; } = -1;

    public bool IsFading => fadingTo >= 0;

    protected override void Awake()
    {
        holder.Value.current = this;
        backdrop = GetComponent<LevelBackdrop>();
        var overlay = new GameObject("ChangeBg");
        overlay.Transform.SetParent(Transform, false);
        overlay.Transform.LocalPosition = new Vector3(0, 0, -OverlayLift);
        changeBgSprite = overlay.AddComponent<SpriteRenderer>();
        changeBgSprite.SortingOrder = short.MinValue + 1;
        overlay.SetActive(false);
        ChangeBgImageAndRefrish(GameManager.Instance?.User?.currBackGroundIndex ?? 0);
    }

    protected override void OnDestroy()
    {
        if (holder.Value.current == this) holder.Value.current = null;
    }

    static Sprite? Picture(int num)
    {
        string name = PicturePath + num;
        return ArtLibrary.Current.Has(name) ? ArtLibrary.Current.Sprite(name) : null;
    }

    /// <summary>Shows background <paramref name="num"/> at once; an unknown number keeps the picture shown.</summary>
    public void ChangeBgImageAndRefrish(int num)
    {
        fadingTo = -1;
        changeBgSprite?.GameObject.SetActive(false);
        if (Picture(num) is not { } sprite)
        {
            QDDebug.LogError("[LevelBgAdapter] no background picture " + num);
            return;
        }
        backdrop?.SetPicture(sprite);
        ShownBackground = num;
    }

    /// <summary>Cross-fades to background <paramref name="num"/> from whatever shows now; -1 hides the overlay.</summary>
    public void ChangeBgImageForGradualChange(int num)
    {
        if (changeBgSprite == null) return;
        if (num < 0 || Picture(num) is not { } sprite)
        {
            changeBgSprite.GameObject.SetActive(false);
            fadingTo = -1;
            return;
        }
        changeBgSprite.Sprite = sprite;
        changeBgSprite.Color = LevelBackdrop.Tint with { A = 0 };
        changeBgSprite.GameObject.SetActive(true);
        fadingTo = num;
        fadeElapsed = 0;
        ShownBackground = num;
    }

    protected override void Update()
    {
        if (fadingTo < 0 || changeBgSprite == null) return;
        fadeElapsed += Time.UnscaledDeltaTimeAsDouble;
        changeBgSprite.Color = LevelBackdrop.Tint with { A = (float)Math.Min(1, fadeElapsed / FadeTime) };
        if (fadeElapsed >= FadeTime - 1e-6) ChangeBgImageAndRefrish(fadingTo);
    }
}
