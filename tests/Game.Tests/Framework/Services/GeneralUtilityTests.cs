/*
 * Pins down the results of the small static helpers for text, numbers, random choice, lists,
 * flags, transforms and assets. Most cases are plain input and output pairs that record edge
 * behaviour callers may rely on, such as fallbacks, truncation and wrapping. Tests that use random
 * numbers, game objects or assets first create a FrameworkRuntime.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.Actions;
using QDRuna.Utils;

namespace Game.Tests.Framework.Services;

public sealed class GeneralUtilityTests
{
    /// <summary>
    /// The limit is a number of digits: 3 caps at 999, so 1000 shows as 999+. A limit of 0 means no
    /// cap, and a negative number is written unchanged.
    /// </summary>
    [Theory]
    [InlineData(123, 5, "123")]
    [InlineData(999, 3, "999")]
    [InlineData(1000, 3, "999+")]
    [InlineData(10, 1, "9+")]
    [InlineData(0, 2, "0")]
    [InlineData(-5, 1, "-5")]
    [InlineData(7, 0, "7")]
    public void CappedNumbers(int num, int limit, string expected) => Assert.Equal(expected, StringUtil.FormatNum(num, limit));

    /// <summary>
    /// Hours appear from 3600 seconds on and may take more than two digits: 360000 seconds are 100
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(3600, "01:00:00")]
    [InlineData(36000, "10:00:00")]
    [InlineData(360000, "100:00:00")]
    public void TimeTexts(int seconds, string expected) => Assert.Equal(expected, StringUtil.FormatTime(seconds));

    [Fact]
    public void SmallTexts()
    {
        // The limit includes the three dots, so 5 leaves room for two letters and 3 for none. A
        // text that already fits is not cut.
        Assert.Equal("ab...", StringUtil.FormatString("abcdefgh", 5));
        Assert.Equal("...", StringUtil.FormatString("abcdefgh", 3));
        Assert.Equal("abc", StringUtil.FormatString("abc", 3));
        // The percentage is cut, not rounded: 25.6 becomes 25.
        Assert.Equal("25%", StringUtil.ProgressString(0.256f));
        Assert.Equal("x5", StringUtil.FormatXNum(5));
        Assert.Equal(-1, StringUtil.TryParseString("12a", -1));
        // Broken JSON gives null instead of an exception.
        Assert.Null(StringUtil.DeserializeFromStringToQDJson("{broken"));
        Assert.Equal(3, StringUtil.DeserializeFromStringToQDJson("{\"a\":3}")!.GetInt("a"));
        // 0.5 * 255 = 127.5 is cut to 127, which is 7F.
        Assert.Equal("#FF7F00FF", ColorHelper.ColorToString(new Color(1, 0.5f, 0, 1)));
        // The top byte 0x12 is ignored and alpha is 1; the lower three bytes are red, green and
        // blue.
        Assert.Equal(new Color(1, 128 / 255f, 0, 1), ColorUtil.HexToColor(unchecked((int)0x12FF8000)));
        Assert.Equal("a,1,2.5", MiscUtils.GetArrayString(new object[] { "a", 1, 2.5 }));
        Assert.Equal("x\U0001F600y", MiscUtils.DecodeUTF16("x\\U0001F600y"));
        // FFFFFFFF lies above the highest code point, 10FFFF, so the escape stays in the text as
        // written.
        Assert.Equal("\\UFFFFFFFF", MiscUtils.DecodeUTF16("\\UFFFFFFFF"));
    }

    /// <summary>
    /// A value outside the range lands on the opposite bound, however far out it is: 12 in 1 to 5
    /// gives 1, not a remainder. The bounds may come in either order.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 6, 1)]
    [InlineData(5, 1, 0, 5)]
    [InlineData(1, 5, 12, 1)]
    [InlineData(1, 5, 3, 3)]
    public void BetweenLoopWrapsOnce(int a, int b, int value, double expected) => Assert.Equal(expected, MathUtil.BetweenLoop(a, b, value));

    /// <summary>
    /// Up to 2 the factor is used as it is, so 1.5 extrapolates. Above that it wraps: 2.5 acts as
    /// 0.5, and the whole number 4 acts as 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(-0.5f, -0.5f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(4f, 1f)]
    [InlineData(2f, 2f)]
    public void TheInterpolationExtrapolatesAndWraps(float t, float x)
        => Assert.Equal(new Vector3(x, 0, 0), MathUtil.Lerp(Vector3.Zero, Vector3.UnitX, t));

    [Fact]
    public void WeightedChoicesFollowTheWeights()
    {
        using var fw = new FrameworkRuntime();
        // The fixed seed makes the counts below repeatable.
        QDRandom.Randomize(7);
        for (int i = 0; i < 50; i++) Assert.Equal(1, MathUtil.RandomByWeight([0, 5, 0]));
        // When all weights are zero the last index comes back, and an empty list gives -1, which a
        // caller must check before indexing.
        Assert.Equal(1, MathUtil.RandomByWeight([0, 0]));
        Assert.Equal(-1, MathUtil.RandomByWeight(Array.Empty<int>()));
        var counts = new int[3];
        for (int i = 0; i < 4000; i++) counts[MathUtil.RandomByWeight(new List<int> { 1, 2, 1 })]++;
        // Weights 1, 2, 1 over 4000 draws should give about 1000, 2000 and 1000; the ranges leave
        // 10 to 15 percent for chance.
        Assert.InRange(counts[1], 1800, 2200);
        Assert.InRange(counts[0], 850, 1150);
        Assert.Equal(3, MathUtil.Clamp(5, 7, 3));
        Assert.Equal(2, MathUtil.Between(3, 1, 2));
        // The angle is signed: turning from X to Z is negative and from Z to X positive. A zero
        // vector gives 0.
        Assert.Equal(-90f, MathUtil.AngleBetweenVectors(Vector3.UnitX, Vector3.UnitZ), 3);
        Assert.Equal(90f, MathUtil.AngleBetweenVectors(Vector3.UnitZ, Vector3.UnitX), 3);
        Assert.Equal(0f, MathUtil.AngleBetweenVectors(Vector3.Zero, Vector3.UnitX));
    }

    [Fact]
    public void DrawingMOfNKeepsTheElements()
    {
        using var fw = new FrameworkRuntime();
        int[] data = [1, 2, 3, 4, 5], result = new int[3];
        MathUtil.RandomGetMFromN(data, result);
        Assert.Equal([1, 2, 3, 4, 5], data.Order());
        // The drawn elements are also the front of the source array, which keeps its elements but
        // not necessarily their order. Pass a copy if the order matters.
        Assert.Equal(data[..3], result);
        int[] tooMany = new int[6];
        MathUtil.RandomGetMFromN(data, tooMany);
        // Asking for more elements than exist leaves the result array untouched.
        Assert.All(tooMany, v => Assert.Equal(0, v));
    }

    [Fact]
    public void ListHalvesAndEnumFlags()
    {
        // An odd count puts the extra element in the front half. Two elements are not split at
        // all: both lists come back empty.
        MiscUtils.SplitListByTow(["a", "b", "c", "d", "e"], out var front, out var back);
        Assert.Equal(["a", "b", "c"], front);
        Assert.Equal(["d", "e"], back);
        MiscUtils.SplitListByTow(["a", "b"], out front, out back);
        Assert.Empty(front);
        Assert.Empty(back);

        var both = PoolPlace.Map.Add(PoolPlace.Level);
        Assert.Equal((PoolPlace)3, both);
        Assert.True(both.Has(PoolPlace.Level));
        Assert.False(PoolPlace.Map.Has(PoolPlace.Level));
        Assert.Equal(PoolPlace.Map, both.Remove(PoolPlace.Level));
        Assert.True(PoolPlace.Global.Is(4095));
        // For a value that is not a number, Has answers false while Add throws.
        Assert.False(PoolPlace.Map.Has("text"));
        Assert.Throws<ArgumentException>(() => PoolPlace.Map.Add("text"));
    }

    [Fact]
    public void TransformHelpers()
    {
        using var fw = new FrameworkRuntime();
        var root = new GameObject("Root");
        var a = new GameObject("A");
        var b = new GameObject("B");
        var deep = new GameObject("Deep");
        TransformUtil.AddChild(root.Transform, a.Transform, false);
        TransformUtil.AddChild(root.Transform, b.Transform, false);
        TransformUtil.AddChild(a.Transform, deep.Transform, false);
        var sameName = new GameObject("Deep");
        TransformUtil.AddChild(b.Transform, sameName.Transform, false);

        // Two objects are named Deep; the one under A, the first child, is found.
        Assert.Same(deep.Transform, TransformUtil.FindSubChild(root, "Deep"));
        Assert.Null(TransformUtil.FindSubChild((Transform?)null, "Deep"));

        a.Transform.LocalPosition = new Vector3(1, 2, 3);
        b.Transform.LocalPosition = new Vector3(4, 5, 6);
        TransformUtil.SwapPositionXY(a.Transform, b.Transform, true);
        // Only X and Y change places, so each object keeps its own Z, 3 and 6.
        Assert.Equal((new Vector3(4, 5, 3), new Vector3(1, 2, 6)), (a.Transform.LocalPosition, b.Transform.LocalPosition));
        TransformUtil.AddPositionXY(a.Transform, 1, 1, true);
        TransformUtil.SetPositionZ(a.Transform, 9, true);
        Assert.Equal(new Vector3(5, 6, 9), a.Transform.LocalPosition);

        root.SetActive(false);
        // The path lookup must also work below an inactive root.
        Assert.Same(deep.Transform, TransformUtil.Find("Root/A/Deep"));
        Assert.Same(root.Transform, TransformUtil.Find("Root"));
        Assert.Null(TransformUtil.Find("Nowhere/A"));

        // The list names the children to keep: B stays and A is destroyed.
        TransformUtil.RemovePartChildren(root.Transform, [b.Transform]);
        fw.Runtime.RunFrames(1);
        // The variable still holds a reference, so this relies on the engine's own comparison,
        // which treats a destroyed object as null.
        Assert.True(a == null && b);
        Assert.Single(root.Transform.Children);
    }

    [Fact]
    public void SmallAssetsAreMadeOncePerColour()
    {
        using var fw = new FrameworkRuntime();
        var red = AssetManager.GetSmallTexture(Color.Red);
        Assert.Same(red, AssetManager.GetSmallTexture(Color.Red));
        Assert.Equal((4, 4, Color.Red), (red.Width, red.Height, red.GetPixel(3, 3)));
        Assert.NotSame(red, AssetManager.GetSmallTexture(Color.Blue));
        Assert.Same(AssetManager.spritesDefaultMaterial, AssetManager.spritesDefaultMaterial);
        Assert.Equal("file:///data/a%20b.txt", AssetManager.GetFileURL("/data/a b.txt"));
        // A path that already has a scheme gets no second file prefix, but its non-ASCII
        // characters are still escaped.
        Assert.Equal("jar:file:///x/%C3%A9.ab", AssetManager.GetFileURL("jar:file:///x/é.ab"));
    }

    [Fact]
    public void TheUiRootSizeIsMeasuredOnceFound()
    {
        using var fw = new FrameworkRuntime();
        // The zero returned while there is no UI root is not remembered, so the next call looks
        // again. Once the root is found its size is kept, and later changes to it are not seen.
        Assert.Equal(Vector2.Zero, MiscUtils.ScreenResolution());
        var ui = GameObject.CreateUI("UI");
        ((RectTransform)ui.Transform).SizeDelta = new Vector2(1080, 1920);
        Assert.Equal(new Vector2(1080, 1920), MiscUtils.ScreenResolution());
        ((RectTransform)ui.Transform).SizeDelta = new Vector2(1, 1);
        Assert.Equal(new Vector2(1080, 1920), MiscUtils.ScreenResolution());
    }
}
