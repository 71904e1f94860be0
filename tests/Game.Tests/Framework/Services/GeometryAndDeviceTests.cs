/*
 * Covers the numeric helpers of ECUtility, its ground height queries and the device queries of
 * NativeUtil. The geometry cases are pure calculations, while the height and device tests need a
 * FrameworkRuntime for colliders and for the simulated phone classes.
 */
using System.Numerics;
using Platform;
using Platform.Phone;
using Platform.Physics;
using QDRuna;

namespace Game.Tests.Framework.Services;

public sealed class GeometryAndDeviceTests
{
    /// <summary>
    /// A full turn has 256 steps, from +X towards +Z, so a quarter turn is 64. Just below +X the
    /// code wraps: z = -0.03 is about -1.2 steps and gives 255, while -0.01 is less than one step
    /// and gives 0. The zero vector gives 192, the same as -Z.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 64)]
    [InlineData(-1, 0, 128)]
    [InlineData(0, -1, 192)]
    [InlineData(0, 0, 192)]
    [InlineData(1, -0.01f, 0)]
    [InlineData(1, -0.03f, 255)]
    [InlineData(1, -0.05f, 254)]
    public void DirectionBytes(float x, float z, byte expected) => Assert.Equal(expected, ECUtility.CompressDirH(x, z));

    [Fact]
    public void DirectionCodesAndFixedPoint()
    {
        var up = ECUtility.DecompressDirH(64);
        Assert.Equal(0, up.X, 5);
        Assert.Equal(1, up.Z, 5);
        // This form has 65536 steps per turn and does not wrap negatives: half a turn is 32768,
        // but a quarter turn the other way is -16384.
        Assert.Equal(32768, ECUtility.CompressDirH2(-1, 0));
        Assert.Equal(-16384, ECUtility.CompressDirH2(0, -1));
        Assert.Equal(-1, ECUtility.DecompressDirH2(32768).X, 4);
        Assert.Equal(1, ECUtility.DecompressDir(0, 0).Y, 5);

        Assert.Equal(384, ECUtility.FLOATTOFIX8(1.5f));
        // Fixed point multiplies by 256. Negative inputs come out one above the product: -0.5
        // gives -127, not -128.
        Assert.Equal(-127, ECUtility.FLOATTOFIX8(-0.5f));
        Assert.Equal(-255, ECUtility.FLOATTOFIX8(-1f));
        Assert.Equal(1.5f, ECUtility.FIX8TOFLOAT(384));

        var from = new Vector3(1, 0, 1);
        var def = new Vector3(0, 0, 1);
        // The points differ only in height, which the horizontal direction ignores, so the given
        // default is returned.
        Assert.Equal(def, ECUtility.DirH(from, new Vector3(1, 5, 1), def));
        Assert.Equal(Vector3.UnitX, ECUtility.DirH(from, new Vector3(3, 7, 1)));
        Assert.Equal(new Vector3(2, 0, 0), ECUtility.DistH(from, new Vector3(3, 7, 1)));
    }

    [Fact]
    public void Utf16Texts()
    {
        // The bytes are little-endian UTF-16 without a byte order mark.
        Assert.Equal([0x41, 0x00, 0x42, 0x00], ECUtility.Utf8ToUnicode("AB"));
        Assert.Equal("ÄB😀", ECUtility.UnicodeToUtf8(ECUtility.Utf8ToUnicode("ÄB😀")));
    }

    [Fact]
    public void GroundHeightsComeFromTheCollidersBelow()
    {
        using var fw = new FrameworkRuntime();
        Assert.Equal(0f, ECUtility.GetTerrainHeight(new Vector3(0, 2, 0), 0));

        var ground = new GameObject("Ground") { Layer = LayerMask.NameToLayer("Terrain") };
        ground.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        ground.Transform.Position = new Vector3(0, 1.5f, 0);
        // The box top is at 1.5 + 0.5 = 2. It is found even from y = -5, so the search cannot
        // start at the given point.
        Assert.Equal(2f, ECUtility.GetTerrainHeight(new Vector3(0, -5, 0), 0), 3);
        Assert.Equal(2f, ECUtility.GetNavMeshHeight(new Vector3(3, 10, 3)), 3);
        Assert.Equal(2f, ECUtility.GetTerrainHeight(new Vector3(0, 10, 0), 0.5f), 3);

        var plane = new GameObject("Plane") { Layer = 10 };
        plane.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        plane.Transform.Position = new Vector3(0, 0.5f, 0);
        Assert.Equal(0f, ECUtility.GetSupportPlaneHeight(new Vector3(0, 5, 0), 0));
        ECUtility.supportplaneraycastmask = 1 << 10;
        // The Terrain box at height 2 is above this plane, yet the result is 1, because the mask
        // admits only layer 10.
        Assert.Equal(1f, ECUtility.GetSupportPlaneHeight(new Vector3(0, 5, 0), 0), 3);
        Assert.Equal(1f, ECUtility.GetSupportPlaneHeight(new Vector3(0, 5, 0), 0.5f), 3);
    }

    /// <summary>
    /// Stands in for Android's StatFs with fixed numbers, so the free space can be calculated
    /// exactly.
    /// </summary>
    sealed class FixedStatFs() : SimulatedJavaClass("android.os.StatFs")
    {
        public override SimulatedJavaObject? Construct(JavaArgs args)
        {
            var stat = new SimulatedJavaObject(Name);
            stat.On("getFreeBlocks", _ => 3_000_000);
            stat.On("getBlockSize", _ => 4096);
            return stat;
        }
    }

    [Fact]
    public void FreeSpaceIsBlocksTimesBlockSizeInSixtyFourBits()
    {
        using var fw = new FrameworkRuntime();
        Assert.True(NativeUtil.GetFreeDiskSpace() > 0, "the host's statistics without the phone class");
        PhoneBridge.For(fw.Runtime).Classes.Register(new FixedStatFs());
        // 3,000,000 * 4096 does not fit in 32 bits, so the multiplication itself must be done in
        // 64.
        Assert.Equal(12_288_000_000L, NativeUtil.GetFreeDiskSpace());
    }

    [Fact]
    public void TheDeviceIdentifierIsStable()
    {
        using var fw = new FrameworkRuntime();
        var first = NativeUtil.GetDeviceIdentifier();
        var second = NativeUtil.GetDeviceIdentifier();
        // Each call builds a new object, but the id inside stays the same.
        Assert.NotSame(first, second);
        Assert.Equal((DeviceIDType.RunaID, first.id), (second.type, second.id));
        Assert.Equal(32, first.id.Length);
        Assert.Equal(("0", "unavailable", 21), (NativeUtil.GetDeviceIdentifierRaw(), NativeUtil.GetSimOperatorName(), NativeUtil.GetSystemVersion()));
    }
}
