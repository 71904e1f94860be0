namespace Platform.Phone.Sdk;

/// <summary>"android.os.StatFs": the free space of the volume holding a path, in 4096-byte blocks (32-bit counts).</summary>
public sealed class StatFsClass() : SimulatedJavaClass(ClassName)
{
    public const string ClassName = "android.os.StatFs";
    public const int BlockSize = 4096;

    public override SimulatedJavaObject? Construct(JavaArgs args)
    {
        var path = args.Text(0);
        var stat = new SimulatedJavaObject(ClassName);
        stat.On("getBlockSize", _ => BlockSize);
        stat.On("getFreeBlocks", _ => Blocks(path));
        stat.On("getAvailableBlocks", _ => Blocks(path));
        return stat;
    }

    static int Blocks(string path) => (int)Math.Min(int.MaxValue, Device.DeviceInfo.FreeBytesAt(path) / BlockSize);
}
