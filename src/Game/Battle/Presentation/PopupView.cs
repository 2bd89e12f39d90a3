using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Effects.Popups;
using LastBasement.Game.Battle.Components;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>A battle popup over the engine's popup template on the same object.</summary>
public sealed class PopupView : Behaviour, IFloatingPopup
{
    public void Show(Vector3 position, string? text)
    {
        var template = GetComponent<PopupTemplate>()!;
        if (text is null)
        {
            template.Spawn(position);
        }
        else
        {
            template.Spawn(position, text);
        }
    }
}
