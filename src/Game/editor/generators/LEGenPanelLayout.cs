/*
 * Builds the generator panel's controls in code and wires up its rows. BuildPanel creates the
 * fixed parts once and stores each control in a field of the LEGenerators component, which then
 * runs the panel. CreateWeightRow and CreateRuleRow make single rows on demand, and their buttons
 * call back into that same panel. The private helpers below them share the look: Row makes the
 * background, IconMark and DeleteMark the delete button, and Field and Caption the labelled
 * inputs. Nothing is kept here between calls except constants and label tables.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>
/// The generator panel's layout over the editing area, and its rows: the weight rows on the left (each with one
/// add button per rule kind), the spawn rules on the right in a section per kind, the header with the own-weights
/// switch, the preset queue's cycle count, Save and close.
/// </summary>
public static class LEGenPanelLayout
{
    /// <summary>
    /// Width of the rule list, its section headers and its rows; IconMark also derives the icon's
    /// place from it, while the field offsets in the row builders are plain numbers that must be
    /// adjusted by hand if it changes.
    /// </summary>
    public const float RuleWidth = 640;
    public const float WeightWidth = 420;
    /// <summary>
    /// The top middle of the parent. Offsets from it run downwards as negative y, as in -36 for the
    /// title line and -96 for the captions.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Color HolderColour = new(0.33f, 0.36f, 0.44f, 1);
    static readonly Color DeleteColour = new(0.9f, 0.2f, 0.2f, 0.85f);

    /// <summary>
    /// Indexed by the numeric value of LEGenerators.Kind, so the order must follow that enum. The
    /// length also sets how many section headers BuildPanel makes.
    /// </summary>
    public static readonly string[] KindTitles = ["Default", "Elimination", "Round", "Preset queue", "Keep"];
    /// <summary>
    /// Shorter names for the narrow add buttons, in the same Kind order as KindTitles; a shift here
    /// would put a label on a button that adds another kind.
    /// </summary>
    public static readonly string[] AddLabels = ["Default", "Elim", "Round", "Queue", "Keep"];

    /// <summary>Builds the panel under a parent that is not yet active: the panel binds its controls and hides itself when it wakes.</summary>
    public static LEGenerators BuildPanel(RectTransform ui)
    {
        var panel = LEUI.Rect("GeneratorPanel", ui, new Vector2(1100, 940), new Vector2(-40, -20));
        LEUI.Picture(panel, LEUI.PanelColour with { A = 1 });
        // The component is added before its controls exist, so the fields below must be filled
        // before the parent becomes active and the panel wakes to bind them.
        var generators = panel.GameObject.AddComponent<LEGenerators>();
        generators.textTitle = LEUI.Label(LEUI.Rect("Title", panel, new Vector2(320, 56), new Vector2(-370, -36), Top), "Generator", 30, TextAnchor.MiddleLeft);
        var own = LEUI.Rect("OwnWeights", panel, new Vector2(240, 50), new Vector2(-50, -36), Top);
        LEUI.Label(LEUI.Rect("Text", own, new Vector2(180, 44), new Vector2(-30, 0)), "Own weights", 24, TextAnchor.MiddleLeft);
        generators.toggleOwnWeights = own.GameObject.AddComponent<Toggle>();
        generators.toggleOwnWeights.Graphic = Check(own, new Vector2(100, 0));
        generators.buttonSave = LEUI.Button("ButtonSave", panel, "Save generator", new Vector2(240, 56), new Vector2(300, -36), Top, "UI/Button/Green");
        generators.buttonClose = LEUI.Button("ButtonClose", panel, "X", new Vector2(56, 56), new Vector2(-36, -36), new Vector2(1, 1), "UI/Button/Red");

        Caption(panel, "Weights", new Vector2(-330, -96), 420, 26, Top);
        generators.dropdownNewType = LEUI.Dropdown("DropdownNewType", panel, new Vector2(140, 40), new Vector2(-470, -146), 18);
        generators.dropdownNewColor = LEUI.Dropdown("DropdownNewColor", panel, new Vector2(110, 40), new Vector2(-340, -146), 18);
        generators.inputNewWeight = LEUI.Input("InputNewWeight", panel, new Vector2(70, 40), new Vector2(-240, -146));
        generators.buttonAddWeight = LEUI.SmallButton("ButtonAddWeight", panel, "Add", new Vector2(80, 40), new Vector2(-160, -146));
        // These four were created without an anchor argument, yet their offsets, such as y -146,
        // are measured from the top. Moving the anchor afterwards puts them in line with the
        // captions.
        SetAnchor(generators.dropdownNewType, generators.dropdownNewColor, generators.inputNewWeight, generators.buttonAddWeight);
        generators.weightContent = LEUI.ScrollView("Weights", panel, new Vector2(WeightWidth, 740), new Vector2(-330, -550), Top);

        Caption(panel, "Spawn rules", new Vector2(80, -96), 320, 26, Top);
        Caption(panel, "Queue cycles", new Vector2(360, -96), 160, 20, Top);
        generators.inputCycles = LEUI.Input("InputCycles", panel, new Vector2(80, 40), new Vector2(490, -96));
        SetAnchor(generators.inputCycles);
        generators.ruleContent = LEUI.ScrollView("Rules", panel, new Vector2(RuleWidth, 800), new Vector2(220, -520), Top);
        for (int i = 0; i < KindTitles.Length; i++)
        {
            // Headers start at zero offset inside the scrolled content. The cast of the index to
            // Kind only supplies the name, such as "Section" followed by the kind.
            var header = LEUI.Rect("Section" + (LEGenerators.Kind)i, generators.ruleContent, new Vector2(RuleWidth, 36), Vector2.Zero, Top);
            LEUI.Label(header, KindTitles[i], 24, TextAnchor.MiddleLeft, new Color(1, 0.9f, 0.55f, 1));
            // Stored at the kind's own index, so the array in LEGenerators needs a slot for each
            // title.
            generators.sectionHeaders[i] = header;
        }
        return generators;
    }

    /// <summary>A new weight row under the content, its add buttons adding rules of each kind through the panel.</summary>
    public static LEElementWeight CreateWeightRow(LEGenerators panel, Transform? parent)
    {
        var row = Row("ElementWeight", parent, WeightWidth, 96);
        var weight = row.GameObject.AddComponent<LEElementWeight>();
        var holder = LEUI.Rect("IconHolder", row, new Vector2(70, 70), new Vector2(-170, 0));
        LEUI.Picture(holder, HolderColour, touchable: false);
        weight.icon = LEUI.Picture(LEUI.Rect("Icon", holder, new Vector2(64, 64), Vector2.Zero), Color.White, touchable: false);
        LEUI.Label(LEUI.Rect("Name", row, new Vector2(190, 30), new Vector2(-30, 26)), "", 18, TextAnchor.MiddleLeft);
        LEUI.Label(LEUI.Rect("WeightCaption", row, new Vector2(70, 30), new Vector2(90, 26)), "Weight", 16);
        weight.inputWeight = LEUI.Input("InputWeight", row, new Vector2(60, 34), new Vector2(152, 26));
        // The row's own handler takes the weight text, whereas removing and adding go through the
        // panel, which has to know about the rows.
        weight.inputWeight.OnEndEdit.AddListener(weight.OnInputWeightEndEdit);
        var remove = LEUI.SmallButton("ButtonRemove", row, "X", new Vector2(30, 34), new Vector2(196, 26), "UI/Button/Red");
        remove.OnClick.AddListener(() => panel.RemoveWeightRow(weight));
        for (int i = 0; i < AddLabels.Length; i++)
        {
            // Declared inside the loop so that each button's handler captures its own kind.
            // Capturing the loop variable would leave all handlers with its final value, 5.
            var kind = (LEGenerators.Kind)i;
            // Five buttons 64 wide at a step of 68 leave gaps of 4; their centres run from -95 for
            // the first to -95 + 68 * 4 = 177 for the last.
            var add = LEUI.SmallButton("ButtonAdd" + kind, row, AddLabels[i], new Vector2(64, 34), new Vector2(-95 + 68 * i, -22), fontSize: 16);
            add.OnClick.AddListener(() => panel.AddEntry(kind, weight));
        }
        return weight;
    }

    /// <summary>A new rule row of the kind under the content, its mark tapped through the panel.</summary>
    public static LEGenElemView CreateRuleRow(LEGenerators.Kind kind, LEGenerators panel, Transform? parent)
    {
        // Keep is the fallback arm, so a kind without an arm of its own would also get a keep row.
        LEGenElemView view = kind switch
        {
            LEGenerators.Kind.Default => DefaultRow(parent),
            LEGenerators.Kind.Elim => ElimRow(parent),
            LEGenerators.Kind.Round => RoundRow(parent),
            LEGenerators.Kind.PresetQueue => QueueRow(parent),
            _ => KeepRow(parent),
        };
        // The index is looked up at the moment of the tap and not when the row is made, because
        // deleting an earlier rule moves the later ones up.
        view.mark?.OnClick.AddListener(() => panel.TapDelete(kind, panel.IndexOf(kind, view)));
        return view;
    }

    static LEGenDefaultElemView DefaultRow(Transform? parent)
    {
        var row = Row("DefaultRule", parent, RuleWidth, 96);
        var view = row.GameObject.AddComponent<LEGenDefaultElemView>();
        IconMark(view, row);
        // Centres 125 apart with inputs 110 wide leave 15 between the boxes. The captions are 10
        // wider, which leaves 5 between them.
        view.inputMaxLimit = Field(row, "Max on board", -150, 110, 0);
        view.inputMaxGeneratePerRound = Field(row, "Per move", -25, 110, 0);
        view.inputMaxGenerateTotal = Field(row, "Total", 100, 110, 0);
        view.inputReduceRate = Field(row, "Rate after goal %", 225, 110, 0);
        return view;
    }

    static LEGenElimElemView ElimRow(Transform? parent)
    {
        var row = Row("ElimRule", parent, RuleWidth, 96);
        var view = row.GameObject.AddComponent<LEGenElimElemView>();
        IconMark(view, row);
        view.inputMaxGeneratePerRound = Field(row, "Per move", -150, 110, 0);
        view.inputMaxGenerateTotal = Field(row, "Total", -25, 110, 0);
        view.inputMaxOnBoard = Field(row, "Max on board", 100, 110, 0);
        // A toggle has no text input, so its caption and box are placed separately, at the heights
        // Field uses for y = 0: 26 and -12.
        Caption(row, "Keep set", new Vector2(225, 26), 110, 16);
        var toggle = LEUI.Rect("ToggleContinues", row, new Vector2(44, 44), new Vector2(225, -12));
        view.toggleContinuesElimStop = toggle.GameObject.AddComponent<Toggle>();
        view.toggleContinuesElimStop.Graphic = Check(toggle, Vector2.Zero);
        return view;
    }

    static LEGenRoundElemView RoundRow(Transform? parent)
    {
        var row = Row("RoundRule", parent, RuleWidth, 96);
        var view = row.GameObject.AddComponent<LEGenRoundElemView>();
        IconMark(view, row);
        // Five fields have to fit beside the icon, so all but the countdown text are 90 wide and
        // sit 100 apart.
        view.inputInitCount = Field(row, "Countdowns", -165, 110, 0);
        view.inputMinInterval = Field(row, "Min gap", -45, 90, 0);
        view.inputMaxInterval = Field(row, "Max gap", 55, 90, 0);
        view.inputMaxGeneratePerRound = Field(row, "Per move", 155, 90, 0);
        view.inputMaxGenerateTotal = Field(row, "Total", 255, 90, 0);
        return view;
    }

    static LEGenPresetQueueElemView QueueRow(Transform? parent)
    {
        var row = Row("QueueRule", parent, RuleWidth, 84);
        var view = row.GameObject.AddComponent<LEGenPresetQueueElemView>();
        // The icon with its delete mark is the row's whole content, as a queue element has nothing
        // else to edit, so this row is lower than the others.
        IconMark(view, row);
        return view;
    }

    static LEGenKeepElemView KeepRow(Transform? parent)
    {
        var row = Row("KeepRule", parent, RuleWidth, 140);
        var view = row.GameObject.AddComponent<LEGenKeepElemView>();
        // The drop-downs tell which element is kept, so this row has no icon. It builds a plain
        // "Del" button as its mark instead of calling IconMark, and view.icon is left unset.
        var mark = LEUI.Rect("Mark", row, new Vector2(60, 60), new Vector2(-275, 0));
        view.mark = mark.GameObject.AddComponent<Button>();
        view.mark.TargetGraphic = LEUI.Picture(mark, HolderColour);
        LEUI.Label(LEUI.Fill("Text", mark), "Del", 18);
        DeleteMark(mark);
        Caption(row, "Type", new Vector2(-150, 54), 170, 16);
        view.dropdownType = LEUI.Dropdown("DropdownType", row, new Vector2(170, 36), new Vector2(-150, 24), 18);
        // Kept in the view because RebuildSubtype changes the caption when the type becomes a bomb
        // or stops being one.
        view.subtypeLabel = Caption(row, LEGenKeepElemView.SubtypeLabel, new Vector2(40, 54), 170, 16);
        view.dropdownSubtype = LEUI.Dropdown("DropdownSubtype", row, new Vector2(170, 36), new Vector2(40, 24), 18);
        Caption(row, "Colour", new Vector2(220, 54), 130, 16);
        view.dropdownColor = LEUI.Dropdown("DropdownColor", row, new Vector2(130, 36), new Vector2(220, 24), 18);
        // Passing -38 for y puts the captions at -12 and the inputs at -50. An input 38 high then
        // ends at -69, just inside the lower edge of the 140-high row at -70.
        view.inputHp = Field(row, "HP", -170, 80, -38);
        view.inputMinOnBoard = Field(row, "Min", -80, 80, -38);
        view.inputMaxOnBoard = Field(row, "Max", 10, 80, -38);
        view.inputStartSpawn = Field(row, "Spacing", 100, 80, -38);
        view.inputExpectedMoves = Field(row, "Expected moves", 215, 130, -38);
        return view;
    }

    /// <summary>The icon in its holder, the holder being the mark a tap arms and a second tap deletes.</summary>
    static void IconMark(LEGenElemView view, RectTransform row)
    {
        // With RuleWidth 640 the centre lies at -320 + 46 = -274, so the 76-wide holder begins 8
        // inside the row's left edge.
        var holder = LEUI.Rect("IconHolder", row, new Vector2(76, 76), new Vector2(-RuleWidth / 2 + 46, 0));
        view.mark = holder.GameObject.AddComponent<Button>();
        // This picture is the button's target and is made without touchable: false, unlike the
        // icon above it, which must let the tap through to the holder.
        view.mark.TargetGraphic = LEUI.Picture(holder, HolderColour);
        view.icon = LEUI.Picture(LEUI.Rect("Icon", holder, new Vector2(68, 68), Vector2.Zero), Color.White, touchable: false);
        LEUI.Label(LEUI.Rect("Name", holder, new Vector2(120, 20), new Vector2(0, -30)), "", 14);
        DeleteMark(holder);
    }

    static void DeleteMark(RectTransform holder)
    {
        // Takes its name from the constant in LEGenElemView, so the view and this builder agree on
        // it. The offset of 22 each way sets it over the holder's upper right corner.
        var del = LEUI.Rect(LEGenElemView.IconDelName, holder, new Vector2(40, 40), new Vector2(22, 22));
        LEUI.Picture(del, DeleteColour, touchable: false);
        LEUI.Label(LEUI.Fill("Text", del), "X", 24);
        // Starts hidden, since a new row is not armed for deletion.
        del.GameObject.SetActive(false);
    }

    static RectTransform Row(string name, Transform? parent, float width, float height)
    {
        var row = LEUI.Rect(name, parent, new Vector2(width, height), Vector2.Zero, Top);
        // With pivot and anchor both at the top middle, a row's position is that of its top edge,
        // so rows of 84, 96 and 140 can be stacked by adding up their heights.
        row.Pivot = Top;
        LEUI.Picture(row, LEUI.RowColour, touchable: false);
        return row;
    }

    /// <summary>A number or text input with its caption above it; <paramref name="y"/> moves the pair down.</summary>
    static InputField Field(RectTransform row, string caption, float x, float width, float y)
    {
        // With y = 0 the caption sits at 26 and the input at -12, always 38 apart.
        Caption(row, caption, new Vector2(x, y + 26), width + 10, 16);
        // The object's name is the caption without its spaces: "Max on board" gives
        // "InputMaxonboard". Rewording a caption therefore renames the object too.
        return LEUI.Input("Input" + caption.Replace(" ", ""), row, new Vector2(width, 38), new Vector2(x, y - 12));
    }

    static Text Caption(RectTransform parent, string text, Vector2 position, float width, int size, Vector2? anchor = null)
    {
        var rect = LEUI.Rect("Caption" + text.Replace(" ", ""), parent, new Vector2(width, 28), position, anchor);
        return LEUI.Label(rect, text, size);
    }

    static void SetAnchor(params Component[] controls)
    {
        // Takes plain components so that drop-downs, inputs and buttons can be passed together.
        // Equal minimum and maximum anchors pin a control to one point, so it keeps its size
        // instead of stretching with the panel.
        foreach (var control in controls)
            if (control.Transform is RectTransform rect) rect.AnchorMin = rect.AnchorMax = Top;
    }

    /// <summary>
    /// Returns the tick and not the box around it, because callers make it the toggle's Graphic;
    /// the box stays in view when the toggle is off.
    /// </summary>
    static Graphic Check(RectTransform parent, Vector2 position)
    {
        var box = LEUI.Rect("Box", parent, new Vector2(36, 36), position);
        LEUI.Picture(box, LEUI.FieldColour);
        return LEUI.Picture(LEUI.Fill("Check", box), Color.White, "UI/Icon/Check", false);
    }
}
