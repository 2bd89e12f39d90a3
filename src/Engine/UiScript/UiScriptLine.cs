namespace LastBasement.Engine.UiScript;

/// <summary>A parsed step: its number from 1, the text it was written as, and what it does.</summary>
public sealed record UiScriptLine(int Number, string Text, IUiScriptStep Step);
