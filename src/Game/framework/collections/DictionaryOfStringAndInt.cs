namespace QDRuna.Utils;

/// <summary>The storable map from texts to 32-bit integers.</summary>
public sealed class DictionaryOfStringAndInt : SerializableDictionary<string, int>
{
}
