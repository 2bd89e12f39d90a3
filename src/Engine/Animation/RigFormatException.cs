namespace LastBasement.Engine.Animation;

/// <summary>A rig file that cannot be used; the message names the rig and the offending entry.</summary>
public sealed class RigFormatException(string message, Exception? inner = null) : Exception(message, inner);
