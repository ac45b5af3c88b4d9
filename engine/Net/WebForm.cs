/*
 * Gathers fields in a list that Encode turns into body bytes, to be sent with ContentType through
 * WebTransfer.Post.
 */
namespace Easel.Net;

/// <summary>Named fields posted as an HTML form ("application/x-www-form-urlencoded").</summary>
public sealed class WebForm
{
    /// <summary>
    /// A list, not a dictionary: repeated names are all kept and encoded in the order added.
    /// </summary>
    private readonly List<KeyValuePair<string, string>> _fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public void AddField(string name, string value) => _fields.Add(new(name, value));

    /// <summary>
    /// The invariant culture keeps a negative number's sign the same on every machine.
    /// </summary>
    public void AddField(string name, int value) => AddField(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The encoded body.</summary>
    public byte[] Encode() => new FormUrlEncodedContent(_fields).ReadAsByteArrayAsync().GetAwaiter().GetResult();

    public const string ContentType = "application/x-www-form-urlencoded";
}
