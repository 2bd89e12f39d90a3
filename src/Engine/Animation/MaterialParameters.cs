namespace LastBasement.Engine.Animation;

/// <summary>Named float parameters for whatever draws a skeleton, e.g. "_FadeAmount" (0 normal, 1 gone).</summary>
public sealed class MaterialParameters
{
    public const string FadeAmount = "_FadeAmount";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The parameter's value, 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    public void Clear() => _floats.Clear();
}
