/*
 * Checks the extension methods that apply sorting, particle, alpha and skeleton animation settings
 * to an object tree. The helpers choose their targets by different rules: the first of a kind, the
 * uppermost, or the whole tree. The tests therefore build small trees with several candidates and
 * assert both what changed and what was left alone. Child links the trees together, and Data
 * supplies a skeleton with known skins and animations.
 */
using System.Text.Json;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Utils;

namespace Game.Tests.Framework.Services;

public sealed class SceneObjectHelperTests
{
    static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Parses a fresh skeleton on each call, so two animations in a test share no data. One bone is
    /// enough, as only skin and animation names, looping and track time are checked.
    /// </summary>
    static SkeletonData Data() => SkeletonJson.Read("helper", JsonDocument.Parse("""
        {
          "bones": [{ "name": "root" }],
          "skins": { "default": {}, "blue": {} },
          "animations": { "idle": { "duration": 2 }, "hit": { "duration": 1 } }
        }
        """).RootElement);

    [Fact]
    public void OnlyTheFirstSkeletonRendererAndTheFirstSpriteRendererTakeTheLayerAndOnlyTheSkeletonTakesTheOrder()
    {
        using var fw = new FrameworkRuntime();
        var root = new GameObject("root");
        var firstSprite = root.AddComponent<SpriteRenderer>();
        var secondSprite = Child(root, "sprite").AddComponent<SpriteRenderer>();
        var skeleton = Child(root, "spine").AddComponent<SkeletonRenderer>();
        var laterSkeleton = Child(root, "spine2").AddComponent<SkeletonRenderer>();

        // One call reaches two renderers, the first skeleton and the first sprite, since each kind
        // is searched separately. The order set next goes to the skeleton alone, so firstSprite
        // keeps 0.
        root.SetSortingLayer("Effect");
        root.SetSortingOrder(7);

        Assert.Equal(("Effect", 7), (skeleton.SortingLayerName, skeleton.SortingOrder));
        Assert.Equal(("Default", 0), (laterSkeleton.SortingLayerName, laterSkeleton.SortingOrder));
        Assert.Equal(("Effect", 0), (firstSprite.SortingLayerName, firstSprite.SortingOrder));
        Assert.Equal("Default", secondSprite.SortingLayerName);
        Assert.Equal("Effect", root.GetSortingLayer());

        var spritesOnly = new GameObject("sprites");
        var sprite = spritesOnly.AddComponent<SpriteRenderer>();
        // Without a skeleton the order has no target, and the layer reads back as an empty string
        // even though a sprite renderer is present.
        spritesOnly.SetSortingOrder(3);
        Assert.Equal(0, sprite.SortingOrder);
        Assert.Equal("", spritesOnly.GetSortingLayer());

        // Called on the component itself, the helper sets the layer of exactly that renderer.
        sprite.SetSortingLayer("UI");
        Assert.Equal("UI", sprite.SortingLayerName);
    }

    [Fact]
    public void AbsentAndDestroyedObjectsAreLeftAlone()
    {
        using var fw = new FrameworkRuntime();
        var gone = new GameObject("gone");
        EngineObject.DestroyImmediate(gone);
        // A destroyed object is still a C# reference but compares equal to null in the engine, so
        // both forms of absence go through the same calls. Each helper must return quietly, and
        // the layer getter must answer with an empty string.
        foreach (var target in new[] { null, gone })
        {
            target.SetSortingLayer("UI");
            target.SetSortingOrder(1);
            target.PlayParticle();
            target.StopParticle();
            target.SetAlpha(0.5f);
            target.InitSpineAnim("blue", "idle");
            target.ShowSpineAnim("idle");
            Assert.Equal("", target.GetSortingLayer());
        }
        ((Component?)null).SetSortingLayer("UI");
    }

    [Fact]
    public void ParticlesOfTheWholeTreeStopAndPlayWithTheirEmissionOn()
    {
        using var fw = new FrameworkRuntime();
        var root = new GameObject("fx");
        var top = root.AddComponent<ParticleSystem>();
        var hidden = Child(root, "hidden");
        var deep = Child(hidden, "deep").AddComponent<ParticleSystem>();
        // Puts the deep system below an inactive object, where a search limited to active objects
        // would miss it.
        hidden.SetActive(false);
        top.EmissionEnabled = false;
        deep.EmissionEnabled = false;
        fw.Runtime.RunFrames(2);

        root.StopParticle();
        Assert.False(top.IsPlaying || deep.IsPlaying);
        // Stopping also turns emission on: both flags were set to false above and are true here.
        Assert.True(top.EmissionEnabled && deep.EmissionEnabled);

        // Emission is switched off once more so that PlayParticle has to enable it itself and
        // cannot profit from the earlier StopParticle.
        deep.EmissionEnabled = false;
        root.PlayParticle();
        Assert.True(top.IsPlaying && deep.IsPlaying && deep.EmissionEnabled);
    }

    [Fact]
    public void OnlyTheUppermostCanvasGroupTakesTheAlphaWhileEverySpriteSkeletonAndTextBelowDoes()
    {
        using var fw = new FrameworkRuntime();
        var root = new GameObject("window");
        var upper = root.AddComponent<CanvasGroup>();
        var inner = Child(root, "panel");
        var lower = inner.AddComponent<CanvasGroup>();
        var sprite = Child(inner, "icon").AddComponent<SpriteRenderer>();
        sprite.Color = new Color(0.2f, 0.4f, 0.6f);
        var label = Child(inner, "label").AddComponent<TextRenderer>();
        var spine = Child(inner, "spine").AddComponent<SkeletonAnimation>();
        spine.ReplaceData(Data());
        var spriteUnderSpine = spine.GameObject.AddComponent<SpriteRenderer>();

        // The search for canvas groups ends at the uppermost one, so lower keeps 1. Sprites, texts
        // and skeletons further down still get the value, and the sprite keeps its red, green and
        // blue.
        root.SetAlpha(0.25f);

        Assert.Equal(0.25f, upper.Alpha);
        Assert.Equal(1f, lower.Alpha);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), sprite.Color);
        Assert.Equal(0.25f, label.Color.A);
        Assert.Equal(0.25f, spine.Skeleton!.A);
        // This sprite shares its object with a skeleton, and there only the skeleton takes the
        // alpha.
        Assert.Equal(1f, spriteUnderSpine.Color.A);

        // Ignoring canvas groups leaves lower at 1 while the sprite still changes. The alpha is
        // replaced, not multiplied: 0.5 here, where scaling the earlier 0.25 would give 0.125.
        inner.SetGameObjectAlpha(0.5f, ignoreCanvasGroup: true);
        Assert.Equal(1f, lower.Alpha);
        Assert.Equal(0.5f, sprite.Color.A);
    }

    [Fact]
    public void SkeletonAnimationsBelowAnObjectStartWithTheirSkinLoopAndStartTime()
    {
        using var fw = new FrameworkRuntime();
        var root = new GameObject("spines");
        var first = root.AddComponent<SkeletonAnimation>();
        var second = Child(root, "second").AddComponent<SkeletonAnimation>();
        first.ReplaceData(Data());
        second.ReplaceData(Data());

        // The component on root itself is included along with the one on its child.
        root.InitSpineAnim("blue", "idle", loop: true);
        Assert.All(new[] { first, second }, s =>
        {
            Assert.Equal("blue", s.InitialSkinName);
            Assert.Equal("blue", s.Skeleton!.Skin!.Name);
            Assert.Equal("idle", s.AnimationName);
            Assert.True(s.AnimationState!.GetCurrent(0)!.Loop);
        });

        // Empty names keep the current animation, yet the call is not without effect: loop was
        // left out and falls back to false.
        root.InitSpineAnim("", "");
        Assert.Equal("idle", first.AnimationName);
        Assert.False(first.Loop);

        // Only first is advanced, so the two animations differ in time before the switch. Both
        // must then stand at 0.75, which shows that the start time is set and not added to the
        // elapsed 0.5.
        first.Update(0.5f);
        root.ShowSpineAnim("hit", startTime: 0.75f);
        Assert.All(new[] { first, second }, s =>
        {
            var entry = s.AnimationState!.GetCurrent(0)!;
            Assert.Equal("hit", entry.Name);
            Assert.False(entry.Loop);
            Assert.Equal(0.75f, entry.TrackTime, 4);
        });
    }
}
