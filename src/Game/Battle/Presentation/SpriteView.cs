/*
 * Lets battle code tint and sort a sprite through ISpriteView by passing each property straight to
 * the SpriteRenderer on the same object.
 */
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>The battle's view of the sprite renderer on the same object.</summary>
public sealed class SpriteView : Behaviour, ISpriteView
{
    private SpriteRenderer? _renderer;

    /// <summary>
    /// Looked up on first use and then kept; if it is missing the access throws with the object's
    /// name and stores nothing, so the next one searches again.
    /// </summary>
    private SpriteRenderer Renderer => _renderer ??= GetComponent<SpriteRenderer>()
        ?? throw new InvalidOperationException($"{SceneObject.Name}: a sprite view needs a SpriteRenderer.");

    public Color Tint
    {
        get => Renderer.Color;
        set => Renderer.Color = value;
    }

    public string SortingLayer
    {
        get => Renderer.SortingLayerName;
        set => Renderer.SortingLayerName = value;
    }

    public int SortingOrder
    {
        get => Renderer.SortingOrder;
        set => Renderer.SortingOrder = value;
    }
}
