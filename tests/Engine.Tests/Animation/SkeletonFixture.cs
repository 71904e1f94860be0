/*
 * Supplies the skeleton, sprites and spawning helper that the animation tests share. A test writes
 * Json to Skeletons/piece.json before it calls Spawn, because Spawn sets the data name "piece" and
 * activates the object at once. Sprites answers to the sprite names used in Json, for tests that
 * render.
 */
using Platform;
using Platform.Animation;
using Platform.Rendering;

namespace Engine.Tests.Animation;

/// <summary>A small piece skeleton for tests: a body with an arm, two skins, four animations and two events.</summary>
public static class SkeletonFixture
{
    /// <summary>
    /// Tests compute with these numbers. The body turns 90 degrees a second in idle and moves 4
    /// units a second in hit. The last key sets the duration: 0.5 for hit, 1 for idle, spin and
    /// fade. The deliver event's own int of 3 is overridden by 7 in spin, and the blue skin leaves
    /// out the badge so that it must come from the default skin.
    /// </summary>
    public const string Json = """
        {
          "bones": [
            { "name": "root" },
            { "name": "body", "parent": "root" },
            { "name": "arm", "parent": "body", "x": 1 }
          ],
          "slots": [
            { "name": "body", "bone": "body", "attachment": "body" },
            { "name": "badge", "bone": "arm", "attachment": "star" }
          ],
          "skins": {
            "default": {
              "body": { "body": { "sprite": "piece/red", "width": 1, "height": 1 } },
              "badge": { "star": { "sprite": "icon/star", "width": 0.5, "height": 0.5 } }
            },
            "blue": { "body": { "body": { "sprite": "piece/blue", "width": 1, "height": 1 } } }
          },
          "events": { "texiao": { "string": "spark" }, "deliver": { "int": 3 } },
          "animations": {
            "idle": { "bones": { "body": { "rotate": [{ "time": 0, "angle": 0 }, { "time": 1, "angle": 90 }] } } },
            "hit": {
              "bones": { "body": { "translate": [{ "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 2, "y": 0 }] } },
              "events": [{ "time": 0.25, "name": "texiao" }]
            },
            "spin": {
              "bones": { "arm": { "rotate": [{ "time": 0, "angle": 0 }, { "time": 1, "angle": 360 }] } },
              "events": [{ "time": 0.5, "name": "deliver", "int": 7 }]
            },
            "fade": {
              "slots": {
                "body": { "color": [{ "time": 0, "color": "#FFFFFFFF" }, { "time": 1, "color": "#FFFFFF00" }] },
                "badge": { "attachment": [{ "time": 0, "name": "star" }, { "time": 0.5, "name": null }] }
              }
            }
          }
        }
        """;

    /// <summary>Sprites in flat colours: red and blue bodies, a yellow star.</summary>
    public sealed class Sprites : ISpriteSource
    {
        /// <summary>
        /// The keys must match the "sprite" values in the skeleton's skins; a name not listed here
        /// yields null.
        /// </summary>
        readonly Dictionary<string, Sprite> sprites = new()
        {
            ["piece/red"] = Sprite.Create(Texture2D.Solid(Color.Red, 8), 8, "piece/red"),
            ["piece/blue"] = Sprite.Create(Texture2D.Solid(Color.Blue, 8), 8, "piece/blue"),
            ["icon/star"] = Sprite.Create(Texture2D.Solid(Color.Yellow, 8), 8, "icon/star"),
        };

        public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);
    }

    public static SkeletonAnimation Spawn(string name = "Piece", string animation = "", bool loop = false)
    {
        var go = new GameObject(name);
        // The object stays inactive while the component is added and filled in, so that the data
        // name, animation and loop flag are already in place when activation sets the skeleton up.
        // Adding the component to an active object would start it with those fields unset.
        go.SetActive(false);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonDataName = "piece";
        skeleton.AnimationName = animation;
        skeleton.Loop = loop;
        go.SetActive(true);
        return skeleton;
    }
}
