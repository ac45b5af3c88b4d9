namespace HostLayer;

/// <summary>A host profile that cannot be used; the message names the source and the key.</summary>
public sealed class HostProfileException(string message) : Exception(message);
