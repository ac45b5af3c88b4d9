/*
 * Runs the static folder server on a temporary folder and sends it hand-written HTTP requests over
 * TCP. ServedFolder puts one file inside the served folder and one beside it, starts the server
 * and publishes its address; xUnit awaits that setup before the first test and shares the one
 * server among the tests of the class. The tests compare the status of each request and make sure
 * the outer file's text does not come back.
 */
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using RiduruvOzazeziz.ResourceServer;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

/// <summary>A folder with a file inside and one beside it, served on a free loopback port.</summary>
public sealed class ServedFolder : IAsyncLifetime
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Stays null if setup fails before the server is created, hence the test in DisposeAsync.
    /// </summary>
    private WebApplication? _app;

    public Uri Address { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(_folder.Path, "site", "qv3", "res"));
        File.WriteAllText(Path.Combine(_folder.Path, "site", "qv3", "res", "ABFiles.txt"), "1|x\n");
        File.WriteAllText(Path.Combine(_folder.Path, "outside.txt"), "secret");
        _app = StaticFolderServer.Create(Path.Combine(_folder.Path, "site"), port: 0);
        await _app.StartAsync();
        // Port 0 lets the system pick a free port, so the real address is known only once
        // StartAsync has bound it.
        Address = StaticFolderServer.Address(_app);
    }

    public async Task DisposeAsync()
    {
        if (_app is not null)
            await _app.DisposeAsync();
        _folder.Dispose();
    }
}

public sealed class StaticFolderServerTests(ServedFolder served) : IClassFixture<ServedFolder>
{
    /// <summary>Sends the request line as written, without a client tidying its path; returns the status and the body.</summary>
    private async Task<(int Status, string Body)> Send(string method, string target)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(served.Address.Host, served.Address.Port);
        await using NetworkStream stream = client.GetStream();
        // "Connection: close" makes the server hang up after its answer; on a connection kept
        // alive, ReadToEndAsync would go on waiting for more.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{method} {target} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\nContent-Length: 0\r\n\r\n"));
        string response = await new StreamReader(stream, Encoding.UTF8).ReadToEndAsync();
        // An empty line ends the headers, so the body begins four characters further on. The
        // status is the second word of the response: "HTTP/1.1 404 Not Found" gives 404.
        int bodyStart = response.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        return (int.Parse(response.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture), bodyStart < 0 ? "" : response[(bodyStart + 4)..]);
    }

    /// <summary>
    /// %2e stands for a dot, %2F for a slash and %5C for a backslash, so the climbs out of the
    /// folder are tried both plain and encoded. Folders that do exist, such as /qv3/res/, must
    /// answer 404 instead of a listing.
    /// </summary>
    [Theory]
    [InlineData("GET", "/qv3/res/ABFiles.txt", 200)]
    [InlineData("HEAD", "/qv3/res/ABFiles.txt", 200)]
    [InlineData("GET", "/qv3/res/missing.txt", 404)]
    [InlineData("GET", "/qv3/res/", 404)]
    [InlineData("GET", "/qv3", 404)]
    [InlineData("GET", "/", 404)]
    [InlineData("GET", "/../outside.txt", 400)]
    [InlineData("GET", "/qv3/res/../../../outside.txt", 400)]
    [InlineData("GET", "/qv3/%2e%2e/%2E%2E/outside.txt", 400)]
    [InlineData("GET", "/qv3/..%2F..%2Foutside.txt", 400)]
    [InlineData("GET", "/qv3/..%5C..%5Coutside.txt", 400)]
    [InlineData("POST", "/qv3/res/ABFiles.txt", 405)]
    [InlineData("PUT", "/qv3/res/new.txt", 405)]
    public async Task Files_are_served_and_nothing_else(string method, string target, int status)
    {
        (int answered, string body) = await Send(method, target);

        Assert.Equal(status, answered);
        Assert.DoesNotContain("secret", body);
        // An answer to HEAD carries no body, so the text is compared for GET only.
        if (method == "GET" && status == 200)
            Assert.Equal("1|x\n", body);
    }

    [Fact]
    public void A_missing_folder_is_refused_before_serving()
    {
        Assert.Throws<DirectoryNotFoundException>(() => StaticFolderServer.Create(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid()), 0));
    }
}
