/*
 * Runs the web request manager from end to end against a loopback HTTP server, with frames driven
 * by a test host. A callback hears 0 when its request starts, then 1 with the body or 2 with an
 * error message. The first class lets real time pass, because real answers have to arrive; the
 * second moves the clock by hand to produce one very long frame. The manager is a single shared
 * instance, so both classes shut it down after a test, before the host and the server go.
 */
using Easel.Testing;
using System.Text;
using Easel.Net;

using GameFramework.WebRequest;

namespace GameFramework.Tests.Resources;

public sealed class WebRequestManagerTests : IDisposable
{
    private readonly TestHost _host = TestHost.RealTime();
    private readonly LoopbackServer _server = new();
    private readonly WebRequestManager _manager = WebRequestManager.Instance;

    public void Dispose()
    {
        _manager.Shutdown();
        _host.Dispose();
        _server.Dispose();
    }

    /// <summary>Runs a request to its end; returns the results the callback heard, with the text of the body or message.</summary>
    private List<string> Run(Func<Action<int, GameFrameworkEventArgs>, int> add)
    {
        var results = new List<string>();
        // An entry is the code, a space and the text. The start event matches neither type, so it
        // gives "0 " with nothing after the space.
        add((result, e) => results.Add(result + " " + e switch
        {
            WebRequestSuccessEventArgs s => Encoding.UTF8.GetString(s.GetWebResponseBytes()!),
            WebRequestFailureEventArgs f => f.ErrorMessage,
            _ => "",
        }));
        // Waits for exactly two results, the start and the end, for up to 20 seconds. If the
        // request does not get that far, the assertion prints what was heard.
        Assert.True(_host.RunUntilReal(() => results.Count == 2, TimeSpan.FromSeconds(20)), string.Join("|", results));
        return results;
    }

    [Fact]
    public void A_request_hears_start_then_success_with_the_body()
    {
        _server.Add("AppVersionInfo.txt", 200, "{\"Version\":3}"u8.ToArray());
        Assert.Equal(["0 ", "1 {\"Version\":3}"], Run(cb => _manager.AddWebRequest(_server.Url("AppVersionInfo.txt"), cb)));
    }

    [Fact]
    public void An_error_status_is_a_failure_with_its_text()
    {
        // Nothing was added to the server under this name, so it answers 404, and the status line
        // becomes the error message.
        List<string> results = Run(cb => _manager.AddWebRequest(_server.Url("missing.txt"), cb));
        Assert.Equal("2 HTTP/1.1 404 NotFound", results[1]);
    }

    [Fact]
    public void Post_data_is_sent_as_text_and_user_data_is_ignored_then()
    {
        // The echo address answers with the method, the content type and, on the next line, the
        // body it received. The text "ignored" is the user data and must appear nowhere in it.
        List<string> results = Run(cb => _manager.AddWebRequest(_server.Url("echo"), "a=1&b=2"u8.ToArray(), "ignored", cb));
        Assert.Equal("1 POST text/plain; charset=utf-8\na=1&b=2", results[1]);
    }

    [Fact]
    public void A_form_in_the_user_data_is_posted_as_a_form()
    {
        var form = new WebForm();
        form.AddField("id", 7);
        // The form travels in the user data, with no separate bytes. That changes the content type
        // the server sees from plain text to a form, and the number 7 is written as text.
        List<string> results = Run(cb => _manager.AddWebRequest(_server.Url("echo"), WebFormInfo.Create(form, null), cb));
        Assert.Equal("1 POST application/x-www-form-urlencoded\nid=7", results[1]);
    }

    [Fact]
    public void Local_files_are_read_by_path_and_by_file_address()
    {
        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "shipped manifest");
            Assert.Equal("1 shipped manifest", Run(cb => _manager.AddWebRequest(file, cb))[1]);
            // The same file again, now as a file: address, which is what AbsoluteUri gives for a
            // local path.
            Assert.Equal("1 shipped manifest", Run(cb => _manager.AddWebRequest(new Uri(file).AbsoluteUri, cb))[1]);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_relative_address_fails_as_a_result_and_an_empty_one_is_misuse()
    {
        // Run needs two results, so this also shows that a relative address still gets its start
        // event before the failure. The empty address throws from the call itself, before there is
        // a request to report on.
        Assert.StartsWith("2 Cannot request 'ABFiles.txt'", Run(cb => _manager.AddWebRequest("ABFiles.txt", cb))[1]);
        Assert.Equal("无效的web地址", Assert.Throws<GameFrameworkException>(() => _manager.AddWebRequest("", null)).Message);
    }

    [Fact]
    public void A_server_that_does_not_answer_in_time_is_a_time_out()
    {
        // The server begins its answer and then stalls far short of the 5000 bytes, so the
        // time-out has to cover a body that has started to arrive, not just a missing reply.
        _server.Add("slow", 200, new byte[5000], stallAfter: 10);
        _manager.Timeout = 0.5f;
        Assert.Equal("2 Timeout", Run(cb => _manager.AddWebRequest(_server.Url("slow"), cb))[1]);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_once_and_its_request_still_ends()
    {
        _server.Add("a", 200, "body"u8.ToArray());
        _manager.Timeout = 0.5f;
        using var log = new CapturingLogSink();
        var heard = new List<int>();
        _manager.AddWebRequest(_server.Url("a"), (result, _) =>
        {
            // Recorded before the throw, so the success counts as heard although the callback
            // never returns normally.
            heard.Add(result);
            if (result == 1)
                throw new InvalidOperationException("the caller's own fault");
        });
        Assert.True(_host.RunUntilReal(() => heard.Count == 2, TimeSpan.FromSeconds(10)));

        // Past the time-out: the request ended, so no second answer comes, and the agent takes the next request.
        _host.RunUntilReal(() => false, TimeSpan.FromSeconds(1));
        // A request left open by the exception would have timed out during that second, twice its
        // 0.5 s limit, and added a 2 here.
        Assert.Equal([0, 1], heard);
        Assert.Equal("1 body", Run(cb => _manager.AddWebRequest(_server.Url("a"), cb))[1]);
        Assert.Equal(1, log.Texts.Count(t => t.Contains("the caller's own fault", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The body is three times the limit. In the endless case no end of the answer ever comes, so
    /// the failure has to be raised while bytes are still arriving.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_past_the_limit_fails_the_request_also_when_it_never_ends(bool endless)
    {
        _server.Add("big", 200, new byte[3000], endless: endless);
        _manager.MaxResponseBytes = 1000;
        List<string> results = Run(cb => _manager.AddWebRequest(_server.Url("big"), cb));
        Assert.Equal("2 The answer is longer than the 1000 bytes it may have.", results[1]);
    }

    [Fact]
    public void Requests_queued_together_share_one_agent_and_the_pool_stops_at_its_capacity()
    {
        // The server never finishes an answer, so every agent that takes a request stays busy.
        _server.Add("busy", 200, new byte[100], stallAfter: 0);
        // No frame runs between these adds, so none of the five has been started and the one agent
        // is still free for them.
        for (int i = 0; i < 5; i++)
            _manager.AddWebRequest(_server.Url("busy"), null);
        Assert.Equal(1, _manager.TotalAgentCount);

        using var log = new CapturingLogSink();
        // A step before each add lets a free agent take a queued request and stay busy, so the add
        // finds none free. Going from 1 agent to 20 takes 19 such rounds; 25 leave some over to
        // meet the cap and log it.
        for (int i = 0; i < 25; i++)
        {
            _host.Step();
            _manager.AddWebRequest(_server.Url("busy"), null);
        }
        Assert.Equal(20, _manager.TotalAgentCount);
        Assert.Contains(log.Texts, t => t.StartsWith("当前任务池最大任务代理数量为[20],已达到最大上线", StringComparison.Ordinal));
    }

}

/// <summary>
/// Kept apart from the class above because its host is not a real-time one: the test moves the
/// clock itself and takes exactly two steps.
/// </summary>
public sealed class WebRequestTimeoutTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        WebRequestManager.Instance.Shutdown();
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_long_frame_counts_its_whole_real_time_towards_the_time_out()
    {
        WebRequestManager manager = WebRequestManager.Instance;
        _server.Add("silent", 200, new byte[100], stallAfter: 0);
        manager.Timeout = 1f;
        var results = new List<string>();
        manager.AddWebRequest(_server.Url("silent"), (result, e) => results.Add(result + " " + (e as WebRequestFailureEventArgs)?.ErrorMessage));
        // Starts the request, which gives the "0 " entry; the time-out can only run from here.
        _host.Step();

        // One stalled frame of five seconds: the engine clamps its frame deltas, the time-out must not be clamped.
        _host.Clock.Advance(5);
        // A single step has to report the time-out. Five seconds are well over the limit of 1, but
        // a shortened delta for this frame could leave the request still waiting.
        _host.Step();

        Assert.Equal(["0 ", "2 Timeout"], results);
    }
}
