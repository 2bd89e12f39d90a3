using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Popups;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// A battle popup over the engine's popup template on the same object. Numbers shown in a row at one spot step
/// through a few fixed offsets, sideways and in height, so that a flurry of hits stays readable instead of piling up.
/// </summary>
public sealed class PopupView : Behaviour, IFloatingPopup
{
    private static readonly Vector3[] Offsets = [new(0f, 0f, 0f), new(0.4f, 0.3f, 0f), new(-0.4f, 0.15f, 0f), new(0.2f, 0.55f, 0f), new(-0.2f, 0.42f, 0f)];
    private int _next;

    public void Show(Vector3 position, string? text)
    {
        var template = GetComponent<PopupTemplate>()!;
        var at = position + Offsets[_next];
        _next = (_next + 1) % Offsets.Length;
        if (text is null)
        {
            template.Spawn(at);
        }
        else
        {
            template.Spawn(at, text);
        }
    }
}
