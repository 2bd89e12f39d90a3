using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.UiScript;
using LastBasement.Game.Screens.Campaign.Battle;

namespace LastBasement.App.UiScript;

/// <summary>
/// <c>play until SCREEN</c>: plays the battle through its own cards, tapping each frame the first unit card the energy
/// pays for that is not recovering, until that screen is on top. It may take a whole battle.
/// </summary>
internal sealed class PlayUntilStep(string screen) : IUiScriptStep
{
    public const float BattleSeconds = 200f;
    private const float MarginSeconds = 60f;

    public static PlayUntilStep Parse(string args)
    {
        var words = args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words is ["until", var target]
            ? new PlayUntilStep(target)
            : throw new UiScriptSyntaxException($"takes 'until SCREEN', not '{args}'");
    }

    public float TimeLimitSeconds => BattleSeconds + MarginSeconds;

    public IEnumerable<string> Run(UiScriptContext context)
    {
        while (!ScreenQueries.IsTop(screen))
        {
            if (ReadyCard() is { } card && context.Paths.Find(UiPath.Parse("BattlePage/" + card.SceneObject.Name)) is { } target)
            {
                context.Pointer.Press(target.Center);
                yield return $"pressing {card.SceneObject.Name}";
                context.Pointer.Release(target.Center);
            }
            yield return $"playing until {screen} is on top";
        }
    }

    private static UnitCardView? ReadyCard() =>
        Scenes.FindFirst<BattleView>()?.unitCardButtons.FirstOrDefault(card => card.IsReady);
}
