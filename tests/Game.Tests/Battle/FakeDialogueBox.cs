/*
 * Collects the dialogue text passed to either method in one shared list, in call order, so tests
 * can tell when a unit spoke.
 */
using LastBasement.Engine;
using LastBasement.Game.Battle.Units;
using LastBasement.TestSupport;

namespace LastBasement.Game.Tests.Battle;

internal sealed class FakeDialogueBox : Behaviour, IDialogueBox
{
    public static List<string> Shown => ContextState.GetOrNew<FakeDialogueBox, List<string>>();

    public void SetTextDialogue(string content) => Shown.Add(content);

    public void SetTextDialogueWithSize(string content) => Shown.Add(content);
}
