using LastBasement.Engine.Services.Sdk.Analytics;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class AnalyticsTests : SdkTestScope
{
    /// <summary>
    /// Each row pairs a call with the exact line it must give. Leaving the parameters out omits
    /// "params", while an explicit empty array writes "params":{}. Quotes inside text are escaped,
    /// and a whole double keeps its decimal point, so 2.0 is written as 2.0 and not as 2.
    /// </summary>
    public static TheoryData<Action<AnalyticsStandIn>, string> Lines => new()
    {
        { a => a.LogEvent("map_select_tap"), "{\"time\":\"2026-12-27T10:00:00\",\"event\":\"map_select_tap\"}" },
        {
            a => a.LogEvent("level_start", new AnalyticsParameter("level", "3"), new AnalyticsParameter("mode", "1")),
            "{\"time\":\"2026-12-27T10:00:00\",\"event\":\"level_start\",\"params\":{\"level\":\"3\",\"mode\":\"1\"}}"
        },
        {
            a => a.LogEvent("ad_impression", new AnalyticsParameter("ad_format", "Rewarded \"x\""), new AnalyticsParameter("value", 0.012),
                new AnalyticsParameter("whole", 2.0)),
            "{\"time\":\"2026-12-27T10:00:00\",\"event\":\"ad_impression\",\"params\":{\"ad_format\":\"Rewarded \\\"x\\\"\",\"value\":0.012,\"whole\":2.0}}"
        },
        { a => a.LogEvent("buy_unit_on_shop", Array.Empty<AnalyticsParameter>()), "{\"time\":\"2026-12-27T10:00:00\",\"event\":\"buy_unit_on_shop\",\"params\":{}}" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_event_is_one_exact_json_line_in_memory_and_in_the_file(Action<AnalyticsStandIn> send, string line)
    {
        var analytics = new AnalyticsStandIn(dependenciesMissing: false);

        // Sending twice shows that the second line is appended to the file and does not replace
        // the first.
        send(analytics);
        send(analytics);

        Assert.Equal(new[] { line, line }, analytics.Lines);
        Assert.Equal(line + "\n" + line + "\n", File.ReadAllText(DataFile(AnalyticsStandIn.FileName)));
        Assert.Equal(2, analytics.Events.Count);
    }

    [Fact]
    public void The_sink_keeps_names_and_parameters_in_order()
    {
        var analytics = new AnalyticsStandIn(dependenciesMissing: false);

        analytics.LogEvent("level_fail", new AnalyticsParameter("level", "2"), new AnalyticsParameter("failcount", "1"));

        var sent = Assert.Single(analytics.Events);
        Assert.Equal("level_fail", sent.Name);
        Assert.Equal(new[] { new AnalyticsParameter("level", "2"), new AnalyticsParameter("failcount", "1") }, sent.Parameters);
    }

    [Theory]
    [InlineData(false, AnalyticsDependencyStatus.Available)]
    [InlineData(true, AnalyticsDependencyStatus.UnavailableMissing)]
    public void The_dependency_check_completes_inside_the_next_tick_on_the_calling_thread(bool missing, AnalyticsDependencyStatus expected)
    {
        var analytics = new AnalyticsStandIn(missing);
        var thread = Environment.CurrentManagedThreadId;
        AnalyticsDependencyStatus? seen = null;
        var seenOnThread = -1;

        // ExecuteSynchronously runs the continuation on the thread that completes the task.
        // Without it the continuation could go to the thread pool, and the asserts right after
        // Tick would race with it.
        analytics.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            seen = t.Result;
            seenOnThread = Environment.CurrentManagedThreadId;
        }, TaskContinuationOptions.ExecuteSynchronously);
        Assert.Null(seen);
        analytics.Tick(0.016f);

        Assert.Equal(expected, seen);
        Assert.Equal(thread, seenOnThread);
    }

    [Fact]
    public void Events_sent_while_collection_is_off_are_dropped_and_user_properties_are_kept()
    {
        var analytics = new AnalyticsStandIn(dependenciesMissing: false);
        analytics.SetCollectionEnabled(false);
        // This event must be lost, not held back: after collection is switched on again, only
        // next_stage_tap is in the list.
        analytics.LogEvent("retry_tap");
        analytics.SetCollectionEnabled(true);
        analytics.SetUserProperty(AnalyticsStandIn.UserPropertySignUpMethod, "default");
        analytics.LogEvent("next_stage_tap");

        Assert.Equal("next_stage_tap", Assert.Single(analytics.Events).Name);
        Assert.Equal("default", analytics.UserProperties["sign_up_method"]);
    }

    [Fact]
    public void An_awaiting_caller_on_a_thread_without_a_context_resumes_inside_the_tick()
    {
        var analytics = new AnalyticsStandIn(dependenciesMissing: false);
        var steps = new List<string>();
        var previous = SynchronizationContext.Current;
        // An await captures the current context and posts its continuation there. With none set,
        // the continuation can run inline in the call that completes the task, which is Tick.
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            async Task InitializeAsync()
            {
                var status = await analytics.CheckAndFixDependenciesAsync();
                steps.Add($"resumed {status}");
            }

            // Runs only as far as the await and returns an unfinished task, so "tick" is the first
            // step recorded.
            var running = InitializeAsync();
            steps.Add("tick");
            analytics.Tick(0.016f);
            steps.Add("after tick");

            Assert.True(running.IsCompletedSuccessfully);
        }
        finally
        {
            // The test runner reuses this thread, so its context is put back even when an assert
            // fails.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.Equal(new[] { "tick", "resumed Available", "after tick" }, steps);
    }
}
