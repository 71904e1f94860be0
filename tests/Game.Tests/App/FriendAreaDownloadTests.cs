/*
 * Checks GameManager.FriendsHighestAreas, which turns a user's friend list into the areas to
 * download. Friends are fed in as JSON through UpdateFriendModels, the list being cleared first so
 * that only the test's own entries count.
 */
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Utils;

namespace Game.Tests.App;

/// <summary>The friends' houses the download order walks: the social-network friends' highest areas, each once.</summary>
public sealed class FriendAreaDownloadTests : IDisposable
{
    readonly Game.Tests.Data.HomeDataRuntime rt = new();

    public void Dispose() => rt.Dispose();

    static QDJSONObject Friend(string uid, int level, string maxRoom, bool fb)
        => QDJSON.Deserialize($"{{\"uid\":\"{uid}\",\"level\":{level},\"maxRoom\":\"{maxRoom}\",\"isFbFriend\":{(fb ? "true" : "false")}}}")!;

    [Fact]
    public void Two_friends_in_the_same_area_give_that_area_once_and_game_friends_give_none()
    {
        var user = Game.Tests.Data.HomeDataRuntime.NewUser();
        user.ClearFriendModels();
        // The second LivingRoom is a repeat, Garden belongs to a game friend and the last friend
        // has no room, so five friends leave two areas.
        user.UpdateFriendModels(
        [
            Friend("a", 9, "LivingRoom", fb: true),
            Friend("b", 7, "LivingRoom", fb: true),
            Friend("c", 5, "Kitchen", fb: true),
            Friend("d", 3, "Garden", fb: false),
            Friend("e", 2, "", fb: true),
        ]);

        Assert.Equal(["LivingRoom", "Kitchen"], GameManager.FriendsHighestAreas(user));
    }

    [Fact]
    public void Without_social_network_friends_no_area_is_walked()
    {
        var user = Game.Tests.Data.HomeDataRuntime.NewUser();
        user.ClearFriendModels();
        Assert.Empty(GameManager.FriendsHighestAreas(user));
        // Tests the filter itself: the list is no longer empty, yet its one friend is not from the
        // social network.
        user.UpdateFriendModels([Friend("d", 3, "Garden", fb: false)]);
        Assert.Empty(GameManager.FriendsHighestAreas(user));
    }
}
