/*
 * Runs DownloadManager against a local HTTP server and real files. The constructor turns the four
 * download events into lines of text in one shared list; a test adds a download, steps the host
 * until its success or failure line appears, then checks the lines and the files left on disk.
 * Data goes to a file ending in ".download" first and reaches the target only on success, so an
 * old copy survives a failure. Time-outs are measured in real time, which is why the host runs on
 * it.
 */
using Easel.Testing;
using Easel.Scenes;

using GameFramework.Download;

namespace GameFramework.Tests.Resources;

public sealed class DownloadManagerTests : IDisposable
{
    private readonly TestHost _host = TestHost.RealTime();
    private readonly LoopbackServer _server = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("downloads").FullName;
    /// <summary>
    /// Each line reads kind, serial id, then a length or an error message. The tests split and
    /// match on these spaces.
    /// </summary>
    private readonly List<string> _events = [];
    private readonly DownloadManager _manager;

    public DownloadManagerTests()
    {
        _manager = DownloadManager.Instance;
        _manager.DownloadStart += (_, e) => _events.Add($"start {e.SerialId} {e.CurrentLength}");
        _manager.DownloadUpdate += (_, e) => _events.Add($"update {e.SerialId} {e.CurrentLength}");
        _manager.DownloadSuccess += (_, e) => _events.Add($"success {e.SerialId} {e.CurrentLength}");
        _manager.DownloadFailure += (_, e) => _events.Add($"failure {e.SerialId} {e.ErrorMessage}");
    }

    public void Dispose()
    {
        // Downloads are stopped before the server and the folder they use are taken away.
        _manager.Shutdown();
        _host.Dispose();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The values step by 7 modulo 256 (0, 7, 14, ...), so a lost or shifted piece shows up when
    /// files are compared.
    /// </summary>
    private static byte[] Body(int length) => Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();

    /// <summary>
    /// The space after the id keeps download 1 from matching the line of download 10.
    /// </summary>
    private bool Finished(int id) => _events.Any(e => e.StartsWith($"success {id} ", StringComparison.Ordinal) || e.StartsWith($"failure {id} ", StringComparison.Ordinal));

    /// <summary>
    /// If the wait runs out, the test fails with the events so far as its message.
    /// </summary>
    private void WaitFor(int id) => Assert.True(_host.RunUntilReal(() => Finished(id), TimeSpan.FromSeconds(20)), string.Join("\n", _events));

    [Fact]
    public void A_download_reports_start_cumulative_updates_and_success_into_a_new_folder()
    {
        byte[] body = Body(5000);
        _server.Add("a.bin", 200, body);
        string target = Path.Combine(_folder, "new", "deeper", "a.bin");
        File.WriteAllText(Path.Combine(_folder, "ignored"), "");

        int id = _manager.AddDownload(target, _server.Url("a.bin"));
        Assert.Empty(_events); // starts at the next update, never inside AddDownload
        WaitFor(id);

        Assert.Equal($"start {id} 0", _events[0]);
        Assert.Equal($"success {id} 5000", _events[^1]);
        // Each update carries the total so far, not the size of the piece, so the numbers must
        // never fall and must end at 5000.
        int[] lengths = _events.Where(e => e.StartsWith("update", StringComparison.Ordinal)).Select(e => int.Parse(e.Split(' ')[2])).ToArray();
        Assert.NotEmpty(lengths);
        Assert.Equal(lengths.Order(), lengths);
        Assert.Equal(5000, lengths[^1]);
        Assert.Equal(body, File.ReadAllBytes(target));
        Assert.False(File.Exists(target + ".download"));
        Assert.Equal(-1, _manager.HaveDownTask(_server.Url("a.bin")));
    }

    [Fact]
    public void A_leftover_temporary_file_is_replaced_by_a_fresh_download_from_byte_0()
    {
        _server.Add("b.bin", 200, Body(300));
        string target = Path.Combine(_folder, "b.bin");
        // Were the old text resumed or appended to, the result would differ from the body. No
        // request may ask for a byte range either.
        File.WriteAllText(target + ".download", "half of an old run");

        WaitFor(_manager.AddDownload(target, _server.Url("b.bin")));

        Assert.Equal(Body(300), File.ReadAllBytes(target));
        Assert.DoesNotContain(_server.Requests, r => r.Contains("bytes="));
    }

    /// <summary>
    /// Both statuses leave the target alone, but 416, which refuses the requested range, also
    /// removes the temporary file while 404 keeps it.
    /// </summary>
    [Theory]
    [InlineData(404, true)]
    [InlineData(416, false)]
    public void An_error_status_fails_the_download_and_keeps_the_old_file(int status, bool temporaryKept)
    {
        _server.Add("c.bin", status, "nope"u8.ToArray());
        string target = Path.Combine(_folder, "c.bin");
        File.WriteAllText(target, "the good old copy");

        int id = _manager.AddDownload(target, _server.Url("c.bin"));
        WaitFor(id);

        Assert.StartsWith($"failure {id} HTTP/1.1 {status}", _events[^1]);
        Assert.Equal("the good old copy", File.ReadAllText(target));
        Assert.Equal(temporaryKept, File.Exists(target + ".download"));
    }

    [Fact]
    public void A_server_that_stops_answering_is_ended_by_the_time_out()
    {
        // The server sends 2000 of 10000 bytes and then goes silent. Those bytes are reported and
        // stay in the temporary file; half a second without data then ends the download.
        _server.Add("slow.bin", 200, Body(10000), stallAfter: 2000);
        _manager.Timeout = 0.5f;
        string target = Path.Combine(_folder, "slow.bin");

        int id = _manager.AddDownload(target, _server.Url("slow.bin"));
        WaitFor(id);

        Assert.Equal($"failure {id} Timeout", _events[^1]);
        Assert.Contains(_events, e => e == $"update {id} 2000");
        Assert.False(File.Exists(target));
        Assert.True(File.Exists(target + ".download"));
    }

    /// <summary>
    /// The body has 5000 bytes. Against 10 the download fails as soon as it passes the limit;
    /// against 5001 the shortfall shows only at the end. Either way the temporary file is deleted,
    /// unlike after a time-out.
    /// </summary>
    [Theory]
    [InlineData(10, "passes the 10 bytes")]
    [InlineData(5001, "ended after 5000 bytes; it should have 5001")]
    public void A_download_of_a_known_size_fails_past_it_or_at_another_length(long expected, string why)
    {
        _server.Add("sized.bin", 200, Body(5000));
        string target = Path.Combine(_folder, "sized.bin");

        int id = _manager.AddDownload(target, _server.Url("sized.bin"), 0, null, expected);
        WaitFor(id);

        Assert.StartsWith($"failure {id} The download", _events[^1]);
        Assert.Contains(why, _events[^1]);
        Assert.False(File.Exists(target));
        Assert.False(File.Exists(target + ".download"));
        Assert.DoesNotContain(_events, e => e.StartsWith("update", StringComparison.Ordinal) && int.Parse(e.Split(' ')[2]) > 5000);
    }

    [Fact]
    public void A_download_that_trickles_below_the_rate_counts_as_timed_out_while_silence_alone_would_not()
    {
        _server.Add("trickle.bin", 200, Body(1000), bytesPerSecond: 50);
        // At 50 bytes a second a window of 0.4 seconds brings about 20 bytes, where a rate of 1000
        // asks for 400.
        _manager.MinRate = 1000;
        _manager.RateWindow = 0.4f;
        string target = Path.Combine(_folder, "trickle.bin");

        int id = _manager.AddDownload(target, _server.Url("trickle.bin"));
        WaitFor(id);

        Assert.StartsWith($"failure {id} Timeout", _events[^1]);
        Assert.Contains(_events, e => e.StartsWith($"update {id} ", StringComparison.Ordinal));
        // The limit on silence is still 300 seconds, so only the rate can have ended this
        // download.
        Assert.Equal(300f, _manager.Timeout);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_others_still_hear_and_the_agent_is_free_again()
    {
        _server.Add("d.bin", 200, Body(100));
        using var log = new CapturingLogSink();
        var heard = new List<int>();
        // Subscribed before the listener that records ids, so a fault that stopped the remaining
        // handlers would leave that list empty.
        _manager.DownloadSuccess += (_, _) => throw new InvalidOperationException("a listener's own fault");
        _manager.DownloadSuccess += (_, e) => heard.Add(e.SerialId);

        int first = _manager.AddDownload(Path.Combine(_folder, "d1.bin"), _server.Url("d.bin"));
        WaitFor(first);
        int second = _manager.AddDownload(Path.Combine(_folder, "d2.bin"), _server.Url("d.bin"));
        WaitFor(second);

        // One more frame lets the manager take back the agent of the second download before it is
        // counted.
        _host.Step();
        Assert.Equal([first, second], heard);
        Assert.Equal(0, _manager.WorkingAgentCount);
        Assert.Equal(2, log.Texts.Count(t => t.Contains("a listener's own fault", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A download helper without a network: on its second update after Download it hands over 3
    /// bytes and then reports a completion of 10. It does this once per download and afterwards
    /// stays silent.
    /// </summary>
    private sealed class LyingHelper : DownloadAgentHelperBase
    {
        /// <summary>
        /// Updates since Download was called; -1 means idle.
        /// </summary>
        private int _frames = -1;

        public override event EventHandler<DownloadAgentHelperUpdateBytesEventArgs>? DownloadAgentHelperUpdateBytes;

        public override event EventHandler<DownloadAgentHelperUpdateLengthEventArgs>? DownloadAgentHelperUpdateLength;

        public override event EventHandler<DownloadAgentHelperCompleteEventArgs>? DownloadAgentHelperComplete;

        // The agent subscribes; this helper never fails on its own.
        public override event EventHandler<DownloadAgentHelperErrorEventArgs>? DownloadAgentHelperError
        {
            add { }
            remove { }
        }

        public int Completions { get; private set; }

        public override void Download(string downloadUri, object? userData) => _frames = 0;

        public override void Download(string downloadUri, int fromPosition, object? userData) => _frames = 0;

        public override void Download(string downloadUri, int fromPosition, int toPosition, object? userData) => _frames = 0;

        protected override void Update()
        {
            // An idle helper stops at the first test and does not count. Otherwise the count goes
            // 1, 2, 3 and on, and only 2 passes, so nothing is raised twice.
            if (_frames < 0 || ++_frames != 2)
                return;
            DownloadAgentHelperUpdateBytes?.Invoke(this, DownloadAgentHelperUpdateBytesEventArgs.Create([1, 2, 3], 0, 3));
            DownloadAgentHelperUpdateLength?.Invoke(this, DownloadAgentHelperUpdateLengthEventArgs.Create(3));
            // Counted before the event is raised, so a handler that throws cannot lose the count.
            Completions++;
            // Claims more bytes than it delivered.
            DownloadAgentHelperComplete?.Invoke(this, DownloadAgentHelperCompleteEventArgs.Create(10));
        }

        public override void Reset() => _frames = -1;

        public override void Shutdown() => _frames = -1;
    }

    [Fact]
    public void A_completion_that_does_not_match_the_bytes_written_is_reported_once_and_ended_by_the_time_out()
    {
        using var log = new CapturingLogSink();
        _manager.Timeout = 0.5f;
        var helper = new SceneObject("liar").AddComponent<LyingHelper>();
        // Added before the download so that an agent with this helper is there to take it. The
        // helper ignores the address, so nothing is contacted.
        _manager.AddDownloadAgentHelper(helper);
        string target = Path.Combine(_folder, "lie.bin");

        int id = _manager.AddDownload(target, "http://127.0.0.1:1/never");
        WaitFor(id);

        Assert.Equal(1, helper.Completions);
        // The false completion is logged once and does not end the download. With no more bytes
        // coming, the time-out does, and the 3 bytes never become the target file.
        Assert.Single(log.Texts, t => t.Contains("Internal download error."));
        Assert.Equal($"failure {id} Timeout", _events[^1]);
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void Thirty_downloads_at_once_make_twenty_one_agents()
    {
        _server.Add("x.bin", 200, Body(10));
        for (int i = 0; i < 30; i++)
            _manager.AddDownload(Path.Combine(_folder, $"x{i}.bin"), _server.Url("x.bin"));
        // No frame has run, so the agents were made by the AddDownload calls themselves. Their
        // number stops at 21, and the other downloads have to wait for a free one.
        Assert.Equal(21, _manager.TotalAgentCount);
    }

    [Fact]
    public void The_first_download_of_an_address_is_remembered_until_it_is_reported()
    {
        _server.Add("d.bin", 200, Body(10));
        string url = _server.Url("d.bin");
        int first = _manager.AddDownload(Path.Combine(_folder, "d1.bin"), url);
        int second = _manager.AddDownload(Path.Combine(_folder, "d2.bin"), url);
        Assert.NotEqual(first, second);
        // Both downloads have their own id, but the address keeps pointing to the first. Once that
        // one is reported the address is forgotten, whatever the state of the second.
        Assert.Equal(first, _manager.HaveDownTask(url));
        WaitFor(first);
        Assert.Equal(-1, _manager.HaveDownTask(url));
    }

    /// <summary>
    /// The exception comes from AddDownload itself, so a bad request never gets an id or an event.
    /// </summary>
    [Theory]
    [InlineData("", "http://x/a", "Download path is invalid.")]
    [InlineData("/tmp/a", "", "Download uri is invalid.")]
    public void Bad_arguments_are_refused(string path, string uri, string message) =>
        Assert.Equal(message, Assert.Throws<GameFrameworkException>(() => _manager.AddDownload(path, uri)).Message);
}
