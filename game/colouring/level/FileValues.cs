using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RiduruvOzazeziz.Level;

/// <summary>
/// A run of values read where they lie in a level file's bytes. A region's points and triangle indices are
/// nearly all of a file: viewing them in place instead of copying them into lists of their own makes a parse
/// cost little more than a walk over the file, and holds the file's memory once instead of twice. The bytes
/// must not change once parsed. The default is empty.
/// </summary>
internal readonly struct FileValues<T> : IReadOnlyList<T> where T : unmanaged
{
    private readonly byte[]? _bytes;
    private readonly int _start;

    /// <summary>Views <paramref name="count"/> values from byte <paramref name="start"/>; the bytes must hold them in the machine's order.</summary>
    public FileValues(byte[] bytes, int start, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if ((uint)start > (uint)bytes.Length || (long)count * Unsafe.SizeOf<T>() > bytes.Length - start)
            throw new ArgumentOutOfRangeException(nameof(count), $"{count} values from byte {start} do not fit in {bytes.Length} bytes.");
        (_bytes, _start, Count) = (bytes, start, count);
    }

    public int Count { get; }

    public T this[int index] => AsSpan()[index];

    public ReadOnlySpan<T> AsSpan() =>
        _bytes is null ? default : MemoryMarshal.Cast<byte, T>(new ReadOnlySpan<byte>(_bytes, _start, Count * Unsafe.SizeOf<T>()));

    /// <summary>Walks the values without boxing the view.</summary>
    public ReadOnlySpan<T>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => Enumerate(this);

    IEnumerator IEnumerable.GetEnumerator() => Enumerate(this);

    private static IEnumerator<T> Enumerate(FileValues<T> values)
    {
        for (int i = 0; i < values.Count; i++)
            yield return values[i];
    }
}
