namespace LastBasement.Engine.Animation;

/// <summary>How a keyframe moves towards the next one; named in the rig file as "linear", "stepped", "quadInOut", ...</summary>
public enum Easing
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,

    /// <summary>Pulls back a little before leaving.</summary>
    BackIn,

    /// <summary>Overshoots a little before settling.</summary>
    BackOut,
}
