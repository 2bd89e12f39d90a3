using System.Numerics;
using LastBasement.Engine;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;
using LastBasement.Game.Battle.Skills;
using LastBasement.Game.Battle.Units;
using LastBasement.Game.Core.Art;

namespace LastBasement.Game.Battle.Presentation;

/// <summary>
/// Lamp-lit pips over a unit whose passive skill shows only as a buff: one per row's worth of that buff in the
/// unit's stat receiver (Draco's stacks, Caroline's enemies in reach), up to five; presentation only.
/// </summary>
public sealed class PassiveSkillCue : Behaviour
{
    public const int MaxPips = 5;
    private const float Spacing = 0.24f;

    private readonly ShapeRenderer[] pips = new ShapeRenderer[MaxPips];
    private Unit? unit;
    private IPassiveStatCue? skill;

    /// <summary>Puts the cue on a unit template, its pips just above the health bar.</summary>
    public static SceneObject On(SceneObject body)
    {
        body.AddComponent<PassiveSkillCue>().Build(new Vector3(0f, UnitTemplates.BarHeight + 0.2f, 0f));
        return body;
    }

    /// <summary>The pips in a row centred over the point.</summary>
    public void Build(Vector3 over)
    {
        for (var i = 0; i < MaxPips; i++)
        {
            var pip = new SceneObject("cue_pip", Transform);
            pip.Transform.LocalPosition = over + new Vector3((i - (MaxPips - 1) / 2f) * Spacing, 0f, 0f);
            var look = pip.AddComponent<ShapeRenderer>();
            look.Shape = ShapeDraw.Circle(Vector2.Zero, 0.09f, ArtPalette.Lamp).WithOutline(ArtPalette.Ink, 0.03f);
            look.SortingOrder = 510;
            look.Enabled = false;
            pips[i] = look;
        }
    }

    /// <summary>How many pips the unit's buff is worth now.</summary>
    public int Count()
    {
        unit ??= GetComponent<Unit>();
        skill ??= GetComponent<IPassiveStatCue>();
        if (skill?.CueRow is not { value: > 0f } row || unit?.StatModifierInfo is not { } receiver || unit.CurrentState == UnitState.DIE)
        {
            return 0;
        }
        var worth = 0f;
        foreach (var entry in receiver.currentModifierInfos)
        {
            if (entry.id == row.id)
            {
                worth += entry.value / row.value;
            }
        }
        return Math.Clamp((int)MathF.Round(worth), 0, MaxPips);
    }

    protected override void LateUpdate()
    {
        var count = Count();
        for (var i = 0; i < MaxPips; i++)
        {
            if (pips[i] is { } pip)
            {
                pip.Enabled = i < count;
            }
        }
    }
}
