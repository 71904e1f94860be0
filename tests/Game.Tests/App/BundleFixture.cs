using System.Security.Cryptography;
using BundleBuilder;
using Game.Servers;
using Platform;
using QDRuna.App;

namespace Game.Tests.App;

/// <summary>
/// A clean data folder, a packaged data folder with bundles and manifests built for a test, and the loopback
/// content server offering the bundles that are not packaged. Frames are stepped on a fixed step; the loops
/// that wait for workers or the server are bounded.
/// </summary>
public sealed class BundleFixture : IDisposable
{
    public const string TemplatePath = "Assets/Art/AbResources/Level/Box.prefab";
    public const string PicturePath = "Assets/Art/AbResources/Icons/Star.png";
    public const string DataPath = "Assets/Art/AbResources/Data/blob.bytes";
    public const string ScenePath = "Assets/Art/AbResources/Scenes/BundleScene.unity";

    public string Root { get; } = Directory.CreateTempSubdirectory("bundles-").FullName;
    public string Content => Path.Combine(Root, "content");
    public string Served => Path.Combine(Root, "served");
    public string BundleFolder => Path.Combine(Root, "data", AssetBundleManager.AssetBundlesFolder);
    public LoopbackServers Servers { get; }
    public Runtime Runtime { get; }
    public IReadOnlyList<BundleWriter.Written> Written { get; private set; } = [];
    public byte[] Blob { get; } = new byte[120_000];

    public BundleFixture()
    {
        new Random(11).NextBytes(Blob);
        Directory.CreateDirectory(Path.Combine(Content, "Resources"));
        Directory.CreateDirectory(Served);
        Servers = LoopbackServers.Start(Path.Combine(Root, "servers"), new LoopbackServerOptions
        {
            SignKey = "0123456789abcdef", TokenKey = "bundle-tests", ContentDirectory = Served, PackagedContentDirectory = Served,
        });
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(Root, "data"), ContentDirectory = Content });
    }

    /// <summary>
    /// The bundles: "c" (packaged, a picture), "b" (served, a template, depends on "c") and "big" (served, 120 000
    /// random bytes that do not compress).
    /// </summary>
    public void WriteBundles(bool packageB = false)
    {
        var template = """{"name": "Box", "position": [1, 2, 0], "children": [{"name": "Lid"}]}"""u8.ToArray();
        var scene = """{"roots": [{"name": "SceneRoot", "children": [{"name": "Child"}]}]}"""u8.ToArray();
        var picture = Platform.Rendering.Texture2D.Solid(new Platform.Rendering.Color(1, 0.8f, 0.1f), 8).EncodeToPNG();
        Written = BundleWriter.WritePolicy("d",
        [
            new BundlePlan("c", [new BundleEntry(PicturePath, () => picture)], [], Packaged: true),
            new BundlePlan("b", [new BundleEntry(TemplatePath, () => template), new BundleEntry(ScenePath, () => scene)], ["c"], Packaged: packageB),
            new BundlePlan("big", [new BundleEntry(DataPath, () => Blob)], [], Packaged: false, UnloadBeforeLoadPlay: true),
        ], Path.Combine(Content, "AssetBundles"), Served);
    }

    public string ContentUrl => Servers.ContentBaseUrl;

    /// <summary>Initialises the manager against the content server and waits for the manifests; answers the init code.</summary>
    public int InitManager(AssetBundleManager manager, string policy = "d")
    {
        int code = -1;
        manager.Init("d", policy, ContentUrl, null, c => code = c);
        RunUntil(() => code >= 0);
        return code;
    }

    /// <summary>Steps frames of <paramref name="step"/> seconds until the condition holds; fails after the bound.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 20_000, float step = 1f / 60f)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            Runtime.Step(step);
            Thread.Sleep(1);
        }
        Assert.True(condition(), "the condition was not met in time");
    }

    /// <summary>Waits, without stepping frames, for a worker to reach a state.</summary>
    public static void WaitFor(Func<bool> condition)
    {
        for (int i = 0; i < 5000 && !condition(); i++) Thread.Sleep(2);
        Assert.True(condition(), "the worker did not reach the state in time");
    }

    /// <summary>A file of random bytes offered by the server under its served name, and an entry to fetch it into the bundle folder.</summary>
    public AssetInfo ServedFile(string name, int size, int seed = 3)
    {
        var bytes = new byte[size];
        new Random(seed).NextBytes(bytes);
        var hash = Convert.ToHexString(MD5.HashData(bytes));
        var served = BundleWriter.ServedName(name, hash);
        File.WriteAllBytes(Path.Combine(Served, served), bytes);
        Directory.CreateDirectory(BundleFolder);
        return new AssetInfo
        {
            name = name, bundleName = name.Replace(".ab", ""), size = size, hash = hash,
            serverFile = ContentUrl + served,
            downloadFile = Path.Combine(BundleFolder, served),
            localFile = Path.Combine(BundleFolder, name),
        };
    }

    public static byte[] ServedBytes(AssetInfo info, BundleFixture f)
        => File.ReadAllBytes(Path.Combine(f.Served, Path.GetFileName(info.downloadFile)));

    public void Dispose()
    {
        Runtime.Dispose();
        Servers.Dispose();
        for (int i = 0; i < 5; i++)
        {
            try { Directory.Delete(Root, recursive: true); return; }
            catch (IOException) { Thread.Sleep(50); }
            catch (UnauthorizedAccessException) { Thread.Sleep(50); }
        }
    }
}
