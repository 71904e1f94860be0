using System.Buffers;

namespace QDRuna.Utils;

/// <summary>
/// A text written piece by piece into a buffer lent by the shared pool, handed out as one string: a large document
/// costs its string and nothing more once the pool holds a buffer of its size. Dispose gives the buffer back.
/// </summary>
internal sealed class PooledText : IDisposable
{
    const int FirstSize = 4096;

    char[] _chars = ArrayPool<char>.Shared.Rent(FirstSize);
    int _length;

    public void Append(char c)
    {
        if (_length == _chars.Length) Grow(1);
        _chars[_length++] = c;
    }

    public void Append(ReadOnlySpan<char> text)
    {
        if (text.Length > _chars.Length - _length) Grow(text.Length);
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }

    public void Append(char c, int repeat)
    {
        if (repeat <= 0) return;
        if (repeat > _chars.Length - _length) Grow(repeat);
        _chars.AsSpan(_length, repeat).Fill(c);
        _length += repeat;
    }

    public override string ToString() => new(_chars, 0, _length);

    public void Dispose()
    {
        var chars = _chars;
        _chars = [];
        _length = 0;
        if (chars.Length > 0) ArrayPool<char>.Shared.Return(chars);
    }

    void Grow(int needed)
    {
        var bigger = ArrayPool<char>.Shared.Rent(Math.Max(_chars.Length * 2, _length + needed));
        _chars.AsSpan(0, _length).CopyTo(bigger);
        if (_chars.Length > 0) ArrayPool<char>.Shared.Return(_chars);
        _chars = bigger;
    }
}
