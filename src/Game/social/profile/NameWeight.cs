using System.Text;

namespace QDRuna.Social;

/// <summary>
/// How much room a typed name takes: an ASCII character weighs 1, any other character 2 (and so does a typed "?",
/// since the ASCII form of a character without one is "?").
/// </summary>
public static class NameWeight
{
    public const int NickNameMin = 2, NickNameMax = 12, PetNameMin = 2, PetNameMax = 8;

    public static int Of(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        var bytes = Encoding.ASCII.GetBytes(name);
        return bytes.Length + bytes.Count(b => b == (byte)'?');
    }
}
