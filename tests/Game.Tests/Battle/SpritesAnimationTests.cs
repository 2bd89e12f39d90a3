/*
 * Tests the sprite-based animation component, which tints, sorts and hides plain sprites instead
 * of playing a skeleton. A minimal sprite records what is written to it, and Host.RunFor moves the
 * effects along.
 */
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Tests.Battle;

public sealed class SpritesAnimationTests : BattleTest
{
    private sealed class Sprite : ISpriteView
    {
        public Color Tint { get; set; } = Color.White;

        public string SortingLayer { get; set; } = "Default";

        public int SortingOrder { get; set; }
    }

    private readonly SpritesAnimationComponent _base;
    private readonly Sprite _sprite = new();

    public SpritesAnimationTests()
    {
        _base = new SceneObject("enemy base").AddComponent<SpritesAnimationComponent>();
        _base.Sprites.Add(_sprite);
    }

    [Fact]
    public void A_second_hit_restarts_the_flash_from_full_red()
    {
        _base.PlayNotClear("hit", false);
        Host.RunFor(0.3f);
        // Full red has green at 0, so a value above 100 shows the flash already fading back to
        // white.
        Assert.True(_sprite.Tint.G > 100);
        _base.PlayNotClear("hit", false);
        // No frame runs between the hit and this check, so the restart must set the tint at once.
        Assert.Equal(new Color(255, 0, 0, 255), _sprite.Tint);
        Host.RunFor(0.6f);
        Assert.Equal(Color.White, _sprite.Tint);
    }

    [Fact]
    public void The_collapse_blinks_out_and_brings_out_its_debris_one_by_one()
    {
        var debris = Enumerable.Range(0, 3).Select(i => new SceneObject("debris" + i).Also(o => o.SetActive(false))).ToList();
        _base.ObjectsToActive.AddRange(debris);
        // On this component the call starts the collapse: the first debris appears immediately,
        // the others as time passes.
        _base.ResetAllEvent();
        Assert.True(debris[0].ActiveSelf);
        Assert.False(debris[1].ActiveSelf);
        Host.RunFor(1.5f);
        Assert.All(debris, d => Assert.True(d.ActiveSelf));
        Assert.Equal(0, _sprite.Tint.A);
    }

    [Fact]
    public void Sorting_applies_to_every_sprite()
    {
        var second = new Sprite();
        _base.Sprites.Add(second);
        _base.LayerOrder = 7;
        Assert.Equal((7, 7), (_sprite.SortingOrder, second.SortingOrder));
    }
}
