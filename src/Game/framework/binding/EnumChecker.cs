namespace QDRuna;

/// <summary>Warns when a typed binder registry is keyed by an enumeration type: such keys are to be turned into ints.</summary>
public abstract class EnumChecker<KeyType> where KeyType : notnull
{
    protected static readonly bool isEnum = typeof(KeyType).IsEnum;

    private protected EnumChecker() { }

    protected static void LogErrorIfIsEnum(KeyType key)
    {
        if (isEnum) QDDebug.LogError("不要使用枚举作为键值，请转换为int类型：" + key);
    }
}
