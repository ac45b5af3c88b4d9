namespace Easel.Archives;

/// <summary>A file that is not a readable archive: wrong magic, truncated, or failing a checksum.</summary>
public sealed class InvalidArchiveException(string message) : Exception(message);
