namespace LastBasement.Engine.Tweening;

/// <summary>The arithmetic a value tween needs on its value type.</summary>
public interface ITweenMath<T>
{
    T Add(T a, T b);

    T Subtract(T a, T b);

    T Scale(T value, float factor);
}
