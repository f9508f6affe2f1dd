/*
 * Checks the play session that the game posts to its backend: what it holds, when it goes out and
 * what happens when the network fails. Tests start a ServicesRun, usually through Launch, drive
 * its manager with simulated frames and read the request from a LoopbackServer, which xUnit
 * creates anew for each test case. A session is posted when the world is paused and when the run
 * is disposed, so a test must do one of these before it can receive one. Game time is simulated,
 * but requests travel in real time.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Limber.Desktop;
using Limber.Services;

namespace Limber.Tests;

public sealed class AnalyticsTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Both endings give the path /api/v6, so the version is completed whether or not the address
    /// already ends in its v.
    /// </summary>
    [Theory]
    [InlineData("/api/v")]
    [InlineData("/api/")]
    public async Task Quitting_posts_the_session(string ending)
    {
        // Serving starts before the launch but is awaited after the using block, because disposing
        // of the run is what posts the session.
        var served = _server.Serve();
        using (var run = Launch(_server.Address + ending))
        {
            // This finish with no game running, and the start of level 4 during level 3, leave no
            // entry. Three games remain: level 3 lost after 2 s, level 3 won at once, and level 4
            // still open at the quit.
            run.Manager.OnGameFinished(true);
            run.Manager.OnGameStarted(3);
            run.Manager.OnGameStarted(4);
            run.Run(2);
            run.Manager.OnGameFinished(false, 12);
            run.Manager.OnGameStarted(3);
            run.Manager.OnGameFinished(true);
            run.Manager.OnGameStarted(4);
            // Key 63 is counted twice, while 64 and -1 leave no event in the session.
            foreach (var key in new[] { 63, 63, 64, -1 })
                run.Manager.analyticsManager.AddCustomEvent(key, 1);
            Assert.Equal(2, run.TakeErrors().Length);
            run.Run(1);
        }

        var (head, body) = await served;
        Assert.Equal("POST /api/v6/analytics/session HTTP/1.1", head[0]);
        Assert.Contains("Content-Type: application/json", head);
        var document = JsonNode.Parse(body)!;
        var session = document["session"]!;
        Assert.Equal(
            "device_key device_platform device_advertising_id device_model device_os_version device_memory_size "
                + "device_processor_count device_processor_frequency device_processor_type game_key game_version "
                + "game_ab_testing sdk_version session",
            Keys(document)
        );
        Assert.Equal(
            "key is_first is_consent_flow_shown consent_flow_status nb_start nb_win nb_lose playtime time_load "
                + "time_no_ads time_ads fps fps_no_ads fps_ads app_tracking_status push_notif_status attribution "
                + "bundleID mmp mediation installerName subplatform events games inApps ads_interstitial "
                + "ads_rewarded ads_banner ads_inapp",
            Keys(session)
        );
        // nb_start counts the games still open, not those begun: of the three, one is open, one
        // won and one lost, hence 1 1 1.
        Assert.Equal(
            "true 1 1 1 3 60 0",
            Values(session, "is_first nb_start nb_win nb_lose time_no_ads fps fps_ads")
        );
        Assert.Equal("""{"banner_show":1,"custom_event_63":2}""", session["events"]!.ToJsonString());
        Assert.Equal(
            "true organic true",
            Values(session["attribution"]!, "is_init ad_network is_first_session")
        );
        var games = session["games"]!.AsArray();
        Assert.Equal(
            ["""3 LOSE {"score":12}""", "3 WIN {}", "4 START {}"],
            games.Select(game => Values(game!, "level status data"))
        );
        // Playtime is in whole milliseconds, and summed frame times may fall one short of 2000.
        // The open game gets a playtime too, from its start to the quit.
        Assert.InRange((int)games[0]!["playtime"]!, 1999, 2000);
        Assert.InRange((int)games[2]!["playtime"]!, 999, 1000);
    }

    [Theory]
    [InlineData(600)] // a host whose first frame back spans the time away
    [InlineData(1 / 60.0)] // and one whose frame does not
    public async Task The_background_ends_a_session_and_its_time_is_not_counted(double firstFrameBack)
    {
        using var run = Launch(_server.Address);
        run.Manager.OnGameStarted(1);
        run.Run(4);
        run.World.SetPaused(true);
        var first = JsonNode.Parse((await _server.Serve()).Body)!["session"]!;

        run.Clock.Advance(TimeSpan.FromSeconds(600));
        run.World.SetPaused(false);
        run.World.Frame(firstFrameBack);
        run.Manager.OnGameFinished(true);
        run.Run(2);
        run.World.SetPaused(true);
        var second = JsonNode.Parse((await _server.Serve()).Body)!["session"]!;

        Assert.NotEqual((string?)first["key"], (string?)second["key"]);
        Assert.Equal("START", Values(first["games"]![0]!, "status"));
        // The 6 s are the 4 s before the pause plus the 2 s after it, without the 600 s away. The
        // win is not counted here, because its game began in the earlier session and was posted
        // there as START.
        Assert.Equal("0 0 6 60", Values(second, "nb_start nb_win time_no_ads fps"));
    }

    [Theory]
    [InlineData(200, "ok")]
    [InlineData(500, null)]
    public async Task A_post_tells_its_action_the_response_or_none(int status, string? expected)
    {
        using var run = Launch("");
        var heard = new List<string?>();
        run.Manager.requestManager.SendPost(_server.Address, "\"é\"", heard.Add);

        Assert.Equal("\"é\"", (await _server.Serve(status)).Body);
        // The reply comes in real time, so short bursts of frames are repeated for up to 20 s
        // until the action is heard. The two steps that follow would reveal a second call.
        System.Threading.SpinWait.SpinUntil(() => run.RunUntil(() => heard.Count > 0, 0.1f), 20_000);
        run.Step(2);

        Assert.Equal([expected], heard);
    }

    [Fact]
    public async Task A_server_that_never_answers_holds_up_neither_frames_nor_quitting()
    {
        var quitting = TimeSpan.Zero;
        // Playing in a separate task lets the wait below fail the test if a frame or the quit
        // blocks.
        var played = Task.Run(() =>
        {
            var run = Launch(_server.Address);
            run.World.SetPaused(true);
            run.World.SetPaused(false);
            run.Run(1);
            var clock = Stopwatch.StartNew();
            run.Dispose();
            quitting = clock.Elapsed;
        });

        // Waiting for the server would take the client's full 30 s.
        await played.WaitAsync(TimeSpan.FromSeconds(20));
        // Without a pending request the measured time would prove nothing.
        Assert.True(_server.HasCaller);
        // The post made at quit is given its moment, and no more.
        Assert.InRange(quitting, BackgroundWebClient.GraceAtQuit * 0.9, TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// There is no assertion: the test passes if launching and quitting throw nothing.
    /// </summary>
    [Theory]
    [InlineData("not an address")]
    [InlineData("http://127.0.0.1:1/v")]
    public void A_bad_or_dead_address_only_loses_the_session(string address) => Launch(address).Dispose();

    [Fact]
    public void As_shipped_nothing_is_sent()
    {
        // The settings are left at their defaults here, and pausing is the step that posts in the
        // tests above.
        using var run = new ServicesRun(replace: platform => platform.Add<IWebClient>(new ForbiddenWeb()));
        run.Step();
        run.World.SetPaused(true);
        Assert.Empty(run.Errors);
    }

    private static ServicesRun Launch(string backendUrl)
    {
        var run = new ServicesRun(new() { Settings = new() { backendUrl = backendUrl } });
        run.Step();
        return run;
    }

    /// <summary>
    /// Joins the names in document order, so a comparison also fails when members are merely
    /// reordered.
    /// </summary>
    private static string Keys(JsonNode json) =>
        string.Join(' ', json.AsObject().Select(member => member.Key));

    /// <summary>
    /// A missing key gives an empty text between the spaces instead of an exception.
    /// </summary>
    private static string Values(JsonNode json, string keys) =>
        string.Join(' ', keys.Split(' ').Select(key => json[key]));

    private sealed class ForbiddenWeb : IWebClient
    {
        public Task<WebReply> Post(string url, byte[] body, string contentType) =>
            throw new InvalidOperationException($"Posted to '{url}'.");
    }
}
