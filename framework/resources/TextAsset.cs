using System.Text;

namespace GameFramework.Resources;

/// <summary>A text held as an asset of an archive.</summary>
public sealed class TextAsset(string text)
{
    public string text { get; } = text;

    public byte[] bytes => Encoding.UTF8.GetBytes(text);

    public override string ToString() => text;
}
