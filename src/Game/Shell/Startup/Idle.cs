using LastBasement.Engine;

namespace LastBasement.Game.Shell.Startup;

/// <summary>The first scene's behaviour: after a moment of scaled time it replaces every scene with the loading scene.</summary>
public sealed class Idle : Behaviour
{
    public float timeStartScene = 1f;

    public void LoadScene() => Scenes.LoadAsync(StartupScenes.Loading, SceneLoadMode.Replace);

    protected override void Start() => Invoke(nameof(LoadScene), timeStartScene);
}
