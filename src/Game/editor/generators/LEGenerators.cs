using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The generator panel: the element weights and spawn rules of the generator of a cell, in the current seed's
/// generator list. Weight rows are added from the type, colour and weight chosen above them and removed with their
/// X; a rule is added from a weight row (taking its element), removed by a second tap of its mark, and saved back
/// into the generator's record in the order shown, with the preset queue's cycle count.
/// </summary>
public sealed class LEGenerators : Behaviour
{
    public enum Kind { Default, Elim, Round, PresetQueue, Keep }

    const float Margin = 5;
    static readonly LECurrent<LEGenerators> _current = new();

    public LEGeneratorModel? model;
    public List<LEElementWeight> weightRows = [];
    public int cycles = 1;
    public bool ownWeights;

    public Text? textTitle;
    public Toggle? toggleOwnWeights;
    public Button? buttonSave, buttonClose, buttonAddWeight;
    public Dropdown? dropdownNewType, dropdownNewColor;
    public InputField? inputNewWeight, inputCycles;
    public RectTransform? weightContent, ruleContent;
    public RectTransform?[] sectionHeaders = new RectTransform?[5];

    readonly List<LEGenElemView>[] _rules = [[], [], [], [], []];
    QDJSONObject? _record;
    LELevelModel? _watched;
    (Kind kind, int index)? _armedDelete;

    public static LEGenerators? current => _current.Value;

    public bool isShowing => GameObject.ActiveInHierarchy;

    protected override void Awake()
    {
        _current.Value = this;
        buttonSave?.OnClick.AddListener(Save);
        buttonClose?.OnClick.AddListener(() => GameObject.SetActive(false));
        buttonAddWeight?.OnClick.AddListener(AddWeightFromForm);
        toggleOwnWeights?.OnValueChanged.AddListener(on => ownWeights = on);
        inputCycles?.OnEndEdit.AddListener(OnInputCyclesEndEdit);
        dropdownNewType?.AddOptions(Enum.GetNames<ElementType>());
        dropdownNewColor?.AddOptions(Enum.GetNames<ElementColor>());
        dropdownNewType?.SetValueWithoutNotify(Array.IndexOf(Enum.GetValues<ElementType>(), ElementType.Jelly));
        inputNewWeight?.SetTextWithoutNotify("10");
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _current.Clear(this);
        if (_watched != null) _watched.GridInitStart -= OnSeedOpened;
    }

    /// <summary>The record shown belongs to the seed that was open; opening another seed closes the panel.</summary>
    void OnSeedOpened(LEGridModel _) => GameObject.SetActive(false);

    void Watch(LELevelModel levelModel)
    {
        if (_watched == levelModel) return;
        if (_watched != null) _watched.GridInitStart -= OnSeedOpened;
        _watched = levelModel;
        levelModel.GridInitStart += OnSeedOpened;
    }

    /// <summary>Opens the panel on the generator with the id in the current seed, making its record when missing.</summary>
    public static LEGenerators? Open(int generatorId)
    {
        if (current is not { } panel || LevelEditorController.levelModel is not { } levelModel || levelModel.GetSeed(levelModel.seedId) is not { } seed)
            return null;
        panel.Watch(levelModel);
        panel.GameObject.SetActive(true);
        panel.Load(GeneratorRecord(seed, generatorId));
        return panel;
    }

    static QDJSONObject GeneratorRecord(QDJSONObject seed, int id)
    {
        if (seed.Get("itemGeneratorManager") is not { isDict: true } manager)
        {
            manager = QDJSONObject.CreateDict();
            seed.Set("itemGeneratorManager", manager);
        }
        if (manager.Get("itemGenerators") is not { isList: true } list)
        {
            list = QDJSONObject.CreateList();
            manager.Set("itemGenerators", list);
        }
        if (list.list!.FirstOrDefault(g => g is { isDict: true } && g.GetInt("generatorID", 0) == id) is { } found) return found;
        var record = QDJSONObject.CreateDict();
        record.Set("generatorID", id);
        list.Add(record);
        return record;
    }

    /// <summary>Reads the generator's record into the panel's model, its weight rows and its rule rows.</summary>
    public void Load(QDJSONObject record)
    {
        _record = record;
        _armedDelete = null;
        model = new LEGeneratorModel();
        model.Deserialize(record);
        cycles = model.presetQueue.cycles;
        ownWeights = model.elemWeightsEnabled;
        if (textTitle != null) textTitle.Value = "Generator " + model.id.ToString(CultureInfo.InvariantCulture);
        toggleOwnWeights?.SetIsOnWithoutNotify(ownWeights);
        inputCycles?.SetTextWithoutNotify(cycles.ToString(CultureInfo.InvariantCulture));
        foreach (var row in weightRows) Destroy(row.GameObject);
        weightRows = model.CopyDataToElemWeight(() => LEGenPanelLayout.CreateWeightRow(this, weightContent));
        foreach (var row in weightRows) Caption(row.GameObject, row.type, row.subType, row.color, row.hp);
        foreach (var kind in Enum.GetValues<Kind>())
        {
            foreach (var view in _rules[(int)kind]) Destroy(view.GameObject);
            _rules[(int)kind].Clear();
            foreach (var entry in Entries(model, kind))
            {
                var view = AddRow(kind);
                view.entry.CopyFrom(entry);
                Caption(view.GameObject, entry.type, entry.subtype, entry.color, entry.hp);
            }
        }
        Layout();
    }

    static IEnumerable<LEGenElemModel> Entries(LEGeneratorModel model, Kind kind) => kind switch
    {
        Kind.Default => Entries(model.def),
        Kind.Elim => Entries(model.elim),
        Kind.Round => Entries(model.round),
        Kind.PresetQueue => Entries(model.presetQueue),
        _ => Entries(model.keep),
    };

    static IEnumerable<LEGenElemModel> Entries<T>(LEGenListModel<T> list) where T : LEGenElemModel, new()
    {
        for (int i = 0; i < list.elementCount; i++) yield return list.GetElementAt(i)!;
    }

    public IReadOnlyList<LEGenElemView> Rows(Kind kind) => _rules[(int)kind];

    public int IndexOf(Kind kind, LEGenElemView view) => _rules[(int)kind].IndexOf(view);

    LEGenElemView AddRow(Kind kind)
    {
        var view = LEGenPanelLayout.CreateRuleRow(kind, this, ruleContent);
        _rules[(int)kind].Add(view);
        return view;
    }

    /// <summary>Adds a rule of the kind for the element of a weight row, at the kind's defaults otherwise.</summary>
    public void AddEntry(Kind kind, LEElementWeight row)
    {
        var view = AddRow(kind);
        var entry = view.entry;
        entry.Reset();
        (entry.type, entry.subtype, entry.color, entry.hp) = (row.type, row.subType, row.color, row.hp);
        Caption(view.GameObject, entry.type, entry.subtype, entry.color, entry.hp);
        view.UpdateView();
        Disarm();
        Layout();
    }

    /// <summary>The first tap on a rule's mark arms it; a second tap on the same mark removes the rule. True when removed.</summary>
    public bool TapDelete(Kind kind, int index)
    {
        if (_rules[(int)kind].ElementAtOrDefault(index) is not { } view) return false;
        if (_armedDelete != (kind, index))
        {
            Disarm();
            _armedDelete = (kind, index);
            view.ShowDeleteMark(true);
            return false;
        }
        _armedDelete = null;
        _rules[(int)kind].RemoveAt(index);
        Destroy(view.GameObject);
        Layout();
        return true;
    }

    void Disarm()
    {
        if (_armedDelete is { } armed) _rules[(int)armed.kind].ElementAtOrDefault(armed.index)?.ShowDeleteMark(false);
        _armedDelete = null;
    }

    public bool IsArmed(Kind kind, int index) => _armedDelete == (kind, index);

    /// <summary>
    /// Adds a weight row for an element, or sets the weight of the row already holding that element; a generator
    /// given a weight row draws from its own weights.
    /// </summary>
    public LEElementWeight AddWeightRow(ElementType type, ElementColor color, int weight)
    {
        var row = LEGenPanelLayout.CreateWeightRow(this, weightContent);
        row.Reset();
        (row.type, row.color, row.weight) = (type, color, weight);
        if (weightRows.FirstOrDefault(r => r.Equals(row)) is { } held)
        {
            Destroy(row.GameObject);
            held.weight = weight;
            held.UpdateView();
            return held;
        }
        Caption(row.GameObject, type, 0, color, 1);
        row.UpdateView();
        weightRows.Add(row);
        ownWeights = true;
        toggleOwnWeights?.SetIsOnWithoutNotify(true);
        Layout();
        return row;
    }

    void AddWeightFromForm()
    {
        if (dropdownNewType?.Options.ElementAtOrDefault(dropdownNewType.Value) is not { } typeOption) return;
        var color = dropdownNewColor?.Options.ElementAtOrDefault(dropdownNewColor.Value) is { } colorOption ? DataUtil.ParseEnum<ElementColor>(colorOption.Text) : ElementColor.None;
        int weight = int.TryParse(inputNewWeight?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        AddWeightRow(DataUtil.ParseEnum<ElementType>(typeOption.Text), color, weight);
    }

    public void RemoveWeightRow(LEElementWeight row)
    {
        if (!weightRows.Remove(row)) return;
        Destroy(row.GameObject);
        Layout();
    }

    public void OnInputCyclesEndEdit(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) cycles = n;
    }

    /// <summary>
    /// Copies every shown rule into the generator's lists in row order (surplus rules removed), the weight rows
    /// into its own weights, and writes them with the preset queue's cycle count back into its record.
    /// </summary>
    public void Save()
    {
        if (model == null || _record == null) return;
        Apply(model.def, Kind.Default);
        Apply(model.elim, Kind.Elim);
        Apply(model.round, Kind.Round);
        Apply(model.presetQueue, Kind.PresetQueue);
        Apply(model.keep, Kind.Keep);
        model.presetQueue.cycles = Math.Max(1, cycles);
        model.elemWeightsEnabled = ownWeights;
        if (ownWeights) model.CopyElemWeightToData(weightRows);
        model.Serialize(_record);
        Log.Info($"[LEGenerators] Generator {model.id} saved.");
    }

    void Apply<T>(LEGenListModel<T> list, Kind kind) where T : LEGenElemModel, new()
    {
        var rows = _rules[(int)kind];
        for (int i = 0; i < rows.Count; i++)
        {
            if (list.GetElementAt(i) is { } held) held.CopyFrom(rows[i].entry);
            else
            {
                var entry = new T();
                entry.CopyFrom(rows[i].entry);
                list.AddElement(entry);
            }
        }
        while (list.elementCount > rows.Count) list.RemoveElementAt(rows.Count);
    }

    /// <summary>Stacks the weight rows, and the rule sections with their rows, from the top of their columns.</summary>
    void Layout()
    {
        Stack(weightContent, weightRows.Select(r => (RectTransform)r.Transform));
        Stack(ruleContent, Enum.GetValues<Kind>().SelectMany(k => new[] { sectionHeaders[(int)k] }.Concat(_rules[(int)k].Select(v => (RectTransform)v.Transform))));
    }

    static void Stack(RectTransform? content, IEnumerable<RectTransform?> rows)
    {
        if (content == null) return;
        float y = -Margin;
        foreach (var row in rows)
        {
            if (row == null) continue;
            row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(0.5f, 1);
            row.AnchoredPosition = new Vector2(0, y);
            y -= row.SizeDelta.Y + Margin;
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, -y);
    }

    static void Caption(GameObject row, ElementType type, int subType, ElementColor color, int hp)
    {
        if (row.Transform.Find("Name")?.GameObject.GetComponent<Text>() is { } label) label.Value = Describe(type, subType, color, hp);
        else if (row.Transform.Find("IconHolder/Name")?.GameObject.GetComponent<Text>() is { } small) small.Value = Describe(type, subType, color, hp);
    }

    static string Describe(ElementType type, int subType, ElementColor color, int hp)
        => type + (subType > 0 ? "/" + subType : "") + (color != ElementColor.None ? " " + color : "") + (hp > 1 ? " x" + hp : "");
}
