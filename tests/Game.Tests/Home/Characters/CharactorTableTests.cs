/*
 * Checks three lookup tables of the characters: which walk is in force, how fast a move animation
 * goes, and where a skin lies. Each test writes a small JSON table into its own ConfigRuntime,
 * calls Init on the shared Current table to read it, and then asks for rows. The table has to be
 * written before Init.
 */
using Game.Tests.App;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using Game.Tests.Home;

namespace Game.Tests.Home.Characters;

/// <summary>The character, move-animation and skin-path tables, read from small built-in tables.</summary>
public class CharactorTableTests
{
    /// <summary>
    /// Entries at the same position in the three lists form one range. An empty start is open from
    /// the beginning and an empty end never closes, so ",tB" with "W0,W1" gives W0. With "tZ,tB"
    /// and only tB finished, the first range has not begun and the second gives W1. In the row
    /// "tB,tZ" the open range is the second, which has no walk, so the default is used.
    /// </summary>
    [Theory]
    // start tasks, end tasks, walks, finished tasks → the walk
    [InlineData("", "", "", "", "Def")]
    [InlineData("tB", "", "W0", "", "Def")]
    [InlineData("tB", "tZ", "W0", "tB,tZ", "Def")]
    [InlineData("tB", "tZ", "W0", "tB", "W0")]
    [InlineData(",tB", ",", "W0,W1", "tB", "W0")]
    [InlineData("tZ,tB", ",", "W0,W1", "tB", "W1")]
    [InlineData("tB,tZ", "", "W0", "tZ", "Def")]
    [InlineData("tB", "", "", "tB", "Def")]
    public void The_walk_is_that_of_the_first_open_range_else_the_default(string starts, string ends, string walks, string finished, string expected)
    {
        using var rt = new ConfigRuntime();
        // Empty entries are kept, so ",tB" becomes ["","tB"] and the positions still match between
        // the lists. An empty string gives an empty array.
        static string List(string csv) => "[" + string.Join(",", csv.Length == 0 ? [] : csv.Split(',').Select(t => $"\"{t}\"")) + "]";
        rt.WriteTable("CharactorConfig", "{\"CharactorConfig\":{\"C1\":{\"defaultWalk\":\"Def\",\"walkStartTasks\":" + List(starts) + ",\"walkEndTasks\":" + List(ends) + ",\"walks\":" + List(walks) + "}}}");
        rt.WriteTable("TaskConfig", "{\"TaskConfig\":{\"tB\":" + TaskTableRuntime.Row("\"intID\": 1, \"active\": [], \"star\": 1")
            + ",\"tZ\":" + TaskTableRuntime.Row("\"intID\": 2, \"active\": [], \"star\": 1") + "}}");
        TaskConfig.Current.Init(false);
        CharactorConfig.Current.Init(false);
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        foreach (var task in finished.Split(',', StringSplitOptions.RemoveEmptyEntries)) user.GetTaskInfo(task).Status = QDRuna.Home.TaskStatus.Finish;
        Assert.Equal(expected, CharactorConfig.Current.GetItem("C1")!.GetWalkAnim(user));
    }

    [Fact]
    public void Move_rows_read_speeds_in_hundredths_and_are_found_by_their_animation_names()
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("CharactorMoveAnimConfig", """
            {"CharactorMoveAnimConfig":{"a":{"id":"C1","walkSpeed":150,"walkAnim":"Walk","runAnim":"","DescendStairsAction":"Down"}}}
            """);
        CharactorMoveAnimConfig.Current.Init();
        var row = CharactorMoveAnimConfig.Current.GetAnimItem("C1", "Walk")!;
        // The row has no runSpeed or defaultSpeed, so both are 0.
        Assert.Equal((1.5f, 0f, 0f), (row.walkSpeed, row.runSpeed, row.defaultSpeed));
        Assert.Same(row, CharactorMoveAnimConfig.Current.GetAnimItem("C1", "Down"));
        // The row's runAnim is empty, yet an empty name finds no row.
        Assert.Null(CharactorMoveAnimConfig.Current.GetAnimItem("C1", ""));
        Assert.Null(CharactorMoveAnimConfig.Current.GetAnimItem("C9", "Walk"));
        // With a run speed of 0, the walk speed of 1.5 is given instead.
        Assert.Equal(1.5f, row.GetSpeed("Run"));
        Assert.Equal(1.5f, row.GetConfig().GetFloat("walkSpeed"));
        Assert.False(CharactorMoveAnimConfig.Current.IsMove("C9", default));
    }

    /// <summary>
    /// Skin 2 is listed, as the text "2" in the table. Skin 3 of a listed character and a character
    /// with no row both get the folder named character, underscore, skin.
    /// </summary>
    [Theory]
    [InlineData("C1", 2, "Assets/Art/AbResources/KelEnv/CharactorSkins/C1_Gardener")]
    [InlineData("C1", 3, "Assets/Art/AbResources/KelEnv/CharactorSkins/C1_3")]
    [InlineData("C7", 0, "Assets/Art/AbResources/KelEnv/CharactorSkins/C7_0")]
    public void A_skin_path_is_the_listed_one_else_the_default_folder(string character, int skin, string expected)
    {
        using var rt = new ConfigRuntime();
        rt.WriteTable("CharactorModelPathConfig", """{"CharactorModelPathConfig":{"C1":{"SkinIndex":"2","Path":"Assets/Art/AbResources/KelEnv/CharactorSkins/C1_Gardener"}}}""");
        CharactorModelPath.Current.Init();
        Assert.Equal(expected, CharactorModelPath.Current.GetPath(character, skin));
    }
}
