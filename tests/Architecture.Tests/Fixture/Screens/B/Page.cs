/*
 * Gives the B namespace an empty type for UsesB to create.
 */
namespace LastBasement.Architecture.Tests.Fixture.Screens.B;

internal sealed class Page;
