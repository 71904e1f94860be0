using Platform.Animation;
using Platform;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>
/// The pulsing grey highlight of a map object being edited: every sprite and skeleton under it swings between
/// 1 - 2 × <see cref="Range"/> and 1 of its brightness; the recorded colours come back when it stops.
/// </summary>
public class MapObjectSeletedEffect : Behaviour
{
    public bool beSelected { get; private set; }
    readonly List<SpriteRenderer> spriteList = [];
    readonly List<SkeletonAnimation> spineList = [];
    readonly Dictionary<SpriteRenderer, Color> SpritePrimitiveColor = [];
    readonly Dictionary<SkeletonAnimation, Color> SpinePrimitiveColor = [];
    /// <summary>Phase of the pulse, summed in double.</summary>
    double time;
    public float Range = 0.1f;
    public float Speed = 4f;

    /// <summary>Starts (or restarts from the recorded colours) the highlight on the object.</summary>
    public static void Selected(GameObject? mapObject)
    {
        if (mapObject == null) return;
        var effect = mapObject.GetComponent<MapObjectSeletedEffect>();
        if (effect == null) effect = mapObject.AddComponent<MapObjectSeletedEffect>();
        else
        {
            if (effect.beSelected) effect.Restore();
            effect.Enabled = true;
        }
        effect.Begin();
    }

    /// <summary>Stops the highlight and puts the colours back; nothing for an object never selected.</summary>
    public static void Cancel(GameObject? mapObject)
    {
        if (mapObject?.GetComponent<MapObjectSeletedEffect>() is not { } effect) return;
        effect.Restore();
        effect.Enabled = false;
    }

    void Begin()
    {
        spriteList.Clear();
        spineList.Clear();
        SpritePrimitiveColor.Clear();
        SpinePrimitiveColor.Clear();
        foreach (var sprite in GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            spriteList.Add(sprite);
            SpritePrimitiveColor[sprite] = sprite.Color;
        }
        foreach (var spine in GameObject.GetComponentsInChildren<SkeletonAnimation>())
        {
            if (spine.Skeleton == null) continue;
            spineList.Add(spine);
            SpinePrimitiveColor[spine] = spine.Skeleton.Color;
        }
        time = 0;
        beSelected = true;
    }

    protected override void Update()
    {
        if (!beSelected) return;
        float shade = 1 - ((float)Math.Sin(time % (2 * Math.PI)) + 1) * Range;
        var colour = new Color(shade, shade, shade, 1);
        foreach (var sprite in spriteList) sprite.Color = colour;
        foreach (var spine in spineList)
            if (spine.Skeleton != null) spine.Skeleton.Color = colour;
        time += Time.DeltaTimeAsDouble * Speed;
    }

    void Restore()
    {
        foreach (var (sprite, colour) in SpritePrimitiveColor)
            if (!sprite.IsDestroyed) sprite.Color = colour;
        foreach (var (spine, colour) in SpinePrimitiveColor)
        {
            if (spine.IsDestroyed || spine.Skeleton == null) continue;
            spine.Skeleton.Color = colour;
            spine.Update(0);
        }
        spriteList.Clear();
        spineList.Clear();
        SpritePrimitiveColor.Clear();
        SpinePrimitiveColor.Clear();
        beSelected = false;
    }
}
