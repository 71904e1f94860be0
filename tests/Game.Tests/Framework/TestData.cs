using System.Runtime.CompilerServices;

namespace Game.Tests.Framework;

/// <summary>Paths of the fixtures in the Data folder beside these tests.</summary>
static class TestData
{
    public static string PathOf(string name) => System.IO.Path.Combine(Folder(), "Data", name);

    static string Folder([CallerFilePath] string file = "") => System.IO.Path.GetDirectoryName(file)!;
}
