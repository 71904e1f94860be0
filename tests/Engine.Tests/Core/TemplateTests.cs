/*
 * Checks how object templates are found, built and copied. A template comes either from a builder
 * registered in code or from a JSON file that a test writes under Templates, and both are reached
 * through the same paths. Instantiate makes a live copy named with "(Clone)", while the template
 * itself stays inactive and out of reach of searches. The later tests feed in missing, broken or
 * partly unknown data and count the log lines, since bad content must not throw.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Engine.Tests.Core;

public enum BadgeMode { Narrow, Wide }

/// <summary>
/// Target for the field data in the tests, with a number, text, colour, enum, list and property to
/// convert. The JSON names it by namespace and type name, so moving or renaming it means changing
/// those strings too.
/// </summary>
public class TemplateBadge : Behaviour
{
    public int Count;
    public string Title = "";
    public Color Tint;
    public BadgeMode Mode;
    public List<Vector2> Offsets = [];
    public float Scale { get; set; }
}

public class TemplateTests : CoreTest
{
    /// <summary>
    /// The Title child is anchored to the middle of the box's top edge, and the Hidden child
    /// carries a probe on an inactive object; the assertions on position and journal depend on
    /// both.
    /// </summary>
    const string BoxJson = """
        {
          "name": "Box", "rect": true, "sizeDelta": [300, 200],
          "components": [{ "type": "Engine.Tests.Core.TemplateBadge",
                           "fields": { "Count": 3, "Title": "Hello", "Tint": [1, 0, 0, 1], "Mode": "Wide",
                                       "Offsets": [[1, 2], [3, 4]], "Scale": 1.5 } }],
          "children": [
            { "name": "Title", "rect": true, "anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "sizeDelta": [100, 40], "anchoredPosition": [0, -20] },
            { "name": "Hidden", "active": false, "position": [1, 2, 3], "components": [{ "type": "Engine.Tests.Core.Probe" }] }
          ]
        }
        """;

    [Fact]
    public void RegisteredBuilderMakesATemplateOnceUnderItsBundleAndResourcePaths()
    {
        // Counts builder runs, to show that the short and the full path share one cached template.
        int builds = 0;
        Runtime.Templates.Register("Assets/Prefabs/Coin.prefab", () =>
        {
            builds++;
            var go = new GameObject("Coin");
            go.AddComponent<Probe>();
            return go;
        });

        var template = Runtime.Templates.Load("Prefabs/Coin");
        Assert.NotNull(template);
        Assert.Same(template, Runtime.Templates.Load("Assets/Prefabs/Coin.prefab"));
        Assert.Equal(1, builds);
        Assert.True(Runtime.Templates.Exists("Prefabs/Coin"));
        // The builder adds a probe to a new object, yet no Awake is journalled: a template's
        // components stay asleep, and even a search that includes inactive objects passes over
        // them.
        Assert.Empty(Journal);
        Assert.False(template.ActiveInHierarchy);
        Assert.Null(GameObject.Find("Coin"));
        Assert.Empty(GameObject.FindObjectsOfType<Probe>(includeInactive: true));

        var copy = Runtime.Templates.Instantiate("Prefabs/Coin")!;
        Assert.Equal("Coin(Clone)", copy.Name);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(["Coin(Clone).Awake", "Coin(Clone).OnEnable"], Journal);
        Assert.Same(copy, GameObject.Find("Coin(Clone)"));
    }

    [Fact]
    public void DataFileTemplateBuildsTheTreeWithComponentFields()
    {
        WriteContent("Templates/Popup/Box.json", BoxJson);
        var canvas = GameObject.CreateUI("Canvas");
        ((RectTransform)canvas.Transform).SizeDelta = new Vector2(1080, 1920);

        // The prefab path maps to the file written above: the leading "Assets/" and the extension
        // are dropped, and Templates/Popup/Box.json is read.
        var box = Runtime.Templates.Instantiate("Assets/Popup/Box.prefab", canvas.Transform)!;

        Assert.Equal("Box(Clone)", box.Name);
        Assert.Same(canvas.Transform, box.Transform.Parent);
        // The data gives no anchors for the box, so its size is its sizeDelta of 300 by 200,
        // whatever the canvas measures.
        Assert.Equal(new Vector2(300, 200), ((RectTransform)box.Transform).Size);
        var badge = box.GetComponent<TemplateBadge>()!;
        Assert.Equal(3, badge.Count);
        Assert.Equal("Hello", badge.Title);
        Assert.Equal(new Color(1, 0, 0, 1), badge.Tint);
        Assert.Equal(BadgeMode.Wide, badge.Mode);
        Assert.Equal([new Vector2(1, 2), new Vector2(3, 4)], badge.Offsets);
        Assert.Equal(1.5f, badge.Scale);

        var title = (RectTransform)box.Transform.Find("Title")!;
        Assert.Equal(new Vector2(0, -20), title.AnchoredPosition);
        // The box is 200 high with its origin at the centre, so its top edge is at y = 100; the
        // anchored offset of -20 brings the title to 80.
        Assert.Equal(new Vector3(0, 80, 0), title.LocalPosition);
        var hidden = box.Transform.Find("Hidden")!;
        Assert.False(hidden.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), hidden.LocalPosition);
        Assert.NotNull(hidden.GetComponent<Probe>());
        // The only probe sits on the inactive child, so nothing has woken it.
        Assert.Empty(Journal);
    }

    [Fact]
    public void MissingTemplateLogsOneLineAndAnswersNull()
    {
        Assert.Null(Runtime.Templates.Load("Popup/Nope"));
        Assert.Null(Runtime.Templates.Load("Assets/Popup/Nope.prefab"));
        Assert.Null(Runtime.Templates.Instantiate("Popup/Nope"));
        Assert.False(Runtime.Templates.Exists("Popup/Nope"));

        // Four lookups under two spellings leave one line, because a miss is reported once per
        // template and not once per call.
        var line = Assert.Single(LogLines);
        Assert.Contains("Popup/Nope", line);
    }

    /// <summary>
    /// The cases are JSON cut off midway, a root that is not an object, and text where a vector is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"name\": \"X\", \"position\": \"up\" }")]
    public void BrokenTemplateDataAnswersNullWithALogLine(string json)
    {
        WriteContent("Templates/Broken.json", json);
        Assert.Null(Runtime.Templates.Instantiate("Broken"));
        Assert.NotEmpty(LogLines);
    }

    [Fact]
    public void UnknownComponentsAndFieldsAreSkippedWithALogLine()
    {
        WriteContent("Templates/Odd.json", """
            { "name": "Odd", "components": [ { "type": "NoSuchComponent" },
                                             { "type": "Engine.Tests.Core.TemplateBadge", "fields": { "Nope": 1, "Count": "many" } } ] }
            """);

        var odd = Runtime.Templates.Instantiate("Odd")!;

        Assert.NotNull(odd.GetComponent<TemplateBadge>());
        // One line each for the unknown component type, the unknown field "Nope" and the text
        // given for the integer Count. The badge is still added, so one bad entry does not cost
        // the whole object.
        Assert.Equal(3, LogLines.Count);
    }
}
