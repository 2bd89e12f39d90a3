/*
 * Puts an empty type directly in the parent of A and B.
 */
namespace LastBasement.Architecture.Tests.Fixture.Screens;

internal sealed class Shared;
