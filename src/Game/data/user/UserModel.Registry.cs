using QDRuna.Utils;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    readonly List<IDataModel> _dataModels = [];
    readonly Dictionary<Type, int> _dataModelsIndex = [];

    bool hasInit => _dataModels.Count > 0;

    /// <summary>Creates one instance of every built sub-model kind, bound to this user, in priority order.</summary>
    public void Init()
    {
        if (hasInit) return;
        foreach (var kind in DataModelKinds.Current)
        {
            if (kind.Create?.Invoke() is not { } model) continue;
            model.SetUserModel(this);
            _dataModels.Add(model);
        }
        var sorted = _dataModels.OrderBy(m => (int)m.GetPriority()).ToList();
        _dataModels.Clear();
        _dataModels.AddRange(sorted);
        for (int i = 0; i < _dataModels.Count; i++) _dataModelsIndex[_dataModels[i].GetType()] = i;
    }

    /// <summary>The sub-model of a kind, or none when the kind is not registered.</summary>
    public IDataModel? GetDataModel(Type type)
    {
        Init();
        return _dataModelsIndex.TryGetValue(type, out int index) ? _dataModels[index] : null;
    }

    public T? GetDataModel<T>() where T : class, IDataModel => GetDataModel(typeof(T)) as T;

    /// <summary>
    /// Adds each sub-model's value under its main key. A key already in the save is logged and that sub-model
    /// skipped; the others are still written. The raw values of kinds not in this build are written back.
    /// </summary>
    public void SerializeDataModels(QDJSONObject? jsonData, UserDataSerializeType type)
    {
        if (jsonData == null) return;
        foreach (var model in _dataModels)
        {
            string key = model.GetMainKey();
            if (jsonData.Get(key) is not null)
            {
                QDDebug.LogError(string.Format("[UserModel] The {0} key already exist.", key));
                continue;
            }
            if (model.SerializeToJson(type) is { } value) jsonData.Add(key, value);
        }
        foreach (var key in UnbuiltDataModelKeys())
            if (jsonData.Get(key) is null) _kept.WriteTo(jsonData, key);
    }

    public void DeserializeDataModels(QDJSONObject? jsonData, UserDataDeserializeType type)
    {
        if (jsonData == null) return;
        if (!jsonData.isDict)
        {
            QDDebug.LogError("[UserModel] JsonData is not a dictionary.");
            return;
        }
        foreach (var model in _dataModels)
            if (jsonData.TryGet(model.GetMainKey(), out var value)) model.DeserializeFromJson(value!, type);
        foreach (var key in UnbuiltDataModelKeys()) _kept.ReadWhenPresent(jsonData, key);
    }

    public void ResetDataModels()
    {
        Init();
        foreach (var model in _dataModels) model.Reset();
    }

    public void ChangeDataModelsUID()
    {
        foreach (var model in _dataModels) model.ChangeUID();
    }

    static IEnumerable<string> UnbuiltDataModelKeys()
        => DataModelKinds.Current.Where(kind => kind.Create == null).Select(kind => kind.MainKey);
}
