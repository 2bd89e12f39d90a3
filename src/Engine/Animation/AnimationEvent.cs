namespace LastBasement.Engine.Animation;

/// <summary>A named moment of an animation, e.g. <c>{ "time": 0.35, "name": "attack" }</c>.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
