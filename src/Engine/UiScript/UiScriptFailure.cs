namespace LastBasement.Engine.UiScript;

/// <summary>Thrown by a step that cannot complete; the runner reports the message as the reason.</summary>
public sealed class UiScriptFailure(string reason) : Exception(reason);
