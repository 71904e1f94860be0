/*
 * Checks where AudioClips.Get finds a sound: a registered clip, a shipped WAV file, or one
 * synthesised from the name, with a logged blip when no recipe fits. Files are written under the
 * test's content folder before the name is first asked for, since a clip is kept once made. The
 * last tests call WavCodec directly with broken and stereo bytes.
 */
using Engine.Tests.Core;
using Platform.Audio;

namespace Engine.Tests.Audio;

public class ClipTests : CoreTest
{
    AudioClips Clips => AudioSystem.For(Runtime).Clips;

    [Theory]
    [InlineData("BGM_map", 7.5f, 8.5f)]
    [InlineData("Game_Cover", 7.5f, 8.5f)]
    [InlineData("UI_Popup_Open_1", 0.1f, 0.2f)]
    [InlineData("Economy_Stars_Spend", 0.2f, 0.4f)]
    [InlineData("Hammering Ver 1", 0.05f, 0.3f)]
    [InlineData("Bomb_Explode", 0.4f, 0.6f)]
    public void Named_clips_are_synthesised_to_fit_their_name(string name, float shortest, float longest)
    {
        var clip = Clips.Get(name);
        Assert.InRange(clip.Length, shortest, longest);
        // The clip must be loud enough somewhere to be heard, and no sample may leave the range -1
        // to 1.
        Assert.Contains(clip.Samples.ToArray(), s => MathF.Abs(s) > 0.05f);
        Assert.All(clip.Samples.ToArray(), s => Assert.InRange(s, -1f, 1f));
        Assert.Same(clip, Clips.Get(name));
    }

    [Fact]
    public void Different_names_sound_different_and_each_name_the_same_every_time()
    {
        // Copied to an array, so it can be compared with what a new runtime makes after Restart.
        var a = Clips.Get("Swap_1").Samples.ToArray();
        var b = Clips.Get("Swap_2").Samples.ToArray();
        Restart();
        var again = AudioSystem.For(Runtime).Clips.Get("Swap_1").Samples.ToArray();

        Assert.NotEqual(a, b);
        Assert.Equal(a, again);
    }

    /// <summary>
    /// "Restart" and "Level_Start" hold the letters of "Star" but not the word "Stars", and stay
    /// unknown. As "Level_Start" is unknown, "Level" alone is not enough either.
    /// </summary>
    [Theory]
    [InlineData("Level_Start", false)]
    [InlineData("Restart", false)]
    [InlineData("Stars_Gain", true)]
    [InlineData("levelUp", true)]
    [InlineData("Level_Win_Congratulation", true)]
    [InlineData("Powerup_LineBlaster", true)]
    [InlineData("UI_CloseWindow", true)]
    [InlineData("Shower", false)]
    public void Recipes_match_whole_words_of_the_name(string name, bool known)
        => Assert.Equal(known, SoundRecipes.Knows(name));

    [Fact]
    public void An_ogg_file_is_refused_by_name_with_one_log_line_and_a_synthesised_sound_plays()
    {
        var path = Path.Combine(ContentDir, "Resources", "Musics", "BGM_home.ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0x4F, 0x67, 0x67, 0x53, 0, 2, 0, 0]);

        var clip = Clips.Get("Musics/BGM_home");

        // Longer than a second, so the refused file was replaced by music made from the name.
        Assert.True(clip.Length > 1f);
        Assert.Single(LogLines, l => l.Contains("Musics/BGM_home"));
        Assert.Contains("Ogg", LogLines.Single(l => l.Contains("Musics/BGM_home")));
    }

    [Fact]
    public void A_name_no_recipe_knows_gets_a_blip_and_one_log_line()
    {
        var clip = Clips.Get("建造成功烟花");
        // A second request must not log again.
        Clips.Get("建造成功烟花");
        Assert.True(clip.Length > 0);
        Assert.Single(LogLines, l => l.Contains("建造成功烟花"));
    }

    [Fact]
    public void A_shipped_WAV_file_comes_before_the_synthesiser_and_registered_clips_before_both()
    {
        var tone = new AudioClip("t", [0f, 0.5f, -0.5f, 1f], 8000);
        var path = Path.Combine(ContentDir, "Resources", "Musics", "BGM_map.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, WavCodec.Encode(tone));
        // Registered as a function, and the very clip it returns must come back from Get.
        Clips.Register("Coin_Special", () => tone);

        var shipped = Clips.Get("Musics/BGM_map");
        Assert.Equal(8000, shipped.Frequency);
        Assert.Equal(4, shipped.SampleCount);
        // Compared to three decimals, because storing samples in 16 bits rounds them.
        Assert.Equal(0.5f, shipped.Samples[1], 3);
        Assert.Same(tone, Clips.Get("Coin_Special"));
    }

    /// <summary>
    /// The first case is too short for a header; the second has the right opening tags but nothing
    /// after them. Both must give null and a log line with the clip's name, not an exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void Bytes_that_are_no_WAV_give_no_clip(byte[] bytes)
    {
        Assert.Null(WavCodec.Decode("bad", bytes));
        Assert.Contains(LogLines, l => l.Contains("bad"));
    }

    [Fact]
    public void Stereo_files_are_mixed_down_to_mono()
    {
        var wav = WavCodec.Encode(new AudioClip("m", [0.5f, 0.5f], 100));
        // Rewrite the header as two channels of 16 bits: the two samples become one frame of (0.5, 0.5).
        wav[22] = 2;
        // Bytes per frame: two channels of 2 bytes. The 4 bytes of data then hold 4 / 4 = 1 frame.
        wav[32] = 4;
        var clip = WavCodec.Decode("stereo", wav)!;
        Assert.Equal(1, clip.SampleCount);
        // The channels are averaged, (0.5 + 0.5) / 2 = 0.5; a plain sum would give 1.
        Assert.Equal(0.5f, clip.Samples[0], 3);
    }
}
