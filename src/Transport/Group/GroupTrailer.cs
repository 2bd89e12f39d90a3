namespace LastBasement.Transport.Group;

/// <summary>The last byte of a group-transfer datagram: group number × 16 + index × 2, plus 1 on the stream's last datagram.</summary>
internal static class GroupTrailer
{
    public const int GroupNumbers = 16;

    public static byte Encode(int group, int index, bool last) => (byte)(group * 16 + index * 2 + (last ? 1 : 0));

    public static int Group(byte trailer) => trailer >> 4;

    public static int Index(byte trailer) => (trailer >> 1) & 7;

    public static bool IsLast(byte trailer) => (trailer & 1) != 0;

    public static int Next(int group) => (group + 1) % GroupNumbers;
}
