using LastBasement.Engine;
using LastBasement.Game.Battle.Units;

namespace LastBasement.Game.Tests.Battle;

internal sealed class FakeDialogueBox : Behaviour, IDialogueBox
{
    public static readonly List<string> Shown = [];

    public void SetTextDialogue(string content) => Shown.Add(content);

    public void SetTextDialogueWithSize(string content) => Shown.Add(content);
}
