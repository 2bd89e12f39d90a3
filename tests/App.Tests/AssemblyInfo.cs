// Each test runs in an engine context (and so a game context) of its own, so tests run side by side.
[assembly: TestCaseOrderer("LastBasement.TestSupport.FreshRootOrderer", "LastBasement.TestSupport")]
