using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The spawn rules of one kind of a generator, matched by index to the items of the level's JSON list: reading reuses
/// the rule at each index and drops the surplus; writing updates each item in place (keeping keys the rule does not
/// know), appends missing items and drops surplus ones.
/// </summary>
public abstract class LEGenListModel<T> where T : LEGenElemModel, new()
{
    protected readonly List<T> _elements = [];

    protected LEGenListModel(IEnumerable<T>? elements = null)
    {
        foreach (var element in elements ?? [])
        {
            var copy = new T();
            copy.CopyFrom(element);
            _elements.Add(copy);
        }
    }

    public int elementCount => _elements.Count;

    public T? GetElementAt(int index) => index >= 0 && index < _elements.Count ? _elements[index] : null;

    public void AddElement(T element) => _elements.Add(element);

    public void RemoveElementAt(int index)
    {
        if (index >= 0 && index < _elements.Count) _elements.RemoveAt(index);
    }

    public virtual void Deserialize(QDJSONObject? data)
    {
        int count = data is { isList: true } ? data.count : 0;
        for (int i = 0; i < count; i++)
        {
            if (i == _elements.Count) _elements.Add(new T());
            if (data!.Get(i) is { isDict: true } item) _elements[i].Deserialize(item);
            else _elements[i].Reset();
        }
        if (_elements.Count > count) _elements.RemoveRange(count, _elements.Count - count);
    }

    public virtual QDJSONObject Serialize(QDJSONObject? data)
    {
        var list = data is { isList: true } ? data : QDJSONObject.CreateList();
        for (int i = 0; i < _elements.Count; i++)
        {
            if (i < list.count && list.Get(i) is { isDict: true } item) _elements[i].Serialize(item);
            else if (i < list.count) list.Set(i, _elements[i].Serialize(null));
            else list.Add(_elements[i].Serialize(null));
        }
        while (list.count > _elements.Count) list.RemoveAt(list.count - 1);
        return list;
    }
}
