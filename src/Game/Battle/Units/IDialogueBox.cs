namespace LastBasement.Game.Battle.Units;

/// <summary>A unit's speech bubble; shows the localised text of a key unless a line is showing.</summary>
public interface IDialogueBox
{
    void SetTextDialogue(string content);

    void SetTextDialogueWithSize(string content);
}
