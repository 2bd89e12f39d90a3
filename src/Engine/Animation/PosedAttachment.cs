using System.Numerics;

namespace LastBasement.Engine.Animation;

/// <summary>
/// One visible attachment of a posed skeleton, ready to draw: the shape in attachment space, the transform from that
/// space to world space, and the final colours (attachment × slot × skeleton tint). The skeleton's fade is left to the
/// renderer (<see cref="Skeleton.FadeAmount"/>).
/// </summary>
public readonly record struct PosedAttachment(Slot Slot, ShapeAttachment Shape, Matrix3x2 World, Vector4 Fill, Vector4 Outline);
