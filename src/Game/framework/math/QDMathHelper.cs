namespace QDRuna.Actions;

/// <summary>Angle conversions, interpolation and clamping, with a one-entry cache for sine and cosine.</summary>
public static class QDMathHelper
{
    public const float Pi = 3.1415927f;
    public const float TwoPi = 6.2831855f;
    public const float Pi_2 = 1.5707964f;
    public const float Pi_4 = 0.7853982f;

    // The last angle and its value, packed into one word so that a reader never sees half an update.
    static long _lastSin = Pack(0f, 0f);
    static long _lastCos = Pack(0f, 1f);

    public static float Sin(float radian) => Cached(ref _lastSin, radian, Math.Sin);

    public static float Cos(float radian) => Cached(ref _lastCos, radian, Math.Cos);

    static float Cached(ref long cache, float angle, Func<double, double> function)
    {
        long entry = Volatile.Read(ref cache);
        if (BitConverter.Int32BitsToSingle((int)(entry >> 32)) != angle)
        {
            entry = Pack(angle, (float)function(angle));
            Volatile.Write(ref cache, entry);
        }
        return BitConverter.Int32BitsToSingle((int)entry);
    }

    static long Pack(float angle, float value)
        => ((long)BitConverter.SingleToInt32Bits(angle) << 32) | (uint)BitConverter.SingleToInt32Bits(value);

    public static float ToDegrees(float radians) => (float)(radians * 57.29577951308232);

    public static float ToRadians(float degrees) => (float)(degrees * 0.017453292519943295);

    public static int Lerp(int value1, int value2, float amount) => (int)((value2 - value1) * amount + value1);

    public static float Lerp(float value1, float value2, float amount) => (value2 - value1) * amount + value1;

    /// <summary>The value limited to at most <paramref name="max"/>, then to at least <paramref name="min"/>.</summary>
    public static float Clamp(float value, float min, float max)
    {
        value = value > max ? max : value;
        return value < min ? min : value;
    }

    public static int Clamp(int value, int min, int max)
    {
        value = value > max ? max : value;
        return value < min ? min : value;
    }
}
