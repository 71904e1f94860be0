/*
 * Tests the picture cache with a manual clock and stepped frames, so that its delays can be
 * checked without real waiting. The constructor writes twelve small PNG files to the paths the
 * cache itself gives; tests take them with GetSprite, give them back with RemoveSprite and let
 * time pass with Run. A released picture stays in spriteCacheDic until a later frame destroys it,
 * so results are read only after stepping. A second class checks how an atlas finds a sprite by
 * name.
 */
using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>The picture cache on a manual clock: use counts, the 5 s delay, the cap of 10 waiting, the clean-up cadence and the switch.</summary>
public sealed class AsyncSpriteDownloadTests : IDisposable
{
    const double Frame = 1.0 / 60;
    readonly string dataDirectory = Directory.CreateTempSubdirectory("picture-cache-").FullName;
    readonly ManualClock clock = new();
    readonly Runtime runtime;
    readonly GameBaseInit init;

    public AsyncSpriteDownloadTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, Clock = clock, ContentDirectory = Platform.Storage.StoragePaths.FindContentDirectory() });
        init = new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
        // Switches on the delayed destruction that most tests here rely on; one test turns it off
        // again.
        init.loadAssetFormPersonData = true;
        // WritePicture asks the cache instance for its path, so the runtime has to exist first.
        // Picture i is 8 + i pixels wide, which makes pic0 8 by 8 and pic11 19 by 19.
        for (int i = 0; i < 12; i++) WritePicture("pic" + i, 8 + i);
    }

    public void Dispose()
    {
        runtime.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    static AsyncSpriteDownload Cache => AsyncSpriteDownload.Instance!;

    void WritePicture(string name, int size)
    {
        var texture = Texture2D.Solid(Color.Red, size);
        File.WriteAllBytes(Cache.SavePath(name), texture.EncodeToPNG());
    }

    void Run(double seconds)
    {
        // The small margin keeps rounding in the summed t from adding a frame: 0.2 s is 12 frames,
        // not 13.
        for (double t = 0; t < seconds - 1e-9; t += Frame) runtime.Step(Frame);
    }

    [Fact]
    public void A_released_picture_goes_about_5_seconds_later_and_a_request_in_between_keeps_it()
    {
        var sprite = Cache.GetSprite("pic0")!;
        Assert.Equal(new Rect(0, 0, 8, 8), sprite.Rect);
        Cache.RemoveSprite("pic0", false);
        // One get and one release leave the count at -1, not 0, and the entry stays in the
        // dictionary while it waits.
        Assert.Equal(-1, Cache.spriteCacheDic["pic0"].count);
        Run(4.9);
        Assert.True(Cache.spriteCacheDic.ContainsKey("pic0"));
        // This brings the time since the release to 5.1 s, just past the delay.
        Run(0.2);
        Assert.False(Cache.spriteCacheDic.ContainsKey("pic0"));
        Assert.True(sprite.Texture.IsDestroyed);

        var again = Cache.GetSprite("pic1")!;
        Cache.RemoveSprite("pic1", false);
        Run(3);
        Assert.Same(again, Cache.GetSprite("pic1"));
        // By now 9 s have passed since the release, so the picture survives only because the
        // second GetSprite took it off the waiting list.
        Run(6);
        Assert.True(Cache.spriteCacheDic.ContainsKey("pic1"));
        Assert.Empty(Cache.waitDestorySprite);
    }

    [Fact]
    public void Twelve_released_pictures_lose_the_two_earliest_in_one_frame_and_every_third_destruction_cleans_up()
    {
        for (int i = 0; i < 12; i++)
        {
            Cache.GetSprite("pic" + i);
            Cache.RemoveSprite("pic" + i, false);
            // Gives each release its own time, so that the earliest are well defined. Twelve
            // releases span 0.12 s, far below 5 s, so only the cap can remove pictures in the next
            // frame.
            clock.Advance(0.01);
        }
        runtime.Step(Frame);
        Assert.False(Cache.spriteCacheDic.ContainsKey("pic0"));
        Assert.False(Cache.spriteCacheDic.ContainsKey("pic1"));
        Assert.Equal(Enumerable.Range(2, 10).Select(i => "pic" + i).ToHashSet(), Cache.spriteCacheDic.Keys.ToHashSet());
        Assert.Equal(10, Cache.waitDestorySprite.Count);
        Assert.Equal(2, Cache.hasDestoryCount);
        Run(5.2);
        Assert.Empty(Cache.spriteCacheDic);
        // The counter starts over at every third destruction, so it stays below 3 even after all
        // twelve.
        Assert.InRange(Cache.hasDestoryCount, 0, 2);
    }

    [Fact]
    public void With_the_switch_off_released_pictures_stay_until_a_destroying_release()
    {
        init.loadAssetFormPersonData = false;
        var sprite = Cache.GetSprite("pic0")!;
        Cache.RemoveSprite("pic0", false);
        Run(6);
        Assert.False(sprite.Texture.IsDestroyed);
        // Passing true destroys the picture by the next frame, with the switch still off and no 5
        // s wait.
        Cache.RemoveSprite("pic0", true);
        runtime.Step(Frame);
        Assert.False(Cache.spriteCacheDic.ContainsKey("pic0"));
        Assert.True(sprite.Texture.IsDestroyed);
    }

    [Fact]
    public void A_missing_picture_answers_none_and_caches_nothing()
    {
        Assert.Null(Cache.GetSprite("nothing"));
        Assert.Empty(Cache.spriteCacheDic);
        // Releasing a name that was never cached must not put it on the waiting list, even when
        // destruction is asked for.
        Cache.RemoveSprite("nothing", true);
        Assert.Empty(Cache.waitDestorySprite);
    }

    [Fact]
    public void A_saved_texture_reads_back_through_its_file_address()
    {
        var texture = Texture2D.Solid(Color.Blue, 6);
        texture.Name = "saved";
        Cache.SaveSprite(texture);
        Cache.StartRoutine(Cache.LoadSpriteFile("saved"));
        // The routine needs frames to read the file. The loop gives up after 60, and the lookup
        // below then fails the test.
        for (int i = 0; i < 60 && !Cache.spriteCacheDic.ContainsKey("saved"); i++) runtime.Step(Frame);
        var sprite = Cache.spriteCacheDic["saved"].sprite!;
        Assert.Equal(6, sprite.Texture.Width);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
    }
}

/// <summary>The atlas map's own list of sprites.</summary>
public sealed class AtlasMapTests
{
    [Fact]
    public void A_name_two_sprites_share_answers_the_first_and_an_unknown_one_none()
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = Directory.CreateTempSubdirectory("atlas-").FullName });
        var atlas = new AtlasMap();
        atlas.SetName("ItemIcon");
        var first = Sprite.Create(Texture2D.Solid(Color.Red), 100f, "Gold");
        atlas.AddSprite(first);
        atlas.AddSprite(Sprite.Create(Texture2D.Solid(Color.Blue), 100f, "Gold"));
        Assert.Equal("ItemIcon", atlas.mAtalsName);
        Assert.Same(first, atlas.GetSpriteByName("Gold"));
        // The lookup is case-sensitive: "gold" does not find "Gold".
        Assert.Null(atlas.GetSpriteByName("gold"));
    }
}
