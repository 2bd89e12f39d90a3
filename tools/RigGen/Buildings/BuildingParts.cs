using LastBasement.Tools.RigGen.Format;

namespace LastBasement.Tools.RigGen.Buildings;

/// <summary>Bone and slot names shared by the train and vehicles; "bar" and "blood" are the anchors the game reads.</summary>
internal static class BuildingParts
{
    public const string Root = "root";
    public const string Body = "body";
    public const string Lamp = "lamp";
    public const string WheelBack = "wheel_back";
    public const string WheelFront = "wheel_front";
    public const string Bar = "bar";
    public const string Blood = "blood";

    public const string Normal = "1";
    public const string Damaged = "2";

    /// <summary>Adds a slot on a bone showing a new attachment of the same name.</summary>
    public static void Piece(Rig rig, string bone, string name, Shape shape) => rig.AddSlot(new SlotDef(name, bone, rig.Attach(name, shape)));
}
