namespace LastBasement.Game.Core.Services.Utility;

/// <summary>An empty holder kept alive across scene loads; it has no operations of its own.</summary>
public sealed class Systems : SingletonPersistent<Systems>
{
}
