using LastBasement.Engine;
using LastBasement.Engine.Navigation;
using LastBasement.Engine.Services;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UiScript;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.App.UiScript;

/// <summary>
/// The game's UI script: the engine's steps plus the app actions below, started once the start-up chain shows
/// its first screen. To add an action: write one class implementing <see cref="IUiScriptStep"/> with a static
/// <c>Parse(string args)</c> in this folder, and add its one line to <see cref="Vocabulary"/> under its first word.
/// </summary>
internal static class AppScript
{
    public static UiScriptVocabulary Vocabulary() => UiScriptVocabulary.WithBuiltIns()
        .Add("open", OpenStep.Parse);

    /// <summary>Reads the script of <c>--ui-script</c> (a file, or steps separated by ";"); a bad line throws <see cref="UiScriptSyntaxException"/>.</summary>
    public static IReadOnlyList<UiScriptLine> Read(string fileOrSteps) => UiScriptSource.Read(fileOrSteps, Vocabulary());

    public static UiScriptRunner Install(IReadOnlyList<UiScriptLine> lines, EngineServices engine, UiScriptInputSource pointer,
        AppServices app, string shotsDirectory, bool startupChain) =>
        UiScriptRunner.Install(lines, new UiScriptContext(engine, pointer, app, shotsDirectory), startupChain ? StartupChainShown : null);

    // The loading scene has handed over, the mask is open again and a screen is on top.
    private static bool StartupChainShown() =>
        !Scenes.IsLoaded(StartupScenes.Loading)
        && Scenes.FindFirst<TransitionUI>() is not { TransitionState: not ETransitionState.Out }
        && ScreenQueries.Tops().Any();
}
