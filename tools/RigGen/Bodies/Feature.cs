namespace LastBasement.Tools.RigGen.Bodies;

/// <summary>Body changes that set a figure apart from the common build.</summary>
[Flags]
internal enum Feature
{
    None = 0,

    /// <summary>Green-grey skin, glowing eyes, torn clothes.</summary>
    Infected = 1,

    /// <summary>A bloated belly instead of a chest.</summary>
    Bloated = 2,

    /// <summary>A gaping jaw in place of the face.</summary>
    Maw = 4,

    /// <summary>Tendrils growing from the back.</summary>
    Tendrils = 8,

    /// <summary>A motorbike under the figure, shown only while riding.</summary>
    Motorbike = 16,

    /// <summary>A hat slot for the accessory skins ("mu_1", "mu_2").</summary>
    Hat = 32,
}
