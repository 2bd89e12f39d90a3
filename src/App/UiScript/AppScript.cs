using LastBasement.Engine;
using LastBasement.Engine.Services;
using LastBasement.Engine.Systems;
using LastBasement.Engine.UiScript;
using LastBasement.Game.Shell.Startup;

namespace LastBasement.App.UiScript;

/// <summary>
/// The game's UI script: the engine's steps plus the app actions below, started at the end of the first frame,
/// once the first scene (the start-up chain's splash) is on screen. To add an action: write one class
/// implementing <see cref="IUiScriptStep"/> with a static <c>Parse(string args)</c> in this folder, and add its
/// one line to <see cref="Vocabulary"/> under its first word.
/// </summary>
internal static class AppScript
{
    public static UiScriptVocabulary Vocabulary() => UiScriptVocabulary.WithBuiltIns()
        .Add("open", OpenStep.Parse)
        .Add("wait-ad", WaitAdStep.Parse)
        .Add("close-ad", CloseAdStep.Parse)
        .Add("play", PlayUntilStep.Parse)
        .Add("wait-moment", WaitMomentStep.Parse);

    /// <summary>Reads the script of <c>--ui-script</c> (a file, or steps separated by ";"); a bad line throws <see cref="UiScriptSyntaxException"/>.</summary>
    public static IReadOnlyList<UiScriptLine> Read(string fileOrSteps) => UiScriptSource.Read(fileOrSteps, Vocabulary());

    public static UiScriptRunner Install(IReadOnlyList<UiScriptLine> lines, EngineServices engine, UiScriptInputSource pointer,
        AppServices app, string shotsDirectory) =>
        UiScriptRunner.Install(lines, new UiScriptContext(engine, pointer, app, shotsDirectory) { ScreensCovered = StartupCovers });

    // The loading scene lies over the first page until the hand-over, and the mask covers every scene change.
    private static bool StartupCovers() =>
        Scenes.IsLoaded(StartupScenes.Loading) || Scenes.FindFirst<TransitionUI>() is { TransitionState: not ETransitionState.Out };
}
