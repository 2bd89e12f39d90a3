/*
 * Runs a speech bubble from one timer and one flag. Both setters go through Show, which refuses
 * while isActive is set and otherwise fills the text and colours and restarts the timer. Update
 * then advances the timer, fades the colours and finally clears the flag, which lets the next line
 * in.
 */
using System.Numerics;
using LastBasement.Engine;
using LastBasement.Game.Core.Services;

namespace LastBasement.Game.Battle.Units;

/// <summary>
/// The speech bubble above a unit: one localised line, held 2 s, faded out until 3 s, then hidden. A line
/// arriving while one is showing is ignored, sizing included. Its drawing reads the state below.
/// </summary>
public sealed class UnitDialogueBox : Behaviour, IDialogueBox
{
    public float timer;
    public float timeExist = 3f;
    public float timeShow = 2f;
    public bool isActive;
    public Vector4 dialogueImgColor = new(1f, 1f, 1f, 1f);
    public Vector4 dialogueTxtColor = new(0f, 0f, 0f, 1f);
    public float dialogueImageWidth = 1.54f;
    public float dialogueImageHeight = 1.1f;
    public float originalTextHeight = 0.8f;

    /// <summary>The text's preferred height for its content; by default one line per text line.</summary>
    public Func<string, float> preferredTextHeight;

    /// <summary>
    /// Counts line breaks, so a text with one break measures 0.8 * 2 = 1.6.
    /// </summary>
    public UnitDialogueBox() => preferredTextHeight = text => originalTextHeight * (text.Count(c => c == '\n') + 1);

    public string Text { get; private set; } = "";

    public bool ImageShown { get; private set; }

    public Vector4 ImageColor { get; private set; }

    public Vector4 TextColor { get; private set; }

    public Vector2 ImageSize { get; private set; }

    public void SetTextDialogue(string content) => Show(content);

    public void SetTextDialogueWithSize(string content)
    {
        if (!Show(content))
        {
            return;
        }
        // Measures the localised Text, not the key passed in, so it has to follow a successful
        // Show.
        var h = preferredTextHeight(Text);
        // The image grows in proportion to the text: a height of 1.6 against 0.8 gives 1.1 * (1 +
        // 1) = 2.2.
        var height = h <= originalTextHeight ? dialogueImageHeight : dialogueImageHeight * (1f + (h - originalTextHeight) / originalTextHeight);
        ImageSize = new Vector2(dialogueImageWidth, height);
    }

    public void FadeDialogueBox()
    {
        // At timer 2.5 this is (3 - 2.5) / (3 - 2) = 0.5. timeExist must stay above timeShow for
        // the division to hold.
        var alpha = Math.Clamp((timeExist - timer) / (timeExist - timeShow), 0f, 1f);
        ImageColor = dialogueImgColor with { W = alpha };
        TextColor = dialogueTxtColor with { W = alpha };
    }

    public void SetEmptyDialogue()
    {
        isActive = false;
        ImageShown = false;
        Text = "";
    }

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }
        timer += Time.DeltaTime;
        if (timer >= timeShow)
        {
            FadeDialogueBox();
        }
        // Tested separately from the fade, so one long frame can pass both limits and still end
        // hidden.
        if (timer >= timeExist)
        {
            SetEmptyDialogue();
        }
    }

    private bool Show(string content)
    {
        if (isActive)
        {
            return false;
        }
        timer = 0f;
        ImageShown = true;
        ImageColor = dialogueImgColor;
        Text = CoreHooks.Localization.Get(content);
        TextColor = dialogueTxtColor;
        isActive = true;
        return true;
    }
}
