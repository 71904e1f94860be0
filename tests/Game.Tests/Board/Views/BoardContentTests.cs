/*
 * Checks packaged board content against the framework's template and skeleton loaders. One test
 * walks the content folders, instantiates what it finds and then searches the captured log for
 * warnings about those names. The others start from the names the board code asks for: fixed
 * paths, wall corner codes and the rows of the piece creation table.
 */
using Game.Tests.Framework;
using Platform;
using Platform.Animation;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.Board.Views;

/// <summary>The board templates and skeletons in the packaged data read cleanly, and every creator path has a template.</summary>
public sealed class BoardContentTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Turns file paths into loader names: relative to root, with forward slashes on any platform
    /// and without the .json ending, as in Level/Grid/Grid.
    /// </summary>
    static IEnumerable<string> Files(string folder, string root)
        => Directory.EnumerateFiles(Path.Combine(root, folder), "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')[..^".json".Length]);

    [Fact]
    public void Every_board_template_and_skeleton_reads_without_a_warning()
    {
        var content = fw.Runtime.Paths.StreamingAssetsPath;
        // Both captures open before the first load, since a warning written earlier would be
        // missed.
        using var templates = new LogCapture("[Templates]");
        using var skeletons = new LogCapture("[Skeleton]");
        var paths = new[] { "Level", "Requires", "IconPrefabs" }.SelectMany(f => Files(f, Path.Combine(content, "Templates"))).ToList();
        Assert.NotEmpty(paths);
        foreach (var path in paths)
        {
            // Instancing covers the template itself; the loop below also looks at inactive
            // children, whose skeletons would otherwise go unchecked.
            var instance = fw.Runtime.Templates.Instantiate(path);
            Assert.NotNull(instance);
            foreach (var animation in instance!.GetComponentsInChildren<SkeletonAnimation>(true))
                Assert.True(animation.IsValid, $"{path}: skeleton '{animation.SkeletonDataName}' is not valid");
        }
        // Skeletons are loaded by name as well, which covers those that no template uses.
        var names = Files(".", Path.Combine(content, "Skeletons")).Select(n => n.TrimStart('.', '/')).ToList();
        foreach (var name in names) Assert.NotNull(SkeletonAssets.Load(name));
        // The log is shared with tests running alongside (one of them hides a wall piece on purpose): only the
        // reading warnings that name this content count; a missing template fails the instancing above.
        bool Ours(string line) => !line.Contains("No template for") && paths.Any(p => line.Contains($"'{p}'")) || names.Any(n => line.Contains(n + ":") || line.Contains($"'{n}'"));
        // In the filter, && binds tighter than ||, so the "No template for" exclusion applies to
        // the template-path match and not to the skeleton-name match. The warnings are joined into
        // the failure message so that a broken file can be found from the test output.
        var warnings = templates.Lines.Concat(skeletons.Lines).Where(Ours).ToList();
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
    }

    [Theory]
    [InlineData("Level/Elements/SpineElements")]
    [InlineData("Level/Obstacles/Pretzel")]
    [InlineData("Level/Obstacles/SpineChain")]
    [InlineData("Level/Obstacles/Container")]
    [InlineData("Level/Obstacles/IceBlock")]
    [InlineData("Level/Additions/SpineAddition")]
    [InlineData("Level/Additions/RedCarpetAddition")]
    [InlineData("Level/Elements/BarrierWall")]
    [InlineData("Level/Conveyor/ConveyorForward")]
    [InlineData("Level/Conveyor/ConveyorTurn")]
    [InlineData("Level/OutElements/SpineOutBubbleNozzle")]
    [InlineData("Level/OutElements/Teleporters")]
    [InlineData("Level/OutElements/FanDown")]
    [InlineData("Level/OutElements/ArrowDown")]
    [InlineData("Level/Elements/SpineCurtain")]
    [InlineData("Level/Elements/SpinePlank")]
    [InlineData("Level/Elements/SpineButtonLine")]
    [InlineData("Level/Require/require_element")]
    [InlineData("Level/Grid/Grid")]
    [InlineData("Level/ElementCreateConfig")]
    public void The_templates_the_board_creators_name_exist(string path) => Assert.True(fw.Runtime.Templates.Exists(path), path);

    [Fact]
    public void Every_wall_corner_code_but_the_empty_one_has_its_piece()
    {
        // Codes are four binary digits with leading zeros kept: 5 becomes "101" and then
        // border_0101. Zero is left out because a point without walls needs no piece.
        for (int code = 1; code < 16; code++)
            Assert.True(fw.Runtime.Templates.Exists("Level/Border/border_" + Convert.ToString(code, 2).PadLeft(4, '0')));
    }

    [Fact]
    public void The_piece_creation_table_names_a_template_for_each_of_its_kinds()
    {
        // Instantiating the template is also what sets ElementCreateConfig.Instance, which the
        // next assertion relies on.
        var table = fw.Runtime.Templates.Instantiate("Level/ElementCreateConfig")!.GetComponent<ElementCreateConfig>()!;
        Assert.Same(table, ElementCreateConfig.Instance);
        Assert.Equal("Jelly", table.elementCreateConfigs[0].createName);
        foreach (var row in table.elementCreateConfigs)
        {
            Assert.True(fw.Runtime.Templates.Exists(row.createPath), row.createPath);
            Assert.Equal(0.61f, row.localScale.X);
        }
        Assert.Equal("Level/Require/require_door", AssetUtility.TargetSpinePath(TargetType.Door));
    }
}
