using System.Text;

namespace Easel.Assets;

/// <summary>A text or binary asset: its bytes, and the bytes read as UTF-8 text.</summary>
public sealed class TextAsset(string name, ReadOnlyMemory<byte> bytes)
{
    private string? _text;

    public string Name { get; } = name;

    public ReadOnlyMemory<byte> Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, without a leading byte-order mark.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes.Span.StartsWith("\uFEFF"u8) ? Bytes.Span[3..] : Bytes.Span);

    public override string ToString() => Name;
}
