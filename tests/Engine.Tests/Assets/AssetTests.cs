/*
 * Exercises the engine's asset registry: failed lookups, deferred loads, label groups and files
 * under the content folder. Each test registers what it needs on the engine from the base class,
 * and Clip is a bare record standing for a loaded asset. Async loads finish only when the host
 * advances a frame, so those tests start a load, step the host and then inspect the task.
 */
using LastBasement.Engine.Platform;
using LastBasement.Engine.Tests.Support;

namespace LastBasement.Engine.Tests.Assets;

public sealed class AssetTests : EngineTest
{
    private sealed record Clip(string Name);

    [Fact]
    public void A_missing_key_fails_with_its_message()
    {
        var error = Assert.Throws<AssetNotFoundException>(() => Engine.Assets.Load<Clip>("Prefabs/HomePage.prefab"));

        Assert.Equal("Failed to load asset with key: Prefabs/HomePage.prefab", error.Message);
        // The async form does not throw at the call. Its error appears on the task after a step,
        // wrapped in an AggregateException, hence the InnerException below.
        var later = Engine.Assets.LoadAsync<Clip>("nope");
        Host.Step();
        Assert.Equal("Failed to load asset with key: nope", Assert.IsType<AssetNotFoundException>(later.Exception!.InnerException).Message);
    }

    [Fact]
    public async Task Async_loads_complete_a_frame_later_and_a_factory_runs_once()
    {
        var made = 0;
        // The counter is built into the name, so a second factory run would show both as bg2 and
        // as made being 2.
        Engine.Assets.Register("Textures/bg", () => new Clip($"bg{++made}"));

        var load = Engine.Assets.LoadAsync<Clip>("Textures/bg");
        Assert.False(load.IsCompleted);
        Host.Step();

        Assert.True(load.IsCompletedSuccessfully);
        var clip = await load;
        Assert.Equal("bg1", clip.Name);
        Assert.Same(clip, Engine.Assets.Load<Clip>("Textures/bg"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void Loading_by_label_hands_over_each_asset_of_the_label_in_registration_order()
    {
        Engine.Assets.Register("spawn_unit", new Clip("spawn_unit"), "Audio");
        Engine.Assets.Register("bomb_explosion", new Clip("bomb_explosion"), "Audio");
        Engine.Assets.Register(new Prefab("Bullet", () => new SceneObject("Bullet")), "Pool");
        var clips = new List<string>();
        var prefabs = new List<string>();

        // Both label loads start before the single step, so one frame has to complete them
        // together. The callbacks fill the lists in the order the assets arrive.
        var all = Task.WhenAll(
            Engine.Assets.LoadAllByLabelAsync<Clip>("Audio", c => clips.Add(c.Name)),
            Engine.Assets.LoadAllByLabelAsync<Prefab>("Pool", p => prefabs.Add(p.Name)));
        var unknown = Engine.Assets.LoadAllByLabelAsync<Clip>("Nothing", _ => { });
        Host.Step();

        Assert.True(all.IsCompletedSuccessfully);
        Assert.Equal(new[] { "spawn_unit", "bomb_explosion" }, clips);
        Assert.Equal(new[] { "Bullet" }, prefabs);
        Assert.True(unknown.IsFaulted);
    }

    [Fact]
    public void A_file_asset_is_read_from_the_content_folder()
    {
        var content = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            // The root must point at the temporary folder before the load, because RegisterFile
            // receives only a path relative to it.
            AppPaths.OverrideContentRoot(content);
            File.WriteAllText(Path.Combine(content, "layout.txt"), "grid");
            Engine.Assets.RegisterFile("Layouts/grid", "layout.txt", path => new Clip(File.ReadAllText(path)));

            Assert.Equal("grid", Engine.Assets.Load<Clip>("Layouts/grid").Name);
            // The path climbs out of the content root, and the refusal comes at registration,
            // before any load.
            Assert.Throws<ArgumentException>(() => Engine.Assets.RegisterFile("bad", "../secret.txt", path => new Clip(path)));
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }
}
