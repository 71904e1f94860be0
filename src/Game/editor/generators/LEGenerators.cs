using System.Globalization;
using Platform;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The generator panel: the spawn rules of the generator of a cell, in the current seed's generator list. A rule is
/// added from one of the generator's weight rows (taking its element), removed by a second tap of its mark, and saved
/// back into the generator's record in the order shown.
/// </summary>
public sealed class LEGenerators : Behaviour
{
    public enum Kind { Default, Elim, Round, PresetQueue, Keep }

    public LEGeneratorModel? model;
    public List<LEElementWeight> weightRows = [];
    public Kind addKind = Kind.Default;
    public int cycles = 1;

    QDJSONObject? _record;
    (Kind kind, int index)? _armedDelete;

    public static LEGenerators? current => LevelEditorController.current?.GameObject.GetComponent<LEGenerators>();

    /// <summary>Opens the panel on the generator with the id in the current seed, making its record when missing.</summary>
    public static LEGenerators? Open(int generatorId)
    {
        if (LevelEditorController.current is not { } controller || LevelEditorController.levelModel?.GetSeed(LevelEditorController.levelModel.seedId) is not { } seed)
            return null;
        var panel = controller.GameObject.GetComponent<LEGenerators>() ?? controller.GameObject.AddComponent<LEGenerators>();
        panel.Load(GeneratorRecord(seed, generatorId));
        panel.ShowRows();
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

    /// <summary>Reads the generator's record into the panel's model and weight rows.</summary>
    public void Load(QDJSONObject record)
    {
        _record = record;
        _armedDelete = null;
        model = new LEGeneratorModel();
        model.Deserialize(record);
        cycles = model.presetQueue.cycles;
        foreach (var row in weightRows) Destroy(row.GameObject);
        weightRows = model.CopyDataToElemWeight(() => new GameObject("ElementWeight").AddComponent<LEElementWeight>());
    }

    /// <summary>Adds a rule of the chosen kind for the element of a weight row.</summary>
    public void AddEntry(Kind kind, LEElementWeight row)
    {
        if (model == null) return;
        LEGenElemModel entry = kind switch
        {
            Kind.Default => Added(model.def, new LEGenDefaultElemModel()),
            Kind.Elim => Added(model.elim, new LEGenElimElemModel()),
            Kind.Round => Added(model.round, new LEGenRoundElemModel()),
            Kind.PresetQueue => Added(model.presetQueue, new LEGenPresetQueueElemModel()),
            _ => Added(model.keep, new LEGenKeepElemModel()),
        };
        entry.Reset();
        (entry.type, entry.subtype, entry.color, entry.hp) = (row.type, row.subType, row.color, row.hp);
        _armedDelete = null;
    }

    static T Added<T>(LEGenListModel<T> list, T entry) where T : LEGenElemModel, new()
    {
        list.AddElement(entry);
        return entry;
    }

    /// <summary>The first tap on a rule's mark arms it; a second tap on the same mark removes the rule. True when removed.</summary>
    public bool TapDelete(Kind kind, int index)
    {
        if (_armedDelete != (kind, index))
        {
            _armedDelete = (kind, index);
            return false;
        }
        _armedDelete = null;
        switch (kind)
        {
            case Kind.Default: model?.def.RemoveElementAt(index); break;
            case Kind.Elim: model?.elim.RemoveElementAt(index); break;
            case Kind.Round: model?.round.RemoveElementAt(index); break;
            case Kind.PresetQueue: model?.presetQueue.RemoveElementAt(index); break;
            default: model?.keep.RemoveElementAt(index); break;
        }
        return true;
    }

    public bool IsArmed(Kind kind, int index) => _armedDelete == (kind, index);

    /// <summary>Writes the rules and the preset queue's cycle count back into the generator's record.</summary>
    public void Save()
    {
        if (model == null || _record == null) return;
        model.presetQueue.cycles = Math.Max(1, cycles);
        model.Serialize(_record);
    }

    public IEnumerable<(Kind kind, int index, LEGenElemModel entry)> Entries()
    {
        if (model == null) yield break;
        for (int i = 0; i < model.def.elementCount; i++) yield return (Kind.Default, i, model.def.GetElementAt(i)!);
        for (int i = 0; i < model.elim.elementCount; i++) yield return (Kind.Elim, i, model.elim.GetElementAt(i)!);
        for (int i = 0; i < model.round.elementCount; i++) yield return (Kind.Round, i, model.round.GetElementAt(i)!);
        for (int i = 0; i < model.presetQueue.elementCount; i++) yield return (Kind.PresetQueue, i, model.presetQueue.GetElementAt(i)!);
        for (int i = 0; i < model.keep.elementCount; i++) yield return (Kind.Keep, i, model.keep.GetElementAt(i)!);
    }

    /// <summary>Shows the panel in the editor's details area: the kind to add, one add button per weight row, one mark per rule, the cycle count and Save.</summary>
    public void ShowRows()
    {
        if (PropertyViewManager.Current is not { } manager || LevelEditorController.current?.mainUI is not { } ui || model == null) return;
        var rows = new List<Component?>();
        rows.Add(manager.CreatePropertyTitleView("Generator " + model.id.ToString(CultureInfo.InvariantCulture), null, -1));
        var kinds = Enum.GetNames<Kind>();
        var kindRow = manager.CreateDropdownView(-1);
        kindRow?.SetView("Add as", kinds, (int)addKind, i => addKind = (Kind)i);
        rows.Add(kindRow);
        foreach (var weight in weightRows)
        {
            var add = manager.CreateButtonView(-1);
            add?.SetView("Add " + Describe(weight.type, weight.subType, weight.color, weight.hp), () => { AddEntry(addKind, weight); ShowRows(); });
            rows.Add(add);
        }
        foreach (var (kind, index, entry) in Entries().ToArray())
        {
            var mark = manager.CreateButtonView(-1);
            string label = (IsArmed(kind, index) ? "Tap again to delete " : "") + kind + " " + Describe(entry.type, entry.subtype, entry.color, entry.hp);
            mark?.SetView(label, () => { TapDelete(kind, index); ShowRows(); });
            rows.Add(mark);
        }
        var cycleRow = manager.CreateInputView(-1);
        cycleRow?.SetView("Queue cycles", cycles.ToString(CultureInfo.InvariantCulture), true, _ => cycles = cycleRow.numberValue);
        rows.Add(cycleRow);
        var save = manager.CreateButtonView(-1);
        save?.SetView("Save generator", Save);
        rows.Add(save);
        ui.SetDetailsContent(rows.OfType<Component>().Select(r => r.Transform).OfType<RectTransform>());
    }

    static string Describe(QDRuna.Board.ElementType type, int subType, QDRuna.Board.ElementColor color, int hp)
        => type + (subType > 0 ? "/" + subType : "") + (color != QDRuna.Board.ElementColor.None ? " " + color : "") + (hp > 1 ? " x" + hp : "");
}
