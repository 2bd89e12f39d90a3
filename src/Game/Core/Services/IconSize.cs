/*
 * Names three icon sizes in ascending order; an unset value is Small.
 */
namespace LastBasement.Game.Core.Services;

public enum IconSize
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
