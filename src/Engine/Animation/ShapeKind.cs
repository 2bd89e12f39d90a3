namespace LastBasement.Engine.Animation;

/// <summary>The shape an attachment draws; the rig file names it in camel case ("roundedBox").</summary>
public enum ShapeKind
{
    Circle,
    RoundedBox,
    Capsule,
    Polygon,
    Line,
}
