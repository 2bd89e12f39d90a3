namespace LastBasement.Engine.Animation;

/// <summary>What a bone timeline drives; each adds to (rotate, translate) or multiplies (scale) the setup pose.</summary>
public enum BoneProperty
{
    Rotate,
    Translate,
    Scale,
}
