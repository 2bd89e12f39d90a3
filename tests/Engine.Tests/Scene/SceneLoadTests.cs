/*
 * Tests how scenes are loaded, replaced, added, unloaded and searched. The constructor registers
 * three scenes, each of whose builders makes one root object with a Marker. LoadAsync and
 * UnloadAsync hand back operations that complete when Host.Step runs a frame, so the tests step
 * before they look at the result.
 */
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Scene;

public sealed class SceneLoadTests : EngineTest
{
    private sealed class Marker : Behaviour
    {
    }

    public SceneLoadTests()
    {
        for (var i = 0; i < 3; i++)
        {
            // The builder runs later, when the scene loads. Capturing i itself would make each
            // builder see its final value, 3.
            var index = i;
            Scenes.Register(index, $"Scene{index}", _ => new SceneObject($"root of {index}").AddComponent<Marker>());
        }
    }

    private static string[] Loaded() => Scenes.LoadedScenes.Select(s => s.Name).ToArray();

    [Fact]
    public void A_load_completes_in_a_later_frame()
    {
        var load = Scenes.LoadAsync(1);

        Assert.False(load.IsDone);
        Host.Step();

        Assert.True(load.IsDone);
        Assert.Equal("Scene1", load.Scene!.Name);
        Assert.Equal("root of 1", Scenes.ActiveScene.RootObjects.Single().Name);
    }

    [Fact]
    public void Replace_unloads_every_scene_but_keeps_the_objects_kept_across_loads()
    {
        Scenes.LoadAsync(0);
        Host.Step();
        var kept = new SceneObject("mask");
        var dropped = Scenes.ActiveScene.RootObjects[0];
        // The object was created in Scene0, so without this call the replacing load would destroy
        // it along with the scene's own root.
        Scenes.KeepAcrossLoads(kept);

        Scenes.LoadAsync(1, SceneLoadMode.Replace);
        Host.Step();

        Assert.Equal(new[] { "Scene1" }, Loaded());
        Assert.False(dropped.Exists());
        Assert.True(kept.Exists());
        Assert.Null(kept.Transform.Parent);
    }

    [Fact]
    public void Additive_adds_beside_and_unload_removes_only_that_scene()
    {
        Scenes.LoadAsync(0);
        Host.Step();
        var additive = Scenes.LoadAsync(2, SceneLoadMode.Additive);
        Host.Step();
        Assert.Equal(new[] { "Scene0", "Scene2" }, Loaded());
        // An additive load leaves the active scene as it was.
        Assert.Equal("Scene0", Scenes.ActiveScene.Name);
        Assert.Equal("root of 2", additive.Scene!.RootObjects.Single().Name);

        var unloadMissing = Scenes.UnloadAsync(1);
        // There is nothing to unload for index 1, so the operation is complete at once, while the
        // real unload below needs a frame.
        Assert.True(unloadMissing.IsDone);
        var unload = Scenes.UnloadAsync(0);
        Assert.False(unload.IsDone);
        Host.Step();

        Assert.True(unload.IsDone);
        Assert.Equal(new[] { "Scene2" }, Loaded());
        // The active scene was the one unloaded, so the role passes to the scene that remains.
        Assert.Equal("Scene2", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Find_first_looks_through_every_loaded_scene_and_the_kept_objects()
    {
        Assert.Null(Scenes.FindFirst<Marker>());
        var kept = new SceneObject("kept").AddComponent<Marker>();
        Scenes.KeepAcrossLoads(kept.SceneObject);
        Assert.Same(kept, Scenes.FindFirst<Marker>());

        Scenes.LoadAsync(2, SceneLoadMode.Additive);
        Host.Step();

        // The kept marker is older, yet the one in the loaded scene is returned: loaded scenes are
        // searched before kept objects.
        Assert.Equal("root of 2", Scenes.FindFirst<Marker>()!.SceneObject.Name);
    }

    [Fact]
    public void An_unregistered_index_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Scenes.LoadAsync(7));
    }
}
