using System.Buffers;

namespace QDRuna.Utils;

/// <summary>
/// A text written piece by piece into buffers lent by the shared pool, handed out as one string: a large document
/// costs its string and nothing more once the pool holds buffers of its size. A full buffer is kept as it is and
/// the writing goes on in a larger one, so nothing written is copied before the string is made. Dispose gives the
/// buffers back.
/// </summary>
internal sealed class PooledText : IDisposable
{
    const int FirstSize = 4096;
    const int LargestSize = 1 << 20;

    char[] _chars = ArrayPool<char>.Shared.Rent(FirstSize);
    int _length;

    // The buffers filled before the current one, in order, each with the count of characters written into it.
    readonly List<(char[] chars, int used)> _filled = [];
    int _filledLength;

    public void Append(char c)
    {
        if (_length == _chars.Length) NextBuffer(1);
        _chars[_length++] = c;
    }

    public void Append(ReadOnlySpan<char> text)
    {
        while (text.Length > _chars.Length - _length)
        {
            int fits = _chars.Length - _length;
            text[..fits].CopyTo(_chars.AsSpan(_length));
            _length += fits;
            text = text[fits..];
            NextBuffer(text.Length);
        }
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }

    public void Append(char c, int repeat)
    {
        if (repeat <= 0) return;
        Free(repeat)[..repeat].Fill(c);
        _length += repeat;
    }

    /// <summary>Room for at least <paramref name="count"/> more characters, written in place and then taken with <see cref="Advance"/>.</summary>
    public Span<char> Free(int count)
    {
        if (count > _chars.Length - _length) NextBuffer(count);
        return _chars.AsSpan(_length);
    }

    /// <summary>Takes the <paramref name="count"/> characters just written into <see cref="Free"/>'s room.</summary>
    public void Advance(int count) => _length += count;

    public override string ToString() => string.Create(_filledLength + _length, this, static (target, text) =>
    {
        foreach (var (chars, used) in text._filled)
        {
            chars.AsSpan(0, used).CopyTo(target);
            target = target[used..];
        }
        text._chars.AsSpan(0, text._length).CopyTo(target);
    });

    public void Dispose()
    {
        foreach (var (chars, _) in _filled) ArrayPool<char>.Shared.Return(chars);
        _filled.Clear();
        _filledLength = 0;
        var current = _chars;
        _chars = [];
        _length = 0;
        if (current.Length > 0) ArrayPool<char>.Shared.Return(current);
    }

    /// <summary>Keeps the current buffer as written and goes on in one with room for at least <paramref name="needed"/> characters.</summary>
    void NextBuffer(int needed)
    {
        if (_length > 0)
        {
            _filled.Add((_chars, _length));
            _filledLength += _length;
        }
        else if (_chars.Length > 0) ArrayPool<char>.Shared.Return(_chars);
        _chars = ArrayPool<char>.Shared.Rent(Math.Max(needed, Math.Min(LargestSize, Math.Max(FirstSize, _chars.Length * 2))));
        _length = 0;
    }
}
