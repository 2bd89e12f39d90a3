using LastBasement.Engine.Audio;

namespace LastBasement.Game.Core.Services.Audio;

/// <summary>A clip with its name, as older scene data listed them.</summary>
public sealed record AudioObject(string audioName, AudioClip clip);
