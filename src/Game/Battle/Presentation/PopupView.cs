using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Popups;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// A battle popup over the engine's popup template on the same object. Numbers shown in a row at one spot step
/// sideways through a few fixed offsets, so that a flurry of hits stays readable instead of piling up.
/// </summary>
public sealed class PopupView : Behaviour, IFloatingPopup
{
    private static readonly float[] Offsets = [0f, 0.32f, -0.32f, 0.16f, -0.16f];
    private int _next;

    public void Show(Vector3 position, string? text)
    {
        var template = GetComponent<PopupTemplate>()!;
        var at = position + new Vector3(Offsets[_next], 0f, 0f);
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
