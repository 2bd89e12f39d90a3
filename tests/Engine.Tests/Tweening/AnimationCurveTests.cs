/*
 * Checks keyframe curves against values worked out by hand from cubic Hermite interpolation. The
 * shared curves are static and only read; the theory data refers to them by name, and Named turns
 * that name back into the curve. The remaining tests build small curves of their own for the
 * degenerate and helper cases.
 */
using LastBasement.Engine.Curves;

namespace LastBasement.Engine.Tests.Tweening;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Keys without tangents are flat at both ends, giving 3t² - 2t³: at 0.25 that is 0.1875 -
    /// 0.03125 = 0.15625.
    /// </summary>
    private static readonly AnimationCurve Flat = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    /// <summary>
    /// Tangents are scaled by the segment length of 2, so slopes 2 and -2 act as 4 and -4. At the
    /// middle this gives 4 * 0.125 + 4 * 0.125 = 1.
    /// </summary>
    private static readonly AnimationCurve Hump = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 0f, -2f, 0f));
    private static readonly AnimationCurve Line = AnimationCurve.Linear(0f, 0f, 2f, 4f);
    /// <summary>
    /// An infinite tangent holds the left value up to the next key: still 1 at 0.99, then 5 at
    /// exactly 1.
    /// </summary>
    private static readonly AnimationCurve Step = new(
        new Keyframe(0f, 1f, 0f, float.PositiveInfinity),
        new Keyframe(1f, 5f, float.PositiveInfinity, 0f));
    private static readonly AnimationCurve ThreeKeys = new(
        new Keyframe(2f, 3f), new Keyframe(0f, 1f), new Keyframe(1f, 2f));

    public static TheoryData<string, float, float> Cases() => new()
    {
        { nameof(Flat), 0.5f, 0.5f },
        { nameof(Flat), 0.25f, 0.15625f },
        { nameof(Hump), 1f, 1f },
        { nameof(Hump), 0.5f, 0.75f },
        { nameof(Line), 0.5f, 1f },
        { nameof(Line), 1.5f, 3f },
        { nameof(Step), 0.99f, 1f },
        { nameof(Step), 1f, 5f },
        { nameof(ThreeKeys), 1f, 2f },
        { nameof(ThreeKeys), 1.5f, 2.5f },
        { nameof(ThreeKeys), -1f, 1f },
        { nameof(ThreeKeys), 9f, 3f },
        { nameof(Line), -3f, 0f },
        { nameof(Line), 2.5f, 4f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluates_hermite_segments_and_clamps_outside_the_keys(string curve, float time, float expected)
    {
        Assert.Equal(expected, Named(curve).Evaluate(time), 0.0001f);
    }

    [Fact]
    public void Length_is_the_last_key_time_whatever_the_key_order()
    {
        Assert.Equal(2f, ThreeKeys.Length);
        Assert.Equal([0f, 1f, 2f], ThreeKeys.Keys.Select(k => k.Time));
    }

    [Fact]
    public void A_curve_without_keys_evaluates_to_0_and_has_no_length()
    {
        var empty = new AnimationCurve();

        Assert.Empty(empty.Keys);
        Assert.Equal(0f, empty.Length);
        Assert.Equal(0f, empty.Evaluate(0.5f));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void A_single_key_holds_its_value_everywhere(float time)
    {
        // The slope of 3 must not extrapolate on either side of the lone key.
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f, 3f, 3f)).Evaluate(time));
    }

    [Fact]
    public void Constant_and_ease_in_out_helpers()
    {
        Assert.Equal(2f, AnimationCurve.Constant(0f, 1f, 2f).Evaluate(0.3f));
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 10f);
        Assert.Equal(5f, ease.Evaluate(0.5f), 0.0001f);
        Assert.True(ease.Evaluate(0.1f) < 1f);
    }

    /// <summary>
    /// Unknown names fall through to ThreeKeys, so a new curve needs its own arm here.
    /// </summary>
    private static AnimationCurve Named(string name) => name switch
    {
        nameof(Flat) => Flat,
        nameof(Hump) => Hump,
        nameof(Line) => Line,
        nameof(Step) => Step,
        _ => ThreeKeys,
    };
}
