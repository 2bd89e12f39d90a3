/*
 * Fails when a shipped assembly has a static field that may carry state and is not listed with a
 * reason. StaticFieldScan.Mutable picks such fields by reflection, StaticFieldScan.Name turns each
 * into a "type.field" key, and Allowed is searched for exactly that key, so renaming a listed
 * field or its type fails the test until the entry follows. A second test runs the same scan over
 * the Holder fixture to check that it tells state from constants.
 */
using System.Reflection;

namespace LastBasement.Architecture.Tests;

public sealed class StaticStateTests
{
    /// <summary>
    /// Only assemblies in this array are checked. Most are reached through a type they contain, so
    /// a rename breaks the build; the last is loaded by name and must be resolvable when the tests
    /// run, or the static initializers throw before any field is scanned.
    /// </summary>
    private static readonly Assembly[] Shipped =
    [
        typeof(LastBasement.Engine.EngineLoop).Assembly,
        typeof(LastBasement.Engine.Desktop.DesktopGame).Assembly,
        typeof(LastBasement.Game.Core.GameContext).Assembly,
        typeof(LastBasement.Transport.Reliable.RUDPSocket).Assembly,
        Assembly.Load("LastBasement"),
    ];

    /// <summary>The static fields that may hold state or look as if they could, each with why it is not shared state.</summary>
    private static readonly Dictionary<string, string> Allowed = Reasons(
        ("The engine's root, the process's and a flow's own; the game's root lives in it",
            ["LastBasement.Engine.EngineContext.s_current", "LastBasement.Engine.EngineContext.s_flow",
            "LastBasement.Engine.EngineContext.s_anyFlow"]),
        ("Type slot numbers: the same in every root, by design process-wide", ["LastBasement.Engine.Framework.TypeSlots._next"]),
        ("The transport library's own logger, part of its public API; the library knows neither root",
            ["LastBasement.Transport.Packets.RUDPLog._level", "LastBasement.Transport.Packets.RUDPLog.DebugLog"]),
        ("A lock object", ["LastBasement.Engine.Logging.Log.Gate"]),
        ("Per async flow by nature: each test's log capture", ["LastBasement.Engine.Logging.Log.FlowCapture"]),
        ("Caches of reflection data, the same for every root",
        [
            "LastBasement.Engine.BehaviourPhaseCache.Cache", "LastBasement.Engine.InvokeTargets.Methods",
            "LastBasement.Game.Core.Data.Tables.RowLayout.Layouts",
        ]),
        ("Keyed by engine: the state lives and dies with its engine",
        [
            "LastBasement.Engine.Systems.EngineServices.Installed", "LastBasement.Engine.UI.UiCanvases.ByEngine",
            "LastBasement.Engine.UI.UiSystem.ByEngine", "LastBasement.Game.Shell.Widgets.AssetLoadUtility.LatestRequests",
        ]),
        ("Serializer settings, set once and only read",
        [
            "LastBasement.Engine.Animation.RigReader.Settings", "LastBasement.Game.Core.Data.Save.SaveJson.Reading",
            "LastBasement.Game.Core.Data.Save.SaveJson.Writing", "LastBasement.Engine.Platform.AtomicFile.Utf8NoBom",
        ]),
        ("Stateless or immutable shared instances",
        [
            "LastBasement.Engine.Rendering.Components.ApproximateTextMeasurer.<Instance>k__BackingField",
            "LastBasement.Engine.Tweening.NumericMath.Instance",
            "LastBasement.Engine.Wait.<EndOfFrame>k__BackingField", "LastBasement.Engine.Wait.<NextFrame>k__BackingField",
            "LastBasement.Engine.Navigation.ScreenTransitionAnimation.<Appear>k__BackingField",
            "LastBasement.Engine.Navigation.StackTransitions.<Modals>k__BackingField",
            "LastBasement.Engine.Navigation.StackTransitions.<Pages>k__BackingField",
            "LastBasement.Engine.Rendering.Font.<Display>k__BackingField", "LastBasement.Engine.Rendering.Font.<Text>k__BackingField",
            "LastBasement.Engine.Services.Sdk.Ads.AdUnitIds.<Empty>k__BackingField",
            "LastBasement.Engine.Services.Sdk.Ads.AdUnitIds.<StandIn>k__BackingField",
            "LastBasement.Engine.Services.Sdk.Ads.MobileAdError.<AdReused>k__BackingField",
            "LastBasement.Engine.Services.Sdk.Ads.MobileAdError.<AlreadyShowing>k__BackingField",
            "LastBasement.Engine.Services.Sdk.Ads.MobileAdError.<InvalidRequest>k__BackingField",
            "LastBasement.Engine.Services.Sdk.Ads.MobileAdError.<NetworkError>k__BackingField",
            "LastBasement.Engine.Services.Sdk.Ads.MobileAdError.<NoFill>k__BackingField",
            "LastBasement.Game.Battle.Loadouts.LoadoutSlot.Disabled",
            "LastBasement.Game.Core.Services.Audio.AudioDevices.Silent",
            "LastBasement.Game.Shell.Services.UnwiredShellServices.<Instance>k__BackingField",
            "LastBasement.Game.Shell.Startup.UnwiredStartupAds.<Instance>k__BackingField",
        ]),
        ("Built-in art and templates made once from constants and only read",
        [
            "LastBasement.Engine.Effects.Particles.SoftBlob.<Sprite>k__BackingField",
            "LastBasement.Engine.Effects.Popups.BuiltInIcons.<Sheet>k__BackingField",
            "LastBasement.Engine.Effects.Popups.PopupTemplate.PopupPrefab",
            "LastBasement.Game.Battle.Presentation.UnitTemplates.SurvivorKinds",
        ]));

    /// <summary>
    /// A new static field fails this test until it is moved into a root or given an entry in
    /// Allowed. Only the keys of Allowed are read here; the reasons are there for people.
    /// </summary>
    [Fact]
    public void No_static_field_holds_state_outside_the_two_roots()
    {
        // Names are compared whole and case-sensitively. An auto-property is listed under its
        // backing field, such as "<Instance>k__BackingField", because the scan sees fields and not
        // properties. Ordinal sorting keeps the message the same from run to run.
        var unexplained = Shipped.SelectMany(StaticFieldScan.Mutable).Select(StaticFieldScan.Name)
            .Where(name => !Allowed.ContainsKey(name)).Order(StringComparer.Ordinal).ToList();
        Assert.True(unexplained.Count == 0,
            "Static state outside the roots; keep it in EngineContext or GameContext instead: " + string.Join(", ", unexplained));
    }

    /// <summary>
    /// Count and the backing field of Current can be assigned, so they hold state. Items is
    /// read-only, but a List&lt;int&gt; can change inside, so it counts too. Name is a read-only
    /// string, and Table passes because the scan takes a read-only array of plain values as a
    /// constant.
    /// </summary>
    [Theory]
    [InlineData("Count", true)]
    [InlineData("Items", true)]
    [InlineData("<Current>k__BackingField", true)]
    [InlineData("Name", false)]
    [InlineData("Table", false)]
    public void State_is_told_from_constants(string field, bool holdsState)
    {
        // The scan covers the whole test assembly, so the result is narrowed to Holder's own
        // fields; a field of the same name in another class must not decide the case.
        var holder = typeof(Fixture.Statics.Holder);
        Assert.Equal(holdsState, StaticFieldScan.Mutable(holder.Assembly).Any(f => f.DeclaringType == holder && f.Name == field));
    }

    /// <summary>
    /// Turns the groups inside out, from one reason with many fields to one entry per field: ("A
    /// lock object", [Gate's name]) becomes Gate's name -&gt; "A lock object". ToDictionary throws
    /// on a repeated key, so a field may stand in one group only.
    /// </summary>
    private static Dictionary<string, string> Reasons(params (string Reason, string[] Fields)[] groups) =>
        groups.SelectMany(g => g.Fields.Select(f => (f, g.Reason))).ToDictionary(p => p.f, p => p.Reason);
}
