/*
 * Plays a four-scene launch story built from tiny in-memory skeletons and checks which scenes are
 * active, frame by frame. Build makes a story with five scene objects, two of them language
 * versions of the third scene, and StartShow sets it going. The tests then step the runtime by
 * hand and count the end callback. The UI culture has to be set before the story is built and
 * started, as it decides which third scene plays.
 */
using System.Globalization;
using System.Text.Json;
using Platform;
using Platform.Animation;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

/// <summary>The launch screen's four-scene story: one scene after the other, the third by the system language, one callback.</summary>
public sealed class StartLauncherSpineTests
{
    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and double braces the inserted name.
    /// The animation lasts 0.5 s, which sets the frame budgets below.
    /// </summary>
    static SkeletonData Data(string name, string animation) => SkeletonJson.Read(name, JsonDocument.Parse(
        $$"""{ "bones": [{ "name": "root" }], "animations": { "{{animation}}": { "duration": 0.5 } } }""").RootElement);

    static SkeletonAnimation Scene(Transform parent, string name, string animation)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, false);
        var spine = obj.AddComponent<SkeletonAnimation>();
        spine.ReplaceData(Data(name, animation));
        return spine;
    }

    /// <summary>
    /// The root stays inactive until the five scene fields are set, so activation finds them
    /// filled. The list starts empty for the test to record names in.
    /// </summary>
    static (StartLauncherSpine Story, List<string> Seen) Build()
    {
        var root = new GameObject("Story");
        root.SetActive(false);
        var story = root.AddComponent<StartLauncherSpine>();
        story.sceneSpine1 = Scene(root.Transform, "one", StartLauncherSpine.FirstSceneAnimation);
        story.sceneSpine2 = Scene(root.Transform, "two", StartLauncherSpine.SceneAnimation);
        story.sceneSpine3_en = Scene(root.Transform, "three_en", StartLauncherSpine.SceneAnimation);
        story.sceneSpine3_cn = Scene(root.Transform, "three_cn", StartLauncherSpine.SceneAnimation);
        story.sceneSpine4 = Scene(root.Transform, "four", StartLauncherSpine.SceneAnimation);
        root.SetActive(true);
        return (story, []);
    }

    [Theory]
    [InlineData("zh-CN", false)]
    [InlineData("zh", false)]
    [InlineData("zh-TW", true)]
    [InlineData("en-US", true)]
    [InlineData("pt-BR", true)]
    public void The_story_plays_four_scenes_in_turn_with_the_third_by_the_system_language_and_calls_back_once(string culture, bool english)
    {
        using var kit = new KitRuntime();
        // The culture outlives the test body, so the finally block puts the old one back even when
        // an assertion fails.
        var previous = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            var (story, seen) = Build();
            Assert.All(new[] { story.sceneSpine1, story.sceneSpine2, story.sceneSpine3_en, story.sceneSpine3_cn, story.sceneSpine4 },
                s => Assert.False(s!.GameObject.ActiveSelf));
            int calls = 0;
            story.StartShow(() => calls++);
            // Four scenes of 0.5 s need about 2 s, and 240 frames give 4 s, so a second callback
            // would have time to show up.
            for (int frame = 0; frame < 240; frame++)
            {
                // Sampling before the step catches the first scene right after StartShow. A name
                // is added when it differs from the last one, so two scenes active together would
                // alternate in the list and fail the comparison.
                foreach (var s in new[] { story.sceneSpine1, story.sceneSpine2, story.sceneSpine3_en, story.sceneSpine3_cn, story.sceneSpine4 })
                    if (s!.GameObject.ActiveSelf && (seen.Count == 0 || seen[^1] != s.GameObject.Name)) seen.Add(s.GameObject.Name);
                kit.Runtime.Step(1f / 60f);
            }

            Assert.Equal(["one", "two", english ? "three_en" : "three_cn", "four"], seen);
            Assert.Equal(english, story.en);
            Assert.Equal(1, calls);
            Assert.True(story.sceneSpine4!.GameObject.ActiveSelf);
            Assert.False(story.sceneSpine1!.GameObject.ActiveSelf);
        }
        finally
        {
            CultureInfo.CurrentUICulture = previous;
        }
    }

    [Fact]
    public void A_scene_without_its_skeleton_is_skipped_and_the_story_still_ends()
    {
        using var kit = new KitRuntime();
        var (story, _) = Build();
        story.sceneSpine2 = null;
        story.sceneSpine4 = null;
        int calls = 0;
        story.StartShow(() => calls++);
        // Scenes one and three remain, about 1 s of animation within 2 s of frames.
        for (int frame = 0; frame < 120; frame++) kit.Runtime.Step(1f / 60f);
        Assert.Equal(1, calls);
    }
}
