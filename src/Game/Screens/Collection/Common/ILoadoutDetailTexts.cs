using R3;

namespace LastBasement.Game.Screens.Collection.Common;

/// <summary>The picked loadout's picture and texts, which the combine page and the loadout detail page both show.</summary>
public interface ILoadoutDetailTexts
{
    ReactiveProperty<string?> Name { get; }

    ReactiveProperty<string?> Cost { get; }

    ReactiveProperty<string?> Cooldown { get; }

    ReactiveProperty<string?> Mechanic { get; }

    ReactiveProperty<string?> Result { get; }

    ReactiveProperty<string?> LoadoutResourceKey { get; }
}
