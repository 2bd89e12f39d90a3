/*
 * Reaches Top from a method body, a property type and a lambda, while Clean never touches it.
 */
using LastBasement.Architecture.Tests.Fixture.Upper;

namespace LastBasement.Architecture.Tests.Fixture.Lower;

/// <summary>Uses the upper layer only inside a method body.</summary>
internal sealed class InBody
{
    public static int Read() => Top.Count;
}

internal sealed class InSignature
{
    public Top? Held { get; set; }
}

internal sealed class ThroughLambda
{
    /// <summary>
    /// The lambda's body compiles into a nested class, so the use of Top is found there and not in
    /// Later.
    /// </summary>
    public static Func<int> Later() => () => new Top().GetHashCode();
}

internal sealed class Clean
{
    public static int Value => 2;
}
