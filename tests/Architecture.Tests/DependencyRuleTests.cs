/*
 * Enforces the layering of the shipped assemblies in two ways: NamespaceRule looks for types that
 * use forbidden namespaces, and the assembly references are compared with forbidden names. The
 * rules in Rules must find nothing in any assembly of Shipped. The same rule class also runs over
 * small fixture types in this test assembly, where the violations are known, which shows that an
 * empty result is not just a rule that sees nothing.
 */
using System.Reflection;

namespace LastBasement.Architecture.Tests;

public sealed class DependencyRuleTests
{
    private const string Battle = "LastBasement.Game.Battle";
    private static readonly string[] BattleModel = ["Units", "Components", "Damage", "Effects", "Projectiles"];

    /// <summary>
    /// The order matters: the check of the model folders takes the game assembly by its index, 2.
    /// The last entry is loaded by name, so it has to be present beside the test binaries.
    /// </summary>
    private static readonly Assembly[] Shipped =
    [
        typeof(LastBasement.Engine.EngineLoop).Assembly,
        typeof(LastBasement.Engine.Desktop.DesktopGame).Assembly,
        typeof(LastBasement.Game.Core.Services.Torva.Observer).Assembly,
        typeof(LastBasement.Transport.Reliable.RUDPSocket).Assembly,
        Assembly.Load("LastBasement"),
    ];

    /// <summary>
    /// After its description a rule gives the namespace it covers, the namespaces forbidden there,
    /// and those exempt from it. The flow rule, for example, covers all of Battle except Flow,
    /// Presentation, Skills and Loadouts.
    /// </summary>
    public static TheoryData<NamespaceRule> Rules() =>
    [
        new("The engine uses nothing of the game or the app", "LastBasement.Engine", ["LastBasement.Game", "LastBasement.App"]),
        new("Only the desktop backend and the app's wiring use Raylib", "LastBasement", ["Raylib_cs"],
            ["LastBasement.Engine.Desktop", "LastBasement.App"]),
        new("The core uses nothing of the battle, the shell or the screens", "LastBasement.Game.Core",
            [Battle, "LastBasement.Game.Shell", "LastBasement.Game.Screens"]),
        new("No screen uses another screen", "LastBasement.Game.Screens", ["LastBasement.Game.Screens"], SiblingsOnly: true),
        new("The battle's model uses nothing of its presentation", Battle, [$"{Battle}.Presentation"], [$"{Battle}.Presentation"]),
        new("Units, damage, effects, components and projectiles sit below the flow", Battle, [$"{Battle}.Flow"],
            [$"{Battle}.Flow", $"{Battle}.Presentation", $"{Battle}.Skills", $"{Battle}.Loadouts"]),
        new("Skills and loadouts sit above the flow and the model", Battle, [$"{Battle}.Skills", $"{Battle}.Loadouts"],
            [$"{Battle}.Presentation", $"{Battle}.Skills", $"{Battle}.Loadouts"]),
        new("The shell uses the battle only through interfaces it owns", "LastBasement.Game.Shell", [Battle]),
    ];

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_shipped_code_keeps_the_rule(NamespaceRule rule) =>
        Assert.Empty(Shipped.SelectMany(rule.Violations));

    /// <summary>
    /// These are assembly names, hence Raylib-cs here and the namespace Raylib_cs in the rules. The
    /// compiler records only references that the code uses, so an unused project reference does not
    /// show up.
    /// </summary>
    [Theory]
    [InlineData("LastBasement.Engine", "LastBasement.Game")]
    [InlineData("LastBasement.Engine", "Raylib-cs")]
    [InlineData("LastBasement.Game", "Raylib-cs")]
    [InlineData("LastBasement.Game", "LastBasement.Engine.Desktop")]
    [InlineData("LastBasement.Transport", "LastBasement.Game")]
    public void An_assembly_does_not_reference_what_it_must_not(string assembly, string forbidden) =>
        Assert.DoesNotContain(forbidden, Shipped.Single(a => a.GetName().Name == assembly).GetReferencedAssemblies().Select(r => r.Name));

    /// <summary>
    /// Each folder needs at least one type directly in its namespace; types in deeper namespaces do
    /// not count.
    /// </summary>
    [Fact]
    public void The_model_folders_named_by_the_flow_rule_are_all_there() =>
        Assert.All(BattleModel, folder => Assert.Contains(Shipped[2].GetTypes(), t => t.Namespace == $"{Battle}.{folder}"));

    /// <summary>
    /// The expected lines are compared in order. ThroughLambda must be reported under its own name,
    /// although the compiler may move a lambda's body into a nested type.
    /// </summary>
    public static TheoryData<NamespaceRule, string[]> FixtureCases() => new()
    {
        {
            new("lower below upper", Fixture, [$"{Fixture}.Upper"], [$"{Fixture}.Upper"]),
            [
                $"{Fixture}.Lower.InBody -> {Fixture}.Upper.Top",
                $"{Fixture}.Lower.InSignature -> {Fixture}.Upper.Top",
                $"{Fixture}.Lower.ThroughLambda -> {Fixture}.Upper.Top",
            ]
        },
        { new("upper below lower", $"{Fixture}.Upper", [$"{Fixture}.Lower"]), [] },
        {
            new("siblings apart", $"{Fixture}.Screens", [$"{Fixture}.Screens"], SiblingsOnly: true),
            [$"{Fixture}.Screens.A.UsesB -> {Fixture}.Screens.B.Page"]
        },
    };

    private const string Fixture = "LastBasement.Architecture.Tests.Fixture";

    [Theory]
    [MemberData(nameof(FixtureCases))]
    public void A_forbidden_use_is_caught_wherever_it_hides(NamespaceRule rule, string[] expected) =>
        Assert.Equal(expected, rule.Violations(typeof(DependencyRuleTests).Assembly));
}
