namespace QDRuna.Sdk;

/// <summary>An asset-bundle entry of the toolkit's bundle list: id, name, checksum, size and the ids it depends on.</summary>
public sealed class ABInfoVO
{
    public int id;
    public string name = "";
    public uint crc;
    public uint size;
    public List<int> dep = [];
    public string bundle = "";
}
