/*
 * Draws seven sample strings in a real window and compares the last frame with rows of question
 * marks, to catch glyphs that fall back to a placeholder. The scene is built inside the callback
 * given to WindowCapture.Run; the assertions then work on the returned pixels. An extra probe
 * text, placed far off the picture, hands its measured size out through SizeReader.
 */
using System.Numerics;
using Platform;
using Platform.RaylibHost;
using Platform.Rendering;

namespace Engine.Tests.Window;

[Collection("Window")]
public class TextWindowTests
{
    // Latin, Cyrillic, Greek, Arabic (as written and in the joined presentation forms a shaper produces), Chinese, Japanese.
    static readonly string[] Lines = ["Level complete!", "Уровень пройден", "Επίπεδο", "مرحبا بالعالم", "ﻢﻟﺎﻌﻟﺎﺑ ﺎﺒﺣﺮﻣ", "关卡完成 開始", "レベル"];

    [Fact]
    public void Every_shipped_script_draws_its_own_glyphs_and_is_measured_by_the_real_font()
    {
        Vector2 englishSize = default, estimate = default;
        var frame = WindowCapture.Run("text-scripts", runtime =>
        {
            new GameObject("Main Camera").AddComponent<Camera>().BackgroundColor = Color.Black;
            estimate = EstimatedTextMeasurer.Instance.Measure(Lines[0], 64, null);
            for (int i = 0; i < Lines.Length; i++)
            {
                AddLine(Lines[i], new Vector3(-2, 4.5f - i * 1.5f, 0));
                // A partner row with as many question marks as the string has chars, five units to
                // the right at the same height.
                AddLine(new string('?', Lines[i].Length), new Vector3(3, 4.5f - i * 1.5f, 0));
            }
            englishSize = Vector2.Zero;
            var probe = new GameObject("Probe").AddComponent<TextRenderer>();
            probe.Text = Lines[0];
            probe.Transform.Position = new Vector3(100, 100, 0);
            // Runs on every Update, so the value left after three frames is the last one measured.
            probe.GameObject.AddComponent<SizeReader>().Done = size => englishSize = size;
        }, frames: 3);

        for (int i = 0; i < Lines.Length; i++)
        {
            // World units become pixels at 100 a unit with y turned down: row 0 at 4.5 gives 540 -
            // 450 = 90, row 6 at -4.5 gives 990.
            int y = (int)(540 - (4.5f - i * 1.5f) * 100);
            var text = Region(frame, 960 - 200 - 250, y - 40, 500, 80);
            var marks = Region(frame, 960 + 300 - 250, y - 40, 500, 80);
            Assert.True(text.Count(b => b) > 150, $"'{Lines[i]}' draws");
            Assert.NotEqual(marks, text);
        }
        // The factor 64 / 0.5 = 128 brings the probe's width to the estimate's size of 64, so
        // equal widths would mean the estimator was still measuring.
        Assert.NotEqual(estimate.X, englishSize.X * 64 / 0.5f, 1);
    }

    static void AddLine(string text, Vector3 position)
    {
        var label = new GameObject(text).AddComponent<TextRenderer>();
        label.Text = text;
        label.CharacterSize = 0.6f;
        label.Transform.Position = position;
    }

    static bool[] Region(FramePixels frame, int x0, int y0, int w, int h)
    {
        var lit = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) lit[y * w + x] = frame.GetPixel(x0 + x, y0 + y).R > 0.5f;
        return lit;
    }

    /// <summary>Reads a text's size once the window's font measures it.</summary>
    sealed class SizeReader : Behaviour
    {
        public Action<Vector2>? Done { get; set; }
        protected override void Update() => Done?.Invoke(GetComponent<TextRenderer>()!.Size);
    }
}
