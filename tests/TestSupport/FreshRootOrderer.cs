using Xunit.Abstractions;
using Xunit.Sdk;

namespace LastBasement.TestSupport;

/// <summary>
/// Runs every test case in a fresh engine context of its own (and so a fresh game), set before the test class is
/// built: a test sees nothing another test left behind, and tests may run side by side. The order is xunit's own.
/// </summary>
public sealed class FreshRootOrderer : ITestCaseOrderer
{
    private readonly DefaultTestCaseOrderer _order;

    public FreshRootOrderer(IMessageSink diagnostics) => _order = new DefaultTestCaseOrderer(diagnostics);

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases)
        where TTestCase : ITestCase =>
        _order.OrderTestCases(testCases).Select(c => c is IXunitTestCase run ? (TTestCase)(object)new FreshRootTestCase(run) : c);
}
