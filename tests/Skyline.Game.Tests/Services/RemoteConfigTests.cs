/*
 * Follows configuration values from a JSON document to RemoteConfigManager, and on to the level
 * checks and the debug panel that use them. Each ServicesFixture starts in its own folder,
 * optionally with a remote document, which a fetch brings in, or an active document, which is
 * already in force. Until a fetch succeeds the manager keeps its construction values; after it,
 * the registered defaults apply wherever the active document has no value. A newly fetched
 * document is only stored for the next run, so tests that need a value at once pass it as the
 * active one.
 */
using Skyline.Engine.Platform;
using Skyline.Game.Services;

namespace Skyline.Game.Tests.Services;

public sealed class RemoteConfigTests
{
    [Fact]
    public void Before_a_fetch_the_construction_values_hold_and_after_one_without_remote_values_the_registered_defaults_do()
    {
        using var game = new ServicesFixture();
        Assert.Equal(2, game.Remote.int_grace_level);
        Assert.False(game.Remote.show_int_if_fail);
        Assert.Equal(20, game.Remote.int_grace_time);

        game.Fetch();

        Assert.True(game.Remote.remoteConfigDataFetched);
        // All three values differ from those checked before the fetch (2, false and 20), so this
        // shows that the registered defaults replaced them.
        Assert.Equal(3, game.Remote.int_grace_level);
        Assert.True(game.Remote.show_int_if_fail);
        Assert.Equal(0, game.Remote.int_grace_time);
        Assert.Single(game.Host.LogLines, l => l.StartsWith("No remote-config.json", StringComparison.Ordinal));
    }

    [Fact]
    public void The_grace_level_keeps_interstitials_away_before_a_fetch_only_below_level_two_and_after_it_below_three()
    {
        using var game = new ServicesFixture();
        // A timer at 100 takes the cool-down out of the question, leaving the grace level to
        // decide.
        game.Ads.time = 100f;
        game.SetLevel(2);
        game.Host.LoadScene("LEVEL_1");
        Assert.True(game.Ads.activateAds, "before the fetch the grace level is 2, so level 2 may show interstitials");

        game.Fetch();
        // Fetch has loaded the opening scene in between, so the level is set and its scene loaded
        // again for activateAds to be worked out afresh. Level 2 passed a grace level of 2 but is
        // below 3.
        game.SetLevel(2);
        game.Host.LoadScene("LEVEL_1");
        Assert.False(game.Ads.activateAds, "after the fetch the grace level is 3");
    }

    /// <summary>
    /// Each row holds a failure message, the threshold, the level and the expected offer. The rule
    /// is level &gt;= threshold: with a threshold of 5, level 4 gets no offer and level 5 does.
    /// </summary>
    public static TheoryData<string, long, int, bool> SkipCases => new()
    {
        { "below the threshold", 5, 1, false },
        { "one level short", 5, 4, false },
        { "exactly at it", 5, 5, true },
        { "past it", 5, 6, true },
        { "a threshold of 1 offers from the first level", 1, 1, true },
    };

    [Theory]
    [MemberData(nameof(SkipCases))]
    public void The_skip_offer_appears_from_its_threshold_level_on(string because, long threshold, int level, bool offered)
    {
        using var game = new ServicesFixture();
        game.Remote.Offer_RV_skipLevel_after_x_levels = threshold;
        game.SetLevel(level);
        // Compared with == inside Assert.True so that the row's description is shown on failure.
        Assert.True(offered == game.Remote.CheckPlayThroughForSkipButtons(), because);
    }

    [Fact]
    public void At_level_one_with_every_offer_at_one_all_four_checks_hold()
    {
        // No fetch is made, so the four checks run on the construction values.
        using var game = new ServicesFixture();
        game.SetLevel(1);
        Assert.True(game.Remote.CheckPlayThroughForSkipButtons());
        Assert.True(game.Remote.CheckPlayThroughForReviveButtons());
        Assert.True(game.Remote.CheckPlayThroughForRewardMultipliers());
        Assert.True(game.Remote.CheckPlayThroughForRewardScreen());
    }

    [Fact]
    public void A_remote_replay_threshold_changes_only_the_revive_check()
    {
        // Passed as the active document so that the first fetch already applies it.
        using var game = new ServicesFixture(activeDocument: """{"Offer_RV_replayLevel_after_x_levels": 4}""");
        game.Fetch();
        game.SetLevel(3);

        Assert.Equal(4, game.Remote.Offer_RV_replayLevel_after_x_levels);
        // Level 3 is below the revive threshold of 4. The other thresholds are not in the
        // document, so they keep their defaults and still hold at level 3.
        Assert.False(game.Remote.CheckPlayThroughForReviveButtons());
        Assert.True(game.Remote.CheckPlayThroughForSkipButtons());
        Assert.True(game.Remote.CheckPlayThroughForRewardMultipliers());
        Assert.True(game.Remote.CheckPlayThroughForRewardScreen());
    }

    [Fact]
    public void Fetched_values_are_copied_before_they_are_activated_so_they_take_effect_in_the_next_run()
    {
        const string document = """{"Int_grace_level": 6, "Cooldown_between_INTs": 45.5, "INT_in_stage": true}""";
        string kept;
        using (var first = new ServicesFixture(remoteDocument: document))
        {
            first.Fetch();
            // The document says 6, but this run still gets the registered default of 3.
            Assert.Equal(3, first.Remote.int_grace_level);
            // Must be read inside the using block, because disposing the fixture deletes its
            // folder.
            kept = File.ReadAllText(Path.Combine(first.DataFolder, LocalRemoteConfig.ActiveFileName));
        }

        // The second fixture has a new folder, so the stored file is carried over by hand to act
        // as a restart.
        using var second = new ServicesFixture(remoteDocument: document, activeDocument: kept);
        second.Fetch();
        Assert.Equal(6, second.Remote.int_grace_level);
        Assert.Equal(45.5, second.Remote.cooldown_between_INTs);
        Assert.True(second.Remote.int_in_stage);
        // The document has no such key, so the registered default stands beside the fetched
        // values.
        Assert.Equal(1, second.Remote.Offer_RV_Skin_after_x_levels);
    }

    /// <summary>
    /// Covers bad syntax (the first text lacks its closing brace), a root that is not an object,
    /// values that are not plain, and documents over the size limits, with 70,000 characters in one
    /// value or 300 keys.
    /// </summary>
    public static TheoryData<string, string> HostileDocuments => new()
    {
        { "not JSON at all", "{\"Int_grace_level\": 9," },
        { "a list instead of keys and values", "[1, 2, 3]" },
        { "a nested object", """{"Int_grace_level": {"$ref": "x"}}""" },
        { "a list as a value", """{"Int_grace_level": [9]}""" },
        { "a document far too large", "{\"a\":\"" + new string('x', 70_000) + "\"}" },
        { "too many keys", "{" + string.Join(",", Enumerable.Range(0, 300).Select(i => $"\"k{i}\":1")) + "}" },
    };

    [Theory]
    [MemberData(nameof(HostileDocuments))]
    public void A_broken_or_hostile_document_leaves_the_values_in_force_with_one_line_saying_why(string because, string document)
    {
        using var game = new ServicesFixture(remoteDocument: document);
        game.Fetch();
        // Loading the scene again starts a second fetch. Both fail and log an error, yet the line
        // giving the reason must appear only once.
        game.Host.LoadScene(Skyline.Game.Content.Scenes.GameScenes.OpeningScene);
        game.RunUntil(() => game.Host.LogLines.Count(l => l == "Fetch encountered an error.") >= 2);

        Assert.False(game.Remote.remoteConfigDataFetched, because);
        // Still the construction value of 2 and not the registered default of 3: a failed fetch
        // applies nothing.
        Assert.Equal(2, game.Remote.int_grace_level);
        Assert.Single(game.Host.LogLines, l => l.Contains("is not used", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(game.DataFolder, LocalRemoteConfig.ActiveFileName)));
    }

    [Fact]
    public void The_debug_log_drops_whole_lines_from_its_start_once_past_its_limit()
    {
        using var game = new ServicesFixture();
        var panel = Skyline.Game.Content.Screens.RemoteConfigDebugPanelBuilder.Build();
        Assert.True(game.RunUntil(() => panel.isServiceInitialized));
        // Clears what the panel logged while starting up, so the lengths below count only this
        // test's lines.
        panel.logText = string.Empty;
        var line = new string('a', 98);
        // Each entry is 98 letters, a digit and the newline DebugLog adds, 100 characters in all;
        // 163 of them make 16300. The digit shows later which lines were dropped.
        for (var i = 0; i < 163; i++) panel.DebugLog(line + (i % 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(16300, panel.logText.Length);

        // 81 letters and a newline add 82, giving 16382, which must still fit without dropping
        // anything.
        panel.DebugLog(new string('b', 81));
        Assert.Equal(16382, panel.logText.Length);

        panel.DebugLog(new string('c', 1));

        // Two more characters would make 16384, so the oldest line of 100 goes and 16284 remain.
        Assert.Equal(16382 - 100 + 2, panel.logText.Length);
        // Splitting leaves an empty piece after the last newline, so the final three pieces are
        // the b line, the c line and that one. The rest must be 99 long, which rules out a line
        // cut in half.
        Assert.All(panel.logText.Split('\n')[..^3], l => Assert.Equal(99, l.Length));
        Assert.EndsWith(new string('b', 81) + "\nc\n", panel.logText);
        // The line ending in 0 was dropped, so the text now begins with the one ending in 1.
        Assert.StartsWith(line + "1\n", panel.logText);
    }

    [Fact]
    public void The_debug_panel_opens_and_closes_on_its_key_and_logs_its_fetch_and_keys()
    {
        using var game = new ServicesFixture();
        Assert.Null(Skyline.Engine.SceneObject.FindObjectOfType<RemoteConfigDebugPanel>());

        game.Host.Press(RemoteConfigDebugKey.ToggleKey);
        var panel = Skyline.Engine.SceneObject.FindObjectOfType<RemoteConfigDebugPanel>();
        Assert.NotNull(panel);
        Assert.True(game.RunUntil(() => panel.isServiceInitialized));

        panel.FetchDataAsync();
        // The fetch reports its end through the panel's log, so the test polls the text while
        // frames run.
        Assert.True(game.RunUntil(() => panel.logText.Contains("Remote data loaded and ready", StringComparison.Ordinal)));
        panel.DisplayAllKeys();
        Assert.Contains("GetKeysByPrefix(\"config_test_s\"):\n    config_test_string\n", panel.logText);

        game.Host.Press(RemoteConfigDebugKey.ToggleKey);
        Assert.Null(Skyline.Engine.SceneObject.FindObjectOfType<RemoteConfigDebugPanel>());
    }
}
