using LastBasement.Engine;
using LastBasement.Engine.Systems;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Loadouts;
using LastBasement.Game.Battle.Presentation;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Data.Save;
using LastBasement.Game.Core.Data.Tables;
using LastBasement.Game.Core.Rules;
using LastBasement.Game.Core.Services.Torva;

namespace LastBasement.Game.Tests.Battle.Harness;

/// <summary>
/// A battle built the way the game builds one, without its screens: the lane as the main scene builds it, the
/// formation's loadout slots set up through the slot API as the battle page sets its cards up, the level started
/// as the battle page's hook starts it and, when asked, an autoplayer that plays the formation's unit and loadout
/// cards by the battle page's autoplay rules. Shared by the tests and the bench (linked into it).
/// </summary>
public sealed class BattleRun
{
    private BattleRun(IBattleLoadoutSlots slots) => Slots = slots;

    /// <summary>The battle's loadout slots, which the formation's three pairs were set up in.</summary>
    public IBattleLoadoutSlots Slots { get; }

    /// <summary>Builds the battle over the loaded tables and the formation held now, and starts the level.</summary>
    public static BattleRun Start(HeadlessGame game, int stageId, int difficulty, bool autoplay = false)
    {
        var built = global::LastBasement.Game.Screens.Campaign.Battle.BattleWorld.EnsureBuilt();
        // The battle's managers hear the level start from their first frame on.
        for (var i = 0; i < 60 && !built.IsCompleted; i++)
        {
            game.Step();
        }
        built.GetAwaiter().GetResult();
        game.Step();
        var formation = UserFormation.Instance.formationData;
        var slots = BattleLoadouts.Current ?? throw new InvalidOperationException("the battle registered no loadout slots");
        slots.SetUp(0, formation.loadoutMain1, formation.loadoutSub1);
        slots.SetUp(1, formation.loadoutMain2, formation.loadoutSub2);
        slots.SetUp(2, formation.loadoutMain3, formation.loadoutSub3);
        if (autoplay)
        {
            new SceneObject("autoplayer").AddComponent<Autoplayer>().Set(UnitCards(), slots);
        }
        Observer.Instance.Notify(ObserverKey.OnStartLevel, new ChapterInfo(stageId, difficulty));
        return new BattleRun(slots);
    }

    /// <summary>
    /// One card per filled survivor slot of the formation, at the survivor's saved level (1 when the save has none),
    /// with the time it recovers for after a deployment.
    /// </summary>
    public static List<(UnitInfo Info, float PrepareTime)> UnitCards()
    {
        var f = UserFormation.Instance.formationData;
        var cards = new List<(UnitInfo, float)>();
        foreach (var id in new[] { f.position1, f.position2, f.position3, f.position4, f.position5 }.Where(id => id >= 0))
        {
            var level = Math.Max(1, SurvivorUtility.GetActualLevel(id));
            if (SurvivorMaster.Instance.GetBySurvivorId(id) is { } row && SurvivorStatMaster.Instance.GetBySurvivorId(id, level) is { } stat)
            {
                cards.Add((Utils.GetSurvivorInfoFromMasterData(row, stat, UserSurvivor.Instance.GetBySurvivorId(id)), stat.prepareTime));
            }
        }
        return cards;
    }

    /// <summary>
    /// Each frame the first unit card the energy pays for that is not recovering, then the loadout cards by the
    /// loadout autoplay's rule; every card recovers for its prepare time after it fired, as the page's do.
    /// </summary>
    private sealed class Autoplayer : Behaviour
    {
        private readonly LoadoutAutoplay _loadouts = new();
        private readonly List<(UnitInfo Info, float PrepareTime)> _units = [];
        private readonly List<SlotCard> _cards = [];
        private float[] _unitCooldowns = [];

        public void Set(List<(UnitInfo Info, float PrepareTime)> units, IBattleLoadoutSlots slots)
        {
            _units.AddRange(units);
            _unitCooldowns = new float[_units.Count];
            for (var i = 0; i < BattleLoadoutSlots.Count; i++)
            {
                _cards.Add(new SlotCard(slots, i));
            }
        }

        protected override void Update()
        {
            var dt = Time.DeltaTime;
            for (var i = 0; i < _unitCooldowns.Length; i++)
            {
                _unitCooldowns[i] = Math.Max(0f, _unitCooldowns[i] - dt);
            }
            foreach (var card in _cards)
            {
                card.Cooldown = Math.Max(0f, card.Cooldown - dt);
            }
            if (!GameplayManager.TryGetInstance(out var director) || director.CurrentBattleState != BattleState.Playing)
            {
                return;
            }
            var energy = BattleResourceManager.Instance.energy;
            for (var i = 0; i < _units.Count; i++)
            {
                if (_unitCooldowns[i] <= 0f && _units[i].Info.entityInfo.energyCost <= energy)
                {
                    _unitCooldowns[i] = _units[i].PrepareTime;
                    BattleCreateManager.Instance.CreateSurvivor(_units[i].Info);
                    break;
                }
            }
            _loadouts.Play(_cards);
        }
    }

    /// <summary>A loadout card over its slot: it fires through the slot API and recovers once it fired.</summary>
    private sealed class SlotCard(IBattleLoadoutSlots slots, int slot) : IAutoplayLoadoutCard
    {
        public float Cooldown { get; set; }

        public LoadoutSlot Slot => slots.Slot(slot);

        public bool IsReady => Cooldown <= 0f;

        public void Tap()
        {
            if (slots.Click(slot))
            {
                Recover();
            }
        }

        public void Press() => slots.Press(slot);

        public void Release() => slots.Release(slot, Recover);

        private void Recover() => Cooldown = slots.Slot(slot).PrepareTime;
    }
}
