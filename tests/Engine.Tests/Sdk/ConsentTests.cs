/*
 * Walks ConsentStandIn through its modes and checks the order of callbacks, the final status and
 * the user's answer. The flow is an update first, then a request for the form from the update's
 * callback, then Accept or Decline if a form is showing. Callbacks run inside the calls that cause
 * them, so no tick is needed here. Callbacks write to _calls, which starts empty because xUnit
 * creates a new instance of the class for each test case.
 */
using LastBasement.Engine.Services.Sdk;
using LastBasement.Engine.Services.Sdk.Consent;

namespace LastBasement.Engine.Tests.Sdk;

public sealed class ConsentTests
{
    private static readonly ConsentRequest Request = new(tagForUnderAgeOfConsent: false);

    private readonly List<string> _calls = new();

    /// <summary>
    /// A null answer means that no form is expected to show. In Error mode the update reports code
    /// 1 and the form is not requested, so "updated 1" is the only entry and the status stays
    /// Unknown.
    /// </summary>
    public static TheoryData<ConsentMode, string?, string[], ConsentStatus, bool?> Paths => new()
    {
        { ConsentMode.NoForm, null, new[] { "updated none", "form none" }, ConsentStatus.NotRequired, null },
        { ConsentMode.Form, "accept", new[] { "updated none", "form none" }, ConsentStatus.Obtained, true },
        { ConsentMode.Form, "decline", new[] { "updated none", "form none" }, ConsentStatus.Obtained, false },
        { ConsentMode.Error, null, new[] { "updated 1" }, ConsentStatus.Unknown, null },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_path_completes_its_callbacks(ConsentMode mode, string? answer, string[] expected, ConsentStatus status, bool? consented)
    {
        var consent = new ConsentStandIn(mode);

        consent.UpdateConsentInfo(Request, error =>
        {
            _calls.Add($"updated {Describe(error)}");
            if (error is null)
            {
                // Asked for only after an update without error. In Form mode its callback waits
                // for the answer, while in NoForm mode it runs at once.
                consent.LoadAndShowFormIfRequired(formError => _calls.Add($"form {Describe(formError)}"));
            }
        });
        Assert.Equal(answer is not null, consent.IsFormShowing);
        if (answer is not null)
        {
            Assert.Equal(new[] { "updated none" }, _calls);
            (answer == "accept" ? (Action)consent.Accept : consent.Decline)();
        }

        Assert.Equal(expected, _calls);
        Assert.False(consent.IsFormShowing);
        Assert.Equal(status, consent.Status);
        Assert.Equal(consented, consent.Consented);
        Assert.Same(Request, consent.LastRequest);
    }

    [Fact]
    public void The_form_needs_an_update_first_and_shows_one_at_a_time()
    {
        var consent = new ConsentStandIn(ConsentMode.Form);
        // No update has been made yet, so this is refused with code 2. The second request below
        // gets code 3 because the first form is still open. The first callback comes last, since
        // it waits for Accept, and the repeated Accept adds no entry.
        consent.LoadAndShowFormIfRequired(e => _calls.Add($"early {Describe(e)}"));
        consent.UpdateConsentInfo(Request, _ => { });
        consent.LoadAndShowFormIfRequired(e => _calls.Add($"first {Describe(e)}"));
        consent.LoadAndShowFormIfRequired(e => _calls.Add($"second {Describe(e)}"));
        consent.Accept();
        consent.Accept();

        Assert.Equal(new[] { "early 2", "second 3", "first none" }, _calls);
    }

    [Theory]
    [InlineData(false, DebugGeography.Disabled)]
    [InlineData(true, DebugGeography.Eea)]
    public void A_test_request_takes_its_debug_values_from_the_settings(bool debugEea, DebugGeography geography)
    {
        var settings = new SdkSettings { ConsentDebugEea = debugEea, ConsentTestDeviceIds = new[] { "hash-1", "hash-2" } };

        var request = ConsentRequest.ForTesting(false, settings);

        Assert.Equal(geography, request.DebugGeography);
        Assert.Equal(new[] { "hash-1", "hash-2" }, request.TestDeviceHashedIds);
        Assert.False(request.TagForUnderAgeOfConsent);
        // The plain request built without settings carries no test device ids.
        Assert.Empty(Request.TestDeviceHashedIds);
    }

    private static string Describe(ConsentError? error) => error is null ? "none" : error.Code.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
