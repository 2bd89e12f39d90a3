namespace LastBasement.Engine.Effects.Particles;

/// <summary>A closed range a particle draws one value from; equal ends give a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Lerp(float t) => Min + (Max - Min) * t;
}
