/*
 * Builds the running battle that the loadout tests share and gives them short ways into it. The
 * constructor creates the world, resets the saved loadouts, builds the loadout scene and then
 * starts the level. Tests steer the aim through Aim, and read or set insanity directly on the
 * battle's meters.
 */
using System.Numerics;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;

namespace LastBasement.Game.Tests.Battle.Loadouts;

/// <summary>A playing battle with the scene's loadouts, fresh level-1 loadout records and a scripted aim.</summary>
internal sealed class LoadoutWorld
{
    /// <summary>
    /// Templates are registered before the scene is built, and the scripted pointer replaces the
    /// indicator's own before the first frame. Automatic gain is switched off last, after
    /// StartLevel, so that meter values change by the amounts a test causes.
    /// </summary>
    public LoadoutWorld(HeadlessHost host)
    {
        World = new BattleWorld(realUnits: true);
        UserLoadout.Instance.ClearAndInit();
        LoadoutTemplates.Register();
        Slots = LoadoutScene.Build(new WorldCamera());
        Manager = LoadoutManager.Instance;
        Indicator = ((ZombardLoadout)Manager.loadoutLogicIngames![0]).indicator!;
        Indicator.pointer = Aim;
        host.Step();
        World.StartLevel();
        World.Meters.AbleToIncrease = false;
    }

    public BattleWorld World { get; }

    public BattleLoadoutSlots Slots { get; }

    public LoadoutManager Manager { get; }

    public IndicatorDragComponent Indicator { get; }

    public ScriptedAim Aim { get; } = new();

    public T Mechanic<T>(int loadoutId) where T : Loadout => (T)Manager.loadoutLogicIngames![loadoutId];

    public int Insanity
    {
        get => World.Meters.insanity;
        set => World.Meters.Insanity = value;
    }

    /// <summary>
    /// Refills energy to 100 so that the card, at cost 1, can be paid for. Tests that compare
    /// energy must set it after this call.
    /// </summary>
    public Unit Survivor(float x)
    {
        World.Meters.Energy = 100;
        var unit = World.Creator.CreateSurvivor(BattleWorld.Card(cost: 1))!;
        unit.Place(x);
        return unit;
    }

    /// <summary>
    /// Returns the set point whatever camera is passed, so aim does not depend on a view.
    /// </summary>
    internal sealed class ScriptedAim : IAimPointer
    {
        public Vector3 Point { get; set; }

        public Vector3 WorldPoint(WorldCamera camera) => Point;
    }
}
