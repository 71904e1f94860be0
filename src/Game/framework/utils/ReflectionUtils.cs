namespace QDRuna.Utils;

/// <summary>Questions about types and the interface registry.</summary>
public static class ReflectionUtils
{
    /// <summary>The registered types of an interface (the shared list itself), or a new empty list when it has none.</summary>
    public static IReadOnlyList<Type> GetTypesByInterface(Type interfaceType)
        => ReflectionType.InterfaceTypes.TryGetValue(interfaceType, out var types) ? types : new List<Type>();

    /// <summary>
    /// For a class target, whether the source derives from it (a class is not its own subtype); for an interface
    /// target, whether the source can be assigned to it (the interface itself included); otherwise false.
    /// </summary>
    public static bool IsSubType(Type source, Type target)
    {
        if (target.IsInterface) return target.IsAssignableFrom(source);
        if (target.IsClass) return source.IsSubclassOf(target);
        return false;
    }

    /// <summary>The given types without those that are bases of another given type within the interface's family.</summary>
    public static List<Type> FilterLeafNodeTypes(IEnumerable<Type> types, Type interfaceType)
    {
        var given = types.ToList();
        var result = given.Distinct().ToList();
        foreach (var type in given)
        {
            for (var baseType = type.BaseType; baseType != null && baseType != typeof(object); baseType = baseType.BaseType)
            {
                if (!IsSubType(baseType, interfaceType)) break;
                result.Remove(baseType);
            }
        }
        return result;
    }
}
