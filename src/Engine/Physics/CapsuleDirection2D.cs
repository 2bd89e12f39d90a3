namespace LastBasement.Engine.Physics;

/// <summary>The axis a capsule is stretched along, before rotation.</summary>
public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}
