/*
 * Supplies the type in Upper that the classes in Lower reach for.
 */
namespace LastBasement.Architecture.Tests.Fixture.Upper;

internal sealed class Top
{
    public static int Count => 1;
}
