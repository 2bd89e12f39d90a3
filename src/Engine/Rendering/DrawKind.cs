/*
 * Selects which of the queue's per-kind lists a draw entry's index addresses.
 */
namespace LastBasement.Engine.Rendering;

public enum DrawKind : byte
{
    Sprite,
    Shape,
    Text,
}
