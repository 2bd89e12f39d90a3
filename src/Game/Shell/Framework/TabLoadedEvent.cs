using LastBasement.Engine.Navigation;

namespace LastBasement.Game.Shell.Framework;

/// <summary>A tab's sheet has loaded: its index, the id the container knows it by, and the sheet.</summary>
public readonly record struct TabLoadedEvent(int Index, string SheetId, Sheet Sheet);
