namespace LastBasement.Engine.UiScript;

/// <summary>A script line that cannot be read: an unknown step or malformed arguments.</summary>
public sealed class UiScriptSyntaxException(string message) : Exception(message);
