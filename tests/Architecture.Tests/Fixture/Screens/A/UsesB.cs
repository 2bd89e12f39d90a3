/*
 * Touches both a sibling namespace's type and one from their common parent.
 */
using LastBasement.Architecture.Tests.Fixture.Screens.B;

namespace LastBasement.Architecture.Tests.Fixture.Screens.A;

internal sealed class UsesB
{
    public static Page Open() => new();

    public static Shared Common() => new();
}
