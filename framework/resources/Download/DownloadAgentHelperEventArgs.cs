/*
 * Carries the reports a download helper makes while a transfer runs: received bytes, added length,
 * completion and failure. The helper builds a record with a static Create, which throws
 * GameFrameworkException for numbers it rejects, passes it to the handlers and calls Clear once
 * they return. A handler must therefore read what it needs during the call, because afterwards the
 * record holds only null, zero or false.
 */
namespace GameFramework.Download;

/// <summary>A chunk of received bytes.</summary>
public sealed class DownloadAgentHelperUpdateBytesEventArgs : GameFrameworkEventArgs
{
    /// <summary>
    /// The caller's own array, not a copy. Clear drops the reference and leaves the contents alone.
    /// </summary>
    private byte[]? _bytes;

    public int Offset { get; private set; }

    public int Length { get; private set; }

    /// <summary>
    /// Returns the whole array, so read only Length bytes starting at Offset.
    /// </summary>
    public byte[]? GetBytes() => _bytes;

    public static DownloadAgentHelperUpdateBytesEventArgs Create(byte[]? bytes, int offset, int length)
    {
        if (bytes is null)
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateBytesEventArgs: Bytes is invalid.");
        // An empty array fails here even with offset 0, since 0 >= 0, so callers must skip empty
        // chunks.
        if (offset < 0 || offset >= bytes.Length)
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateBytesEventArgs: Offset is invalid.");
        if (length <= 0 || offset + length > bytes.Length)
            throw new GameFrameworkException("Create DownloadAgentHelperUpdateBytesEventArgs: Length is invalid.");
        return new DownloadAgentHelperUpdateBytesEventArgs { _bytes = bytes, Offset = offset, Length = length };
    }

    public override void Clear()
    {
        _bytes = null;
        Offset = 0;
        Length = 0;
    }
}

/// <summary>How many more bytes arrived.</summary>
public sealed class DownloadAgentHelperUpdateLengthEventArgs : GameFrameworkEventArgs
{
    /// <summary>
    /// The growth since the previous report, not a total: chunks of 4096 and 1000 bytes give 4096,
    /// then 1000.
    /// </summary>
    public int DeltaLength { get; private set; }

    public static DownloadAgentHelperUpdateLengthEventArgs Create(int deltaLength) =>
        deltaLength > 0
            ? new DownloadAgentHelperUpdateLengthEventArgs { DeltaLength = deltaLength }
            : throw new GameFrameworkException("Create DownloadAgentHelperUpdateLengthEventArgs: Delta length is invalid.");

    public override void Clear() => DeltaLength = 0;
}

/// <summary>The request finished; <see cref="Length"/> bytes were received.</summary>
public sealed class DownloadAgentHelperCompleteEventArgs : GameFrameworkEventArgs
{
    public int Length { get; private set; }

    /// <summary>
    /// Zero is accepted here, unlike for a delta, because an empty resource can finish without
    /// delivering a chunk.
    /// </summary>
    public static DownloadAgentHelperCompleteEventArgs Create(int length) =>
        length >= 0
            ? new DownloadAgentHelperCompleteEventArgs { Length = length }
            : throw new GameFrameworkException("DownloadAgentHelperCompleteEventArgs下载的长度是无效的");

    public override void Clear() => Length = 0;
}

/// <summary>The request failed; <see cref="DeleteDownloading"/> asks for the temporary file to go.</summary>
public sealed class DownloadAgentHelperErrorEventArgs : GameFrameworkEventArgs
{
    public bool DeleteDownloading { get; private set; }

    public string? ErrorMessage { get; private set; }

    public static DownloadAgentHelperErrorEventArgs Create(bool deleteDownloading, string? errorMessage) =>
        new() { DeleteDownloading = deleteDownloading, ErrorMessage = errorMessage };

    public override void Clear()
    {
        DeleteDownloading = false;
        ErrorMessage = null;
    }
}
