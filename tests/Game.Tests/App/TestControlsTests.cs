/*
 * Checks when the start-up component accepts its access codes, and how far its task helper reaches
 * through the task graph. The constructor switches the static profile to Development, creates the
 * component and stores three codes in the secret settings; each test then sets the channel and
 * calls the component. The profile is static state, so Dispose puts the earlier one back for the
 * tests that follow.
 */
using Game.Tests.Data;
using Platform.Device;
using QDRuna.App;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.App;

/// <summary>The start-up component's test controls: the channel and profile gates of the access codes, and the task helpers.</summary>
public sealed class TestControlsTests : IDisposable
{
    readonly GameServerClientFixture f = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the profile from
    /// before the test changed it.
    /// </summary>
    readonly BuildProfile profile = GameBaseInit.Profile;
    readonly GameBaseInit init;

    public TestControlsTests()
    {
        GameBaseInit.Profile = BuildProfile.Development;
        init = new Platform.GameObject("GameBaseInit").AddComponent<GameBaseInit>();
        var settings = SecretSettings.For(f.Runtime);
        settings.Set(GameBaseInit.TestControlCodeSettings[0], "1111");
        settings.Set(GameBaseInit.TestControlCodeSettings[1], "2222");
        settings.Set(GameBaseInit.TestControlCodeSettings[2], "3333");
    }

    public void Dispose()
    {
        GameBaseInit.Profile = profile;
        f.Dispose();
    }

    [Fact]
    public void Each_code_turns_its_aid_on_in_a_test_channel()
    {
        // The source is a function, and replacing it moves the same component to another channel
        // in the middle of the test.
        GameBaseInit.ChannelSource = () => "9999999";
        init.removeAllTestBtn = true;
        Assert.True(init.OpenTestControl("1111"));
        Assert.False(init.removeAllTestBtn);
        Assert.True(init.OpenTestControl("2222"));
        Assert.True(init.beShowFPS);
        GameBaseInit.ChannelSource = () => "8000010";
        Assert.True(init.OpenTestControl("3333"));
        Assert.True(init.beShowLog);
        Assert.False(init.OpenTestControl("4444"));
    }

    /// <summary>
    /// The first channel only begins with the accepted 9999999, so the match must cover the whole
    /// text. The last case has an accepted channel but the Release profile, which alone is enough
    /// to refuse.
    /// </summary>
    [Theory]
    [InlineData("999999999", BuildProfile.Development)]
    [InlineData("1", BuildProfile.Development)]
    [InlineData("9999999", BuildProfile.Release)]
    public void Another_channel_or_the_release_profile_answers_false_and_changes_nothing(string channel, BuildProfile run)
    {
        GameBaseInit.ChannelSource = () => channel;
        GameBaseInit.Profile = run;
        init.beShowFPS = false;
        Assert.False(init.OpenTestControl("2222"));
        Assert.False(init.beShowFPS);
    }

    [Fact]
    public void Unlocking_a_task_finishes_what_it_opens_but_not_below_a_task_already_finished()
    {
        var table = TaskConfig.Current.items;
        TaskItem Row(string id, params string[] opens)
        {
            var item = new TaskItem(id) { areaId = "Entrance" };
            item.activeTaskArr.AddRange(opens);
            table[id] = item;
            return item;
        }
        // The empty id among the opened tasks has to be passed over without an error.
        Row("A", "B", "C", "");
        Row("B", "D");
        Row("C", "E");
        Row("D");
        Row("E");
        var user = f.PlaceUser();
        // C is finished beforehand, so the walk from A goes through B to D but stops at C and
        // leaves E alone. A itself is not finished by the call.
        user.GetTaskInfo("C").SetStatus(TaskStatus.Finish, false);
        init.UnlockTask("A");
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("B").Status);
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("D").Status);
        Assert.NotEqual(TaskStatus.Finish, user.GetTaskInfo("E").Status);
        Assert.NotEqual(TaskStatus.Finish, user.GetTaskInfo("A").Status);
        Assert.False(init.TestUnlockTaskName(""));
        Assert.False(init.TestUnlockTaskName("missing"));
    }
}
