namespace LastBasement.Engine.Animation;

/// <summary>
/// A bone of a rig and its setup pose. In the rig file:
/// <c>{ "name": "arm", "parent": "body", "x": 0.2, "y": 0.9, "rotation": -30, "scaleX": 1, "scaleY": 1, "length": 0.5 }</c>.
/// Positions are in world units relative to the parent bone, y up; rotation is in degrees, counter-clockwise.
/// A parent must be listed before its children; bones without a parent hang from the skeleton's origin.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, float x, float y, float rotation, float scaleX, float scaleY, float length)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
        Length = length;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; }
    public float Y { get; }
    public float Rotation { get; }
    public float ScaleX { get; }
    public float ScaleY { get; }

    /// <summary>The bone's reach along its local x axis; informative (tools, debug drawing).</summary>
    public float Length { get; }
}
