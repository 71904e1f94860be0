/*
 * Checks the home side of a user: task conditions and states, skins with their shared groups, and
 * object names. A task condition pairs a list of tasks that must be finished with a list of tasks
 * whose finishing closes it again, matched by index. Skin tests rely on both the status of one
 * skin and the group that holds the unlocked variants of skins sharing artwork. Some tests also
 * listen on EventManager, where the order of events matters.
 */
using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Data;

public sealed class UserHomeRecordTests : IDisposable
{
    readonly HomeDataRuntime rt = new();

    public void Dispose() => rt.Dispose();

    /// <summary>A user on whom the named tasks are finished ("A" is T_EntranceA, "B" T_EntranceB).</summary>
    static UserModel WithFinished(params string[] finished)
    {
        // Ids given here must be known tasks: for an unknown one GetTaskInfo answers a state that
        // is not stored, and the assignment would be lost.
        var user = HomeDataRuntime.NewUser(false);
        foreach (var id in finished) user.GetTaskInfo(Id(id)).Status = TaskStatus.Finish;
        return user;
    }

    static string Id(string shortName) => shortName switch { "A" => "T_EntranceA", "B" => "T_EntranceB", "" => "", _ => shortName };

    /// <summary>
    /// An empty text gives an empty array, while '' gives an array holding one empty id; the
    /// condition treats these two differently. For example, A,'' becomes T_EntranceA and an empty
    /// id.
    /// </summary>
    static string[] Ids(string list) => list.Length == 0 ? [] : list.Split(',').Select(s => Id(s.Trim('\''))).ToArray();

    /// <summary>
    /// A finished opens the condition and B finished closes it. An empty first list holds whatever
    /// the second says, even with B finished, but a list with just an empty id and no partner does
    /// not hold.
    /// </summary>
    [Theory]
    [InlineData("A", "B", "A", true)]
    [InlineData("A", "B", "A,B", false)]
    [InlineData("A", "B", "", false)]
    [InlineData("A,''", "", "A", true)]
    [InlineData("A,''", "", "", false)]
    [InlineData("", "", "", true)]
    [InlineData("A", "", "", false)]
    [InlineData("", "B", "", true)]
    [InlineData("", "B", "B", true)]
    [InlineData("''", "", "", false)]
    public void ThePairwiseConditionHoldsAtTheFirstIndexThatHolds(string active, string other, string finished, bool expected)
        => Assert.Equal(expected, WithFinished(Ids(finished)).IsActive(Ids(active), Ids(other)));

    /// <summary>
    /// Window 0 has no opening task and closes with B; window 1 opens with A and has no closing
    /// task. With nothing finished 0 is open, with B alone neither is (-1), and with both 1 is.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("B", -1)]
    [InlineData("B,A", 1)]
    public void TheActiveIndexIsTheFirstOpenWindow(string finished, int expected)
        => Assert.Equal(expected, WithFinished(Ids(finished)).GetActiveIndex(["", "T_EntranceA"], ["T_EntranceB", ""]));

    [Fact]
    public void TaskLookupsAnswerFreshStatesWithoutStoringThem()
    {
        var user = HomeDataRuntime.NewUser(false);
        var fresh = user.GetTaskInfo("T_Nowhere");
        Assert.Equal(TaskStatus.Unactive, fresh.Status);
        Assert.False(user.Tasks.ContainsKey("T_Nowhere"));
        Assert.Equal(["T_EntranceA"], user.GetTasks(TaskStatus.Active));
        Assert.Equal(5, user.GetTasks().Count);
        Assert.True(user.IsAllActive(["", "T_EntranceA"], []) == false);
        // One pair that holds is enough: the first fails because T_EntranceB is unfinished, the
        // second has no opening task and its closing task is unfinished.
        Assert.True(user.IsActive([["T_EntranceB"], [""]], [["T_EntranceA"], ["T_EntranceB"]]));
    }

    [Fact]
    public void FinishingATaskOpensTheWaitingOneBeforeItsOwnFinishEvent()
    {
        var user = HomeDataRuntime.NewUser();
        var order = new List<string>();
        EventManager.RegisterEvent<string>(TaskInfo.NewTaskEvent, id => order.Add("new " + id));
        EventManager.RegisterEvent<string>(TaskInfo.FinishTaskEvent, id => order.Add("finish " + id));
        double counter = user.taskActivityIndex;

        // Asking for Build is enough here, as T_EntranceA goes on to Finish by itself. Listeners
        // to its finish event can therefore already find T_EntranceB active.
        user.GetTaskInfo("T_EntranceA").SetStatus(TaskStatus.Build, true);

        Assert.Equal(["new T_EntranceB", "finish T_EntranceA"], order);
        Assert.Equal(TaskStatus.Active, user.GetTaskInfo("T_EntranceB").Status);
        // ActiveTime takes the next value of the user's running taskActivityIndex, not a clock
        // time.
        Assert.Equal(counter + 1, user.GetTaskInfo("T_EntranceB").ActiveTime);
        Assert.Equal(1, user.GetTaskCountByFinish());
    }

    [Fact]
    public void SkinsThatShareArtworkShareTheirUnlockedVariants()
    {
        var user = HomeDataRuntime.NewUser(false);
        var sofa = user.GetSkinStatus("Sofa", true)!;
        var sofa2 = user.GetSkinStatus("Sofa2", true)!;
        user.UnLockSkin("Sofa", 0, TrackGotSource.LevelReward, false);
        // The last argument, false, keeps the variant from being marked new on Sofa, but Sofa2,
        // which gets it through the group, still shows it as new.
        Assert.True(sofa.UnlockSkins.Contains(0) && !sofa.IsNewUnlockSkin(0));
        Assert.True(sofa2.UnlockSkins.Contains(0) && sofa2.IsNewUnlockSkin(0));

        var late = HomeDataRuntime.NewUser(false);
        late.GetSkinStatus("Sofa", true)!.UnlockSkin(0, TrackGotSource.LevelReward, false);
        // A status created after the unlock must pick up what the group already holds.
        var created = late.GetSkinStatus("Sofa2", true)!;
        Assert.Contains(0, created.UnlockSkins);
    }

    [Fact]
    public void AVariantUnlockedOnlyInTheGroupIsNotLocked()
    {
        var user = HomeDataRuntime.NewUser(false);
        var group = user.GetSkinGroupStatus("Gate", true)!;
        int inGroup = group.UnlockSkins.First();
        Assert.False(user.IsLockSkin("Gate", inGroup));
        Assert.True(user.IsLockSkin("Gate", 0) == !group.UnlockSkins.Contains(0));
        Assert.Equal(group.UnlockSkins.Order(), user.GetUnlockSkins("Gate").Select(v => v.index).Order());
        Assert.Equal(group.UnlockSkins.Min(), user.GetSkinStatus("Gate", false)!.CurrSkin);
    }

    [Fact]
    public void AVisitedHomeMarksTheSkinsWhoseShownVariantTheVisitorLacks()
    {
        var visitor = HomeDataRuntime.NewUser(false);
        var group = visitor.GetSkinGroupStatus("Gate", true)!;
        visitor.GetSkin("Gate_0", TrackGotSource.Edit, false);
        visitor.GetSkinStatus("Sofa", true);
        var home = HomeDataRuntime.NewUser(false);
        home.GetSkinStatus("Gate", true)!.CurrSkin = 0;
        // First throws if the group already holds variants 0 to 3, so the test tables must leave
        // one of them out.
        int missing = new[] { 0, 1, 2, 3 }.First(i => !group.UnlockSkins.Contains(i));
        home.GetSkinStatus("Sofa", true)!.CurrSkin = missing;
        home.GetSkinStatus("Lost", true)!.CurrSkin = 1;

        // Only Sofa is noticed: the visitor has the Gate variant shown, and Lost is left out as
        // well.
        home.UpdateNoticeSkin(visitor);
        Assert.Equal(["Sofa"], home.NoticeSkinIds);
        Assert.True(home.IsNoticeSkin("Sofa") && !home.IsNoticeSkin("Gate"));
    }

    [Fact]
    public void ObjectNamesFallBackToTheirDefaultAndRenamesAreAnnounced()
    {
        var user = HomeDataRuntime.NewUser(false);
        int changes = 0;
        EventManager.RegisterEvent(UserModel.OBJECT_NAME_CHANGED, () => changes++);
        Assert.Equal("Introduce.Name.C9", UserModel.GetObjectName("C9", null));
        user.SetObjectName("C4", "Pip", true);
        Assert.Equal(("Pip", 1), (user.GetObjectName("C4"), changes));
        // Read this way, an unnamed object gives empty text and not the default name key.
        Assert.Equal("", UserModel.GetObjectNameByServerArchive("C9", user));
    }
}
