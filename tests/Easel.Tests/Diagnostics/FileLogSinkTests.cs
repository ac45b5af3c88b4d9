/*
 * Puts an ordinary temporary file where a parent folder would be needed, so creating the log
 * folder must fail and TryOpen's message must name the obstacle.
 */
using Easel.Diagnostics;

namespace Easel.Tests.Diagnostics;

public sealed class FileLogSinkTests
{
    [Fact]
    public void A_log_folder_that_cannot_be_made_gives_no_sink_and_says_why()
    {
        string blocker = Path.GetTempFileName();
        try
        {
            Assert.Null(FileLogSink.TryOpen(Path.Combine(blocker, "LocalFile", "Log"), out string? problem));
            Assert.Contains(blocker, problem);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
