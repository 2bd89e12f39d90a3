using System.Numerics;

namespace LastBasement.Game.Battle.Components;

/// <summary>A floating-number template: each call spawns one rising, fading popup at a world position.</summary>
public interface IFloatingPopup
{
    /// <summary>Shows <paramref name="text"/>, or the template's own text when none is given.</summary>
    void Show(Vector3 position, string? text);
}
