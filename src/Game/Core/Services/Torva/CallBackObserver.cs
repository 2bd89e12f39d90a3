namespace LastBasement.Game.Core.Services.Torva;

/// <summary>A bus listener: one untyped payload, or none. Equal when bound to the same object and method.</summary>
public delegate void CallBackObserver(object? data);
