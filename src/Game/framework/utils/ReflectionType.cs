using QDRuna.Data;

namespace QDRuna.Utils;

/// <summary>
/// The registered implementations of interfaces. The user sub-models are read from the kinds list of the user model,
/// in its order, so the two never disagree; a kind joins once its type is built.
/// </summary>
public static class ReflectionType
{
    static readonly RuntimeScoped<Dictionary<Type, List<Type>>> interfaceTypes = new(Fill);

    /// <summary>Each interface with its implementing types in registration order, filled on first use.</summary>
    public static IReadOnlyDictionary<Type, List<Type>> InterfaceTypes => interfaceTypes.Value;

    static Dictionary<Type, List<Type>> Fill()
    {
        var dataModels = new List<Type>();
        foreach (var kind in DataModelKinds.Current)
            if (kind.ModelType is { } type && !dataModels.Contains(type)) dataModels.Add(type);
        return new() { [typeof(IDataModel)] = dataModels };
    }
}
