using LastBasement.Engine;
using LastBasement.Engine.Hosting;
using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Tests.Shell.Support;

/// <summary>A fresh headless engine per test, with helpers to run frames until the screen containers are at rest.</summary>
public abstract class ShellTest : IDisposable
{
    protected ShellTest() => Host = new HeadlessHost(seed: 1);

    protected HeadlessHost Host { get; }

    protected List<string> Journal { get; } = new();

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames until no container is in transition (at most 10 s at 60 fps), then one more for the destroys.</summary>
    protected void Settle()
    {
        Host.Step();
        for (var i = 0; i < 600 && ScreenNavigation.IsAnyInTransition; i++)
        {
            Host.Step();
        }
        Assert.False(ScreenNavigation.IsAnyInTransition, "a transition never ended");
        Host.Step();
    }

    /// <summary>Runs frames until the task has completed (at most 10 s at 60 fps).</summary>
    protected void RunUntil(Task task)
    {
        for (var i = 0; i < 600 && !task.IsCompleted; i++)
        {
            Host.Step();
        }
        Assert.True(task.IsCompleted, "the task never completed");
    }

    protected T RunUntil<T>(Task<T> task)
    {
        RunUntil((Task)task);
        return task.GetAwaiter().GetResult();
    }

    protected static void RegisterLayout<TScreen>(string key, Action<SceneObject, TScreen>? build = null)
        where TScreen : Behaviour, new() =>
        Assets.Register(new Prefab(key, () =>
        {
            var root = new SceneObject(key);
            var screen = root.AddComponent<TScreen>();
            build?.Invoke(root, screen);
            return root;
        }));
}
