/*
 * Checks what the game reports to its partner services: attribution events, hosted analytics, test
 * groups, notifications and player events. Each ServicesRun records the calls in a journal, which
 * the tests read by channel name through Events or Journal.Of. The attribution partner connects in
 * the first step, not during construction, so tests of its events either step first or check that
 * events wait. Tests that span launches share a Preferences or a data folder between runs.
 */
using System.Text.Json.Nodes;
using Limber.Services;

namespace Limber.Tests;

public class PartnerTests
{
    [Fact]
    public void A_level_milestone_is_reported_once_and_only_for_a_win()
    {
        using var run = new ServicesRun();
        run.Step();

        // Level 3 is won twice but its milestone is reported once; the win at level 4 and the loss
        // at level 5 add none. The finished event and the saved game count have no such filter, so
        // both reach 4.
        foreach (var (level, won) in new[] { (3, true), (3, true), (4, true), (5, false) })
        {
            run.Manager.OnGameStarted(level);
            run.Manager.OnGameFinished(won);
        }

        Assert.Equal(["3_level_reached"], run.Events("attribution").Where(name => name.EndsWith("_reached")));
        Assert.Equal(
            ["enable_collection", "qv_3_level_reached", .. Enumerable.Repeat("qv_level_finished", 4)],
            run.Events("hosted_analytics")
        );
        Assert.Equal(4, run.Preferences.GetInt("QV_PLAYER_GAME_COUNT1"));
    }

    [Fact]
    public void A_milestone_reached_before_the_partner_has_started_waits_for_it()
    {
        using var run = new ServicesRun();

        run.Manager.OnGameStarted(3);
        run.Manager.OnGameFinished(true);
        Assert.DoesNotContain("connect", run.Events("attribution"));
        // The event must not be marked as sent while it waits, or it would be lost if the game
        // closed before the partner started.
        Assert.False(run.Manager.dataManager.IsMmpEventSent("3_level_reached"));
        run.Step();

        // Intersect keeps the order of the journal and drops repeats, so this checks that connect
        // comes first, not how often either occurs.
        Assert.Equal(
            ["connect", "3_level_reached"],
            run.Events("attribution").Intersect(["connect", "3_level_reached"])
        );
        Assert.True(run.Manager.dataManager.IsMmpEventSent("3_level_reached"));
    }

    [Theory]
    [InlineData(19, true, false)]
    [InlineData(20, true, true)]
    [InlineData(21, true, false)]
    [InlineData(20, false, false)]
    public void The_twentieth_launch_is_reported_to_the_partner_if_there_is_one(
        int launch,
        bool partner,
        bool sent
    )
    {
        var save = new Preferences();
        // The launch itself adds one to the saved count, so the row for 20 starts from 19.
        save.SetInt("QV_PLAYER_LAUNCH_COUNT1", launch - 1);
        using var run = new ServicesRun(
            new() { Preferences = save },
            config => config.MmpAttribution = partner
        );

        run.Step();
        // Coming back from the background must not connect a second time, which the count below
        // would show.
        run.World.SetPaused(true);
        run.World.SetPaused(false);

        Assert.Equal(sent, run.Events("attribution").Contains("20_game_launch"));
        Assert.Equal(partner ? 1 : 0, run.Events("attribution").Count(name => name == "connect"));
    }

    [Fact]
    public void A_deep_link_changes_only_what_it_names()
    {
        using var run = new ServicesRun();
        var partner = run.Manager.mmpManager.attributionManager;

        partner.DeferredDeeplinkCallback(
            new Dictionary<string, string> { ["site_id"] = "7", ["is_first_session"] = "True" }
        );
        // The second link names neither site_id nor is_first_session, so both keep their values.
        // Its yes is not taken as true: clicked_link stays at its default.
        partner.DeferredDeeplinkCallback(new Dictionary<string, string> { ["clicked_link"] = "yes" });

        Assert.Equivalent(
            new AttributionData
            {
                is_init = true,
                site_id = "7",
                is_first_session = true,
            },
            partner.attributionData
        );
    }

    /// <summary>
    /// The two scales have different edges. From 2 to 4 only the rewards move, from 4 to 5 both do,
    /// and from 49 to 50 only the interstitials, as the rewards stay at 56.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 1, 16)]
    [InlineData(4, 1, 24)]
    [InlineData(5, 2, 32)]
    [InlineData(49, 6, 56)]
    [InlineData(50, 7, 56)]
    public void Ad_counts_fall_into_buckets(int count, int inters, int rewards)
    {
        using var run = new ServicesRun();
        ADataManager.SetInt("INTERSTITIALS_NB", count);
        ADataManager.SetInt("REWARDEDS_NB", count);
        var partner = run.Manager.mmpManager.attributionManager;

        Assert.Equal((inters, rewards), (partner.GetInters(), partner.GetRewards()));
    }

    [Fact]
    public void Installs_are_spread_over_the_groups_and_a_forced_group_is_not_saved()
    {
        using var run = new ServicesRun(
            configure: config => (config.ABSamples, config.ABForcedSample) = ([" blue ", "red"], "green"),
            replace: platform =>
                platform.Add(new AppInfo("id", "1", "", InstallMode.AdHoc, IsDebugBuild: true))
        );
        var groups = run.Manager.abTestingManager;
        var drawn = new List<string>();
        while (drawn.Count < 300)
        {
            // Clearing the saved group makes GenerateSample draw again.
            groups.SetSample(null);
            groups.GenerateSample();
            drawn.Add(groups.GetSample());
        }

        // Two configured samples give three groups, because a control group is added, and the
        // spaces around blue are trimmed.
        Assert.Equal(["1-blue", "1-control", "1-red"], drawn.Distinct().Order());
        // Three groups share 300 draws, so about 100 each are expected. The margin of 25 is
        // roughly three standard deviations.
        Assert.All(drawn.CountBy(group => group), each => Assert.InRange(each.Value, 75, 125));
        // The forced group shows in GetPlayerSample, while GetSample still returns the last one
        // drawn.
        Assert.Equal("1-green", groups.GetPlayerSample());
        Assert.Equal(drawn[^1], groups.GetSample());
    }

    [Fact]
    public void Notifications_are_scheduled_from_the_launch()
    {
        using var run = new ServicesRun(configure: config =>
            config.NotificationsAuto = [
                new()
                {
                    minutes = 1440,
                    repeats = true,
                    numberBadge = 2,
                },
                new()
                {
                    minutes = 5,
                    optionBadge = false,
                    numberBadge = 2,
                },
            ]
        );

        Assert.Equal(["register_channel", "schedule", "schedule"], run.Events("notifications"));
        // No time passes after the launch, so each fire time minus the clock gives the configured
        // minutes. The second entry has no repeat, and its badge number is dropped because
        // optionBadge is off.
        Assert.Equal(
            [(1440, 1440, 2), (5, null, null)],
            run.Journal.Of("notifications")
                .Skip(1)
                .Select(entry =>
                    (
                        ((DateTimeOffset)entry.Details["fire_time"]! - run.Clock.Now).TotalMinutes,
                        (double?)entry.Details["repeat_minutes"],
                        (int?)entry.Details["number"]
                    )
                )
        );
    }

    [Fact]
    public void Each_launch_replaces_the_notifications_of_the_one_before()
    {
        using var folder = new TempFolder();
        for (var launch = 0; launch < 3; launch++)
        {
            using var run = new ServicesRun(new() { DataFolder = folder.Path });
            var scheduled = run
                .Journal.Of("notifications")
                .Where(entry => entry.Event == "schedule")
                .ToArray();

            Assert.Equal(["daily", "comeback"], scheduled.Select(entry => (string?)entry.Details["id"]));
            // The first launch finds nothing to replace and later ones replace both. The waiting
            // count therefore stays at 2 instead of growing to 4 and 6.
            Assert.All(scheduled, entry => Assert.Equal(launch > 0, (bool)entry.Details["replaced"]!));
            Assert.Equal(2, (int)scheduled[^1].Details["waiting"]!);
        }
    }

    [Fact]
    public void A_reminder_that_fell_due_while_the_game_was_closed_is_gone_unless_it_repeats()
    {
        using var folder = new TempFolder();
        // The times are reckoned from a new ManualClock, which works as long as the run's own
        // clock starts at the same moment.
        var now = new ManualClock().Now;
        var waiting = folder.Write(
            "notifications.json",
            new JsonArray(
                new JsonObject { ["id"] = "fired", ["fire_time"] = now.AddHours(-1) },
                new JsonObject
                {
                    ["id"] = "weekly",
                    ["fire_time"] = now.AddHours(-1),
                    ["repeat_minutes"] = 10080,
                },
                new JsonObject { ["id"] = "tomorrow", ["fire_time"] = now.AddDays(1) }
            ).ToJsonString()
        );

        using var run = new ServicesRun(new() { DataFolder = folder.Path });

        // Only the overdue entry without a repeat is gone. The file is read while the run is still
        // open, so it must be rewritten at launch, not at quit.
        Assert.Equal(
            ["weekly", "tomorrow", "daily", "comeback"],
            JsonNode.Parse(File.ReadAllText(waiting))!.AsArray().Select(entry => (string?)entry!["id"])
        );
    }

    [Fact]
    public void A_finished_puzzle_spends_nine_pieces_on_a_skin_and_a_second_reporter_removes_itself()
    {
        using var run = new ServicesRun();
        var template = run.World.Content.Load<Node>("SceneServices");
        template.Spawn();
        // The second copy must have removed its reporter by the time Spawn returns; the single
        // initialize below confirms that it did not start either.
        Assert.Empty(template.Spawn().Children);
        run.Step();

        EventInsightManager.instance.SendPuzzleSpendEvent();

        // The initialize event has neither value nor name, which leaves its two trailing spaces.
        Assert.Equal(
            ["initialize  ", "spend 9 puzzle", "receive 1 skin"],
            run.Journal.Of("player_events")
                .Select(entry => $"{entry.Event} {entry.Details["value"]} {entry.Details["name"]}")
        );
    }
}
