namespace LastBasement.App;

/// <summary>A command-line option with a value the game cannot use; the message names the option and what it allows.</summary>
public sealed class AppOptionException(string option, string problem) : Exception($"{option} {problem}")
{
    public string Option { get; } = option;
}
