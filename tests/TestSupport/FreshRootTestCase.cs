/*
 * Wraps an xunit test case so that its run starts in an engine context of its own. Everything that
 * describes the case is passed through to the wrapped one, so runner and reports see the same
 * test; RunAsync alone adds a step before delegating.
 */
using LastBasement.Engine;
using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace LastBasement.TestSupport;

/// <summary>A test case that enters a fresh engine context in its own flow, then runs as itself.</summary>
#pragma warning disable xUnit3001 // Made only while a run orders its cases, never sent across: no deserialization.
internal sealed class FreshRootTestCase : LongLivedMarshalByRefObject, IXunitTestCase
#pragma warning restore xUnit3001
{
    private readonly IXunitTestCase _inner;

    public FreshRootTestCase(IXunitTestCase inner) => _inner = inner;

    public string DisplayName => _inner.DisplayName;

    public string SkipReason => _inner.SkipReason;

    public ISourceInformation SourceInformation
    {
        get => _inner.SourceInformation;
        set => _inner.SourceInformation = value;
    }

    public ITestMethod TestMethod => _inner.TestMethod;

    public object[] TestMethodArguments => _inner.TestMethodArguments;

    public Dictionary<string, List<string>> Traits => _inner.Traits;

    /// <summary>
    /// Must stay the wrapped case's ID, because xunit matches results to discovered tests by it.
    /// </summary>
    public string UniqueID => _inner.UniqueID;

    public Exception InitializationException => _inner.InitializationException;

    public IMethodInfo Method => _inner.Method;

    public int Timeout => _inner.Timeout;

    public void Deserialize(IXunitSerializationInfo info) => _inner.Deserialize(info);

    public void Serialize(IXunitSerializationInfo info) => _inner.Serialize(info);

    // Not async: the context set here must stay set for the run started from here.
    public Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource)
    {
        // Has to precede the inner run, which constructs the test class: constructors and field
        // initializers already use the current context. The context belongs to one call of
        // RunAsync, so a theory that xunit runs as a single case shares it among its rows.
        EngineContext.UseInThisFlow(new EngineContext());
        return _inner.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource);
    }
}
