/*
 * Runs the network service against a server on the loopback address and checks what its callers
 * hear. Note records each answer as its status and body, and AwaitAnswers runs the game until
 * enough have come, since answers arrive only while it runs. Each test has its own server and
 * game, and the server is made first because the game is configured from it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace RackRoyal.Game.Tests.Services;

public sealed class NetworkTests : IDisposable
{
    const string Text = "0123456789";

    readonly LoopbackServer _server = new(GameConstant.VERSION_NAME) { Files = { ["file"] = Text } };
    readonly List<string> _answers = [];
    readonly TestGame _game;

    public NetworkTests() => _game = TestGame.Bare(configure: _server.Configure);

    static string Url => Service.Asset.GetRemoteUri("file");

    static string Destination => FileStore.Data.PathOf("downloads/file");

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Callers_share_a_request_in_flight_even_if_one_of_them_throws_and_may_ask_again_at_once()
    {
        var first = Service.Network.Get(Url, (_, _, _, _) => throw new InvalidOperationException("careless"));
        var second = Service.Network.Get(Url, Note);
        // This caller joins the same request, then asks again from inside its callback; that one
        // needs a new request, which makes two on the server.
        Service.Network.Get(Url, (_, _, _, _) => Service.Network.Get(Url, Note));
        AwaitAnswers(2);

        // The first caller gets the number of the request, and one who joins it gets 0.
        Assert.Equal((1, 0, 2), (first, second, _server.Requests.Count));
        Assert.Equal([$"200 {Text}", $"200 {Text}"], _answers);
        _game.ExpectError("careless");
    }

    [Fact]
    public void A_post_carries_its_form_and_an_error_status_keeps_its_body()
    {
        Service.Network.Post(Url, new() { ["name"] = "a&b" }, Note);
        Service.Network.Get(Url + "-missing", Note);
        AwaitAnswers(2);
        // Sorted, because the two requests may end in either order. The & is escaped, so that it
        // does not split the form's field.
        Assert.Equal(["200 name=a%26b", "404 Not found"], _answers.Order());
    }

    [Fact]
    public void A_silent_server_an_abort_and_a_bad_address_all_end_with_no_response()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        Service.Network.AbortRequest(Service.Network.Get($"http://{silent.LocalEndpoint}/aborted", Note));
        Service.Network.Get("not an address", Note);
        // Set only now, so that it applies to the last request, which then runs out of time at
        // once.
        Service.Network.requestTimeout = 0;
        Service.Network.Get($"http://{silent.LocalEndpoint}/late", Note);
        AwaitAnswers(3);
        Assert.Equal(["-1 ", "-1 ", "-1 "], _answers);
    }

    [Fact]
    public void Requests_that_fail_alike_are_logged_once_as_the_first_fails_and_counted_once_all_are_over()
    {
        // Starting and stopping a listener yields a port where nothing listens, so each connection
        // is refused.
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var address = closed.LocalEndpoint;
        closed.Stop();
        for (var number = 0; number < 30; number++)
            Service.Network.Get(Invariant($"http://{address}/{number}"), Note);
        AwaitAnswers(30);

        var warnings = _game.Host.Log.Where(entry => entry.Text.StartsWith("NetworkService, no response", StringComparison.Ordinal));
        // One warning comes with the first failure and one at the end, which counts the other 29.
        Assert.Equal(2, warnings.Count());
        Assert.EndsWith("; and 29 more like it", warnings.Last().Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, "206 ")]
    [InlineData(false, "200 ")]
    public void A_broken_download_goes_on_where_it_stopped_or_starts_over(bool serverResumes, string answer)
    {
        (_server.BodyLimit, _server.HonoursRanges) = (4, serverResumes);
        Service.Network.Download(Url, Destination, Note);
        AwaitAnswers(1);
        Assert.False(File.Exists(Destination));

        _server.BodyLimit = int.MaxValue;
        var progress = (0L, 0L);
        // Version 0 shares its leftover with the plain Download above, so the four bytes already
        // received can be used.
        Service.Network.DownloadAsset(Url, Destination, 0, Note, (_, downloaded, length) => progress = (downloaded, length));
        AwaitAnswers(2);
        Assert.Equal(["-1 ", answer], _answers);
        // The progress counts the whole file, 10 of 10, even when only the last six bytes were
        // sent.
        Assert.Equal((Text, (10, 10)), (File.ReadAllText(Destination), progress));
    }

    [Fact]
    public void A_leftover_longer_than_the_file_is_thrown_away()
    {
        // The leftover has 20 bytes and the file 10, so the range asked for starts past the end
        // and the server answers 416.
        var leftover = Service.Storage.TempPath($"{Url}_0");
        File.WriteAllText(leftover, Text + Text);
        Service.Network.Download(Url, Destination, Note);
        AwaitAnswers(1);
        Assert.Equal(("416 ", false, false), (_answers[0], File.Exists(leftover), File.Exists(Destination)));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_body_over_the_cap_is_refused_as_its_length_says_or_as_it_streams_and_leaves_nothing_behind(bool toFile, bool tellsLength)
    {
        (_server.Huge["file"], _server.TellsLength) = (Service.Network.maxBodyBytes + 1, tellsLength);
        if (toFile)
            Service.Network.Download(Url, Destination, Note);
        else
            Service.Network.Get(Url, Note);
        AwaitAnswers(1);

        // A refused body has its own status, -1002, apart from the -1 of no response.
        Assert.Equal("-1002 ", _answers[0]);
        Assert.False(File.Exists(Destination));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Service.Storage.TempPath(Url))!));
        Assert.Single(_game.Host.Log, entry => entry.Text.StartsWith("NetworkService, refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing body is noted as empty text, hence the space that ends "-1 ".
    /// </summary>
    void Note(byte[]? body, int status, bool isSuccess, string url) =>
        _answers.Add(Invariant($"{status} {Encoding.UTF8.GetString(body ?? [])}"));

    /// <summary>
    /// The count covers every answer since the test began, so a second wait in a test asks for 2,
    /// not 1.
    /// </summary>
    void AwaitAnswers(int count) => _game.RunUntilAnswered(() => _answers.Count == count);
}
