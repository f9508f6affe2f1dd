/*
 * Runs the ad services against the local mediation, which stands in for an ad network, and checks
 * rewards, pauses, cooldowns, revenue and what is written to the journal. Launch starts a
 * ServicesRun and steps it once. Ads, Session, Mediation and Rewarded then look up the current run
 * through static instances, so they need a run to be live. Report and Pay on the local format
 * raise events that a test wants to cause itself. Results often arrive on a later frame, hence the
 * Step before many assertions.
 */
using Limber.Desktop;
using Limber.Services;

namespace Limber.Tests;

public class AdsTests
{
    /// <summary>
    /// xUnit creates a new instance for each case, so the list starts empty every time. Its length
    /// shows how often the callback ran.
    /// </summary>
    private readonly List<bool> _rewards = [];

    private static AdsManager Ads => QVManager.instance.adsManager;
    private static SessionData Session => QVManager.instance.analyticsManager.GetSession();
    private static LocalMediation Mediation => (LocalMediation)World.Current.Platform.Get<IAdMediation>();
    private static LocalAdFormat Rewarded => (LocalAdFormat)Mediation.Rewarded;

    /// <summary>
    /// The reward is earned between 2.8 and 3.1 seconds. From then on Close pays it as well as
    /// Collect.
    /// </summary>
    [Theory]
    [InlineData(2.8f, "Close", false)]
    [InlineData(3.1f, "Close", true)]
    [InlineData(3.1f, "Collect", true)]
    public void A_video_stops_the_game_and_rewards_only_who_watches_it_out(
        float seconds,
        string button,
        bool earned
    )
    {
        using var run = Launch();
        var music = PlayMusic();
        // A value other than 1 shows that the old scale is restored afterwards, and not just set
        // to 1.
        run.World.Time.Scale = 0.5f;

        Assert.True(Ads.ShowRewarded(_rewards.Add));
        // The video's own time goes on although the game's scale is 0, or the reward could not be
        // reached.
        run.Run(seconds);
        Assert.True(Ads.IsInterstitialOrRewardedVisible());
        Assert.Equal(0, run.World.Time.Scale);
        Assert.False(music.IsPlaying);
        Assert.Equal(earned, VideoButton("Collect").IsActive);
        // A second request is refused while a video is showing. If its callback runs at all, it
        // must not report a reward.
        Assert.False(Ads.ShowRewarded(secondEarned => Assert.False(secondEarned)));
        run.Tap(VideoButton(button));
        run.Step();

        // The callback ran exactly once, and the refused request added nothing.
        Assert.Equal([earned], _rewards);
        Assert.False(Ads.IsInterstitialOrRewardedVisible());
        Assert.Empty(run.World.All<StandInVideo>());
        Assert.Equal(0.5f, run.World.Time.Scale);
        Assert.True(music.IsPlaying);
        Assert.True(Ads.IsRewardedAdReady());
        Assert.Equal(1, Session.events["rewarded_show"]);
        Assert.Equal("limber-rewarded", Assert.Single(Session.ads_rewarded).ad_unit_id);
        Assert.Single(run.Events("rewarded"), "set_parameter");
    }

    [Fact]
    public void A_video_that_fails_to_display_earns_nothing_and_gives_the_music_back()
    {
        using var run = Launch();
        var music = PlayMusic();
        Ads.ShowRewarded(_rewards.Add);

        // Reports the failure as the ad network would, after the request to show was accepted.
        Rewarded.Report(AdEvent.DisplayFailed);
        run.Step();

        Assert.Equal([false], _rewards);
        Assert.True(music.IsPlaying);
        Assert.Equal(1, run.World.Time.Scale);
        Assert.True(Ads.IsRewardedAdReady());
    }

    [Fact]
    public void A_video_that_fails_before_it_is_shown_leaves_the_game_running()
    {
        // Built without Launch, which has no way to swap a platform service. Only the rewarded
        // format is replaced, and it keeps the same journal and post.
        using var run = new ServicesRun(replace: platform =>
        {
            var journal = platform.Get<Journal>();
            platform.Add<IAdMediation>(
                new LocalMediation(journal, platform.Post)
                {
                    Rewarded = new UnshowableVideo(journal, platform.Post),
                }
            );
        });
        run.Step();
        run.World.Time.Scale = 0.5f;

        Assert.True(Ads.ShowRewarded(_rewards.Add));
        run.Step();

        // The request was accepted, so the caller still gets one answer, false, and the scale must
        // not be left at 0.
        Assert.Equal([false], _rewards);
        Assert.Equal(0.5f, run.World.Time.Scale);
    }

    [Fact]
    public void A_failed_load_is_tried_again_after_two_game_seconds()
    {
        using var run = Launch();
        Rewarded.Report(AdEvent.LoadFailed);

        // At 1.9 seconds only the first load is in the journal. By 2.1 the second one must have
        // followed.
        run.Run(1.9f);
        Assert.Single(run.Events("rewarded"), "load");
        run.Run(0.2f);

        Assert.Equal(2, run.Events("rewarded").Count(name => name == "load"));
    }

    /// <summary>
    /// The override decides when it is True or False, and the configured value only counts with
    /// NoOverride.
    /// </summary>
    [Theory]
    [InlineData(true, BooleanOverride.NoOverride, true)]
    [InlineData(true, BooleanOverride.False, false)]
    [InlineData(false, BooleanOverride.True, true)]
    [InlineData(false, BooleanOverride.NoOverride, false)]
    public void Closing_a_video_restarts_the_cooldown_by_the_rule_even_if_the_action_throws(
        bool configured,
        BooleanOverride choice,
        bool restarts
    )
    {
        // The delay of 90 differs clearly from the 20 that is left when nothing restarts, so the
        // final value tells which rule was applied.
        using var run = Launch(config => config.rewardedResetDelay = configured);
        (Ads.rewardedResetDelayOverride, Ads.delayInterstitialOverride) = (choice, 90);
        // The callback's exception has to be caught and logged, so that the closing steps after it
        // still run.
        Ads.ShowRewarded(_ => throw new InvalidOperationException("Oops"));
        run.Step();

        run.Hit(Key.Escape);
        run.Step();

        Assert.Equal(["[Plinthkit - Ads] Error during rewarded end callback: Oops"], run.TakeErrors());
        Assert.Equal(restarts ? 90 : 20, Ads._delayInterstitial, tolerance: 0.5);
    }

    [Fact]
    public void With_no_ad_units_nothing_starts_and_every_request_completes_at_once()
    {
        using var run = Launch(config =>
            config.AndroidBanner = config.AndroidRewarded = config.AndroidInterstitial = null
        );

        // Both requests return false, yet each caller is answered before any further step, so no
        // game flow is left waiting for an ad.
        Assert.False(Ads.ShowRewarded(_rewards.Add));
        Assert.False(Ads.ShowInterstitial(() => _rewards.Add(true)));

        Assert.Equal([false, true], _rewards);
        Assert.Single(run.Lines, "[Plinthkit][CONFIG][Ads] not init");
        // Without ad units neither the mediation nor the attribution service may be touched.
        Assert.Empty(run.Events("mediation").Concat(run.Events("attribution")));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("{broken")]
    [InlineData("""{"key": "text"}""")]
    public void Small_revenues_add_up_across_launches_whatever_the_store_held(string saved)
    {
        var save = new Preferences();
        save.SetText("ASHVALE_REVENUE1", saved);
        using (var first = Launch(save: save))
        {
            // NaN and infinity are dropped, because adding either would spoil the sum for good.
            // The two valid payments make 0.00008, still too little to send an impression.
            foreach (var dollars in new[] { 0.00004, double.NaN, double.PositiveInfinity, 0.00004 })
                Rewarded.Pay("unit", dollars);
            first.Step();
            Assert.DoesNotContain("ad_impression", first.Events("hosted_analytics"));
            Assert.Equal(2, Session.ads_rewarded.Count);
        }

        using var second = Launch(save: save);
        // The third payment lifts the stored sum to 0.00012. That is sent as one impression, and
        // the store goes back to an empty object.
        Rewarded.Pay("unit", 0.00004);
        second.Step();

        var impression = second.Journal.Recent.Single(entry => entry.Event == "ad_impression").Details;
        // The order of the members is checked along with their names.
        Assert.Equal(
            ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"],
            impression.Select(member => member.Key)
        );
        Assert.Equal(0.00012, (double)impression["value"]!, precision: 10);
        Assert.Equal("{}", save.GetText("ASHVALE_REVENUE1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the desktop has no consent screen, which counts as its failing
    public void Privacy_leads_to_the_local_page(bool gdpr)
    {
        // Collects the addresses instead of starting a browser.
        var opened = new List<string>();
        using var run = new ServicesRun(
            new()
            {
                OpenInBrowser = url =>
                {
                    opened.Add(url);
                    return Task.FromResult<string?>(null);
                },
            }
        );
        Mediation.Configuration = new("FR", gdpr);

        Ads.DisplayGDPR();
        run.Step();
        // None of these may reach the browser: Assert.Single below accepts only the one page that
        // DisplayGDPR opened.
        foreach (var unsafeAddress in new[] { "/bin/sh", "file:///bin/sh", "../README.md", "" })
            run.World.Platform.Get<IUrlOpener>().Open(unsafeAddress);

        Assert.Contains("privacy", File.ReadAllText(new Uri(Assert.Single(opened)).LocalPath));
        // The consent screen is asked for only where the rules apply, but the page opens in both
        // cases.
        Assert.Equal(gdpr, run.Events("mediation").Contains("show_consent"));
    }

    [Fact]
    public void A_poster_in_view_makes_one_impression_and_counts_clicks_only_when_they_are_on()
    {
        using var run = Launch();
        var camera = Node.Create("Camera").Add<Camera>();
        camera.Node.Position = new Vector3(0, 0, -40);
        run.World.Content.Load<Node>("SceneServices").Spawn();
        var poster = run.World.Content.Load<Node>("Poster");
        // The screen point of the first poster, used for both presses. The second one, 30 units
        // up, must not add to the single impression.
        var pixel = camera.WorldToScreen(poster.Spawn().Position);
        poster.Spawn(new Vector3(0, 30, 1), Quaternion.Identity);
        // A limb's touch area close to the poster. The press that counts as a click must still
        // start this gesture, so a poster does not take presses away from the game.
        var limbNearby = new LongPress { View = Node.Create("Limb") };
        limbNearby.View.Position = new Vector3(0.3f, 0, 0);
        limbNearby.View.Add<TouchArea>();
        run.World.Gestures.Add(limbNearby);

        run.Run(3);
        // This tap comes while clicks are off. Only the press after EnableClicks is counted, which
        // makes one click in total.
        run.Tap(pixel);
        InGameAdManager.instance.EnableClicks(true);
        run.Send(SyntheticInput.Down(pixel));

        Assert.Equal((1, 1), (Session.events["inapp_show"], Session.events["inapp_click"]));
        Assert.Equal("USD", Assert.Single(Session.ads_inapp).currency);
        Assert.Equal(GestureState.Executing, limbNearby.State);
    }

    /// <summary>
    /// Passing the same Preferences to two launches, one after the other, imitates a restart. The
    /// step lets the start-up work finish before the test goes on.
    /// </summary>
    private static ServicesRun Launch(Action<QVConfig>? configure = null, Preferences? save = null)
    {
        var run = new ServicesRun(new() { Preferences = save }, configure);
        run.Step();
        return run;
    }

    /// <summary>
    /// Fails when no video is showing, so a request to show one has to come first.
    /// </summary>
    private static Node VideoButton(string name) =>
        World.Current.All<StandInVideo>()[0].Node.Find($"Stage/{name}")!;

    private static AudioSource PlayMusic()
    {
        var sound = QVManager.instance.soundManager;
        // Music has to be switched on in the configuration and the clip registered under its name
        // before PlayMusic is called.
        QVManager.instance.qvConfig.SoundMusic = true;
        sound.Node.GetInTree<SoundResourcesManager>()!.musics["Theme"] = new AudioClip(new float[10], 10);
        sound.PlayMusic("Theme");
        return sound.GetMusicAudiosource()!;
    }

    /// <summary>Loads like any other, and then cannot be shown.</summary>
    private sealed class UnshowableVideo(Journal journal, Action<Action> post)
        : LocalAdFormat("rewarded", journal, post)
    {
        public override void Show(string adUnitId)
        {
            // The normal showing begins first and the failure is reported within the same call, so
            // it comes before the video ever counts as displayed.
            base.Show(adUnitId);
            Report(AdEvent.DisplayFailed);
        }
    }
}
