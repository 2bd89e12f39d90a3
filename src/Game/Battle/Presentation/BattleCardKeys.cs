/*
 * Turns a list of survivors into a row of buttons and deploys one on a click or a number key.
 * Build makes the canvas, the component and the cards; Update then refreshes the buttons and reads
 * the keys each frame. Both inputs end in Deploy, which acts only while the battle is being
 * played. The index in _cards doubles as the index in DeployKeys, so the two must stay in step.
 */
using System.Globalization;
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Input;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UI;
using LastBasement.Game.Battle.Flow;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// The formation's cards along the bottom of the screen: a number key or a click deploys one when the
/// meters pay for it, and a card the energy cannot pay for is dimmed.
/// </summary>
public sealed class BattleCardKeys : Behaviour
{
    private static readonly Key[] DeployKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5];
    private static readonly Vector2 CardSize = new(230f, 96f);
    private const float Gap = 16f;
    private readonly List<(UnitInfo Card, Button Button)> _cards = [];
    private InputState? _input;

    public static BattleCardKeys Build() => Build(BattleAutoplayer.DefaultCards());

    public static BattleCardKeys Build(IReadOnlyList<UnitInfo> formationCards)
    {
        var canvas = UiBuilder.Canvas("BattleCards");
        var keys = canvas.AddComponent<BattleCardKeys>();
        keys._input = EngineServices.Current.Input;
        // No more cards than keys, because Update indexes DeployKeys by card; a longer formation
        // loses its tail.
        var cards = formationCards.Take(DeployKeys.Length).ToList();
        var width = cards.Count * CardSize.X + Math.Max(0, cards.Count - 1) * Gap;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var label = string.Format(CultureInfo.InvariantCulture, "{0}  {1}  {2}", i + 1, card.masterInfo.unitName, card.entityInfo.energyCost);
            var button = UiBuilder.Button(canvas.Transform, "Card" + i, label);
            // Centres the row: five cards give a width of 5 * 230 + 4 * 16 = 1214, so the offsets
            // run from -492 to 492 in steps of 246.
            button.Rect.Place(Alignment.LowerCenter, new Vector2(-width / 2f + CardSize.X / 2f + i * (CardSize.X + Gap), 24f), CardSize);
            if (button.GetComponentInChildren<Text>() is { } text)
            {
                text.FontSize = 30f;
            }
            button.AddListener(() => keys.Deploy(card)).AddTo(keys);
            keys._cards.Add((card, button));
        }
        return keys;
    }

    protected override void Update()
    {
        // Read once, so a deployment in this pass does not change what the later cards are
        // compared with.
        var energy = BattleResourceManager.Instance.energy;
        for (var i = 0; i < _cards.Count; i++)
        {
            var (card, button) = _cards[i];
            button.Interactable = card.entityInfo.energyCost <= energy;
            if (_input?.WasKeyPressed(DeployKeys[i]) == true)
            {
                Deploy(card);
            }
        }
    }

    private void Deploy(UnitInfo card)
    {
        if (GameplayManager.TryGetInstance(out var director) && director.CurrentBattleState == BattleState.Playing)
        {
            BattleCreateManager.Instance.CreateSurvivor(card);
        }
    }
}
