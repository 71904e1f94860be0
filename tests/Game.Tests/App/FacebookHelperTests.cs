/*
 * Pins down how FacebookHelper behaves with the social network switched off: requests leave the
 * login state alone and their callbacks are not invoked, and lookups answer with nothing. Reading
 * a picture from disk and the wait after resuming still work. Each test gets its own runtime, data
 * folder and helper component.
 */
using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>The switched-off social network: nobody logs in, nothing is answered, local pictures still read.</summary>
public sealed class FacebookHelperTests : IDisposable
{
    readonly string dataDirectory = Directory.CreateTempSubdirectory("social-").FullName;
    readonly ManualClock clock = new();
    readonly Runtime runtime;
    readonly FacebookHelper helper;

    public FacebookHelperTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = dataDirectory, Clock = clock });
        // The component needs a live runtime, so it is added only after the runtime is built.
        helper = new GameObject("GameManager").AddComponent<FacebookHelper>();
    }

    public void Dispose()
    {
        // The runtime goes first, so that it no longer uses the folder when that is deleted.
        runtime.Dispose();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_login_leaves_nobody_logged_in_and_calls_nobody_back()
    {
        bool called = false;
        helper.LogIn(SocialTrackSource.LauncherLogin, true);
        // Both requests share one flag, so a callback from either would fail the check below.
        helper.RequestFriends(["a"], "key", _ => called = true);
        helper.UpLoadImage(Texture2D.Solid(Color.Red), "level", "hello", _ => called = true);
        Assert.Same(helper, FacebookHelper.Instance);
        Assert.False(helper.IsLoggedIn);
        Assert.False(helper.HasBasePermistion(true));
        Assert.False(called);
        Assert.Equal("", helper.CurrFacebookId);
        Assert.Null(helper.GetPictureById("1", QDRuna.Sdk.Tracker.GetFacebookPicLocation.SocialPanel));
        Assert.Null(helper.GetUserFacebookHeadImg());
    }

    [Theory]
    [InlineData("")]
    [InlineData("1234")]
    public void Nobody_is_a_friend(string id) => Assert.Equal(FacebookHelper.CheckFaceBookType.No, helper.IsFaceBookFriend(id));

    [Fact]
    public void A_local_picture_reads_as_a_centred_sprite_and_anything_else_as_none()
    {
        var png = Path.Combine(dataDirectory, "head.png");
        File.WriteAllBytes(png, Texture2D.Solid(Color.Green, 12).EncodeToPNG());
        var junk = Path.Combine(dataDirectory, "junk.png");
        // The file exists and has a picture's extension but cannot be decoded; the result must be
        // null, as for a missing file or an empty path.
        File.WriteAllText(junk, "not a picture");
        var sprite = FacebookHelper.ReadLocalSprite(png)!;
        Assert.Equal(12, sprite.Texture.Width);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Null(FacebookHelper.ReadLocalSprite(junk));
        Assert.Null(FacebookHelper.ReadLocalSprite(Path.Combine(dataDirectory, "missing.png")));
        Assert.Null(FacebookHelper.ReadLocalSprite(""));
    }

    [Fact]
    public void The_wait_after_resume_lasts_2_seconds()
    {
        bool done = false;
        helper.StartRoutine(Wait());
        // 119 steps of 1/60 second come to about 1.98 seconds, just short of the wait.
        for (int i = 0; i < 119; i++) runtime.Step(1.0 / 60);
        Assert.False(done);
        runtime.Step(1.0 / 60);
        // The nominal end is step 120; the extra step leaves room for rounding and for the frame
        // on which the routine resumes.
        runtime.Step(1.0 / 60);
        Assert.True(done);

        System.Collections.IEnumerator Wait()
        {
            yield return helper.WaitAfterResume();
            done = true;
        }
    }
}
