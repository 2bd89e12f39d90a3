using LastBasement.Engine.UiScript;
using LastBasement.Game.Battle.Presentation;

namespace LastBasement.App.UiScript;

/// <summary><c>wait-moment NAME</c>: until the battle shows that moment (aiming, enemy-skill, enemy-skill+loadout), at the first frame it holds.</summary>
internal sealed class WaitMomentStep(string moment) : IUiScriptStep
{
    public static WaitMomentStep Parse(string args)
    {
        var name = args.Trim();
        return BattleMoments.Names.Contains(name)
            ? new WaitMomentStep(name)
            : throw new UiScriptSyntaxException($"takes one of {string.Join(", ", BattleMoments.Names)}, not '{args}'");
    }

    public IEnumerable<string> Run(UiScriptContext context)
    {
        while (!BattleMoments.Holds(moment))
        {
            yield return $"waiting for the battle moment {moment}";
        }
    }
}
