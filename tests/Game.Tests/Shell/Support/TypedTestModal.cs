/*
 * Closes the generic modal over the test root view and state, adding nothing.
 */
using LastBasement.Game.Shell.Framework;

namespace LastBasement.Game.Tests.Shell.Support;

public sealed class TypedTestModal : Modal<TestRootView, TestViewState>;
