/*
 * Checks the maths helpers against worked values: angles, wrapping, rounding, smoothing, seeded
 * random numbers, noise and matrix inversion. No host is needed, since the functions are called
 * directly and the random sources get explicit seeds. Most float results are compared to a few
 * decimals or within a tolerance.
 */
namespace Redline.Engine.Tests.Core;

public class MathTests
{
    /// <summary>
    /// From 10 to 350 the raw difference is 340, and the shorter way is -20. A half turn comes out
    /// as +180, and whole turns drop out: -720 to 90 is 810, which is 2 × 360 + 90.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    public void DeltaAngleIsTheShortestSignedTurn(float current, float target, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(current, target), 3);

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(2.6f, 3f)]
    public void RoundSendsHalvesToTheEvenNeighbour(float value, float expected) => Assert.Equal(expected, Mathf.Round(value));

    /// <summary>
    /// Negative input wraps upwards, so -1 in a length of 5 gives 4. A multiple of the length gives
    /// 0, never the length itself.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(10f, 5f, 0f)]
    public void RepeatWrapsIntoTheLength(float t, float length, float expected) => Assert.Equal(expected, Mathf.Repeat(t, length), 4);

    /// <summary>
    /// With length 3, an input of 4 is one past the turning point and gives 3 - 1 = 2; 6 is a full
    /// trip there and back.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 1f)]
    [InlineData(4f, 3f, 2f)]
    [InlineData(6f, 3f, 0f)]
    public void PingPongBouncesBetweenZeroAndLength(float t, float length, float expected) => Assert.Equal(expected, Mathf.PingPong(t, length), 4);

    /// <summary>
    /// The short way from 350 to 20 is +30, so halfway is 350 + 15. The result is not wrapped back
    /// to 5.
    /// </summary>
    [Fact]
    public void LerpAngleTakesTheShortWayAround() => Assert.Equal(365f, Mathf.LerpAngle(350f, 20f, 0.5f), 3);

    [Fact]
    public void SmoothDampReachesTheTargetWithoutOvershoot()
    {
        float value = 0f, velocity = 0f;
        float max = 0f;
        // 300 steps of 0.02 s make 6 s, twenty times the smoothing time. The running maximum
        // catches an overshoot at any step, not just the last.
        for (int i = 0; i < 300; i++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, float.PositiveInfinity, 0.02f);
            max = Mathf.Max(max, value);
        }
        Assert.Equal(10f, value, 2);
        Assert.True(max <= 10f + 1e-4f);
    }

    [Fact]
    public void IntegerRangeNeverReturnsTheUpperEndAndCoversTheRest()
    {
        var source = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(source.Range(1, 4));
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, seen);
        // An empty range has no value below its upper end, so the lower bound is returned.
        Assert.Equal(5, source.Range(5, 5));
    }

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.value, b.value);
        Assert.NotEqual(new RandomSource(1).value, new RandomSource(2).value);
    }

    [Fact]
    public void PerlinNoiseStaysInZeroToOneAndIsSmooth()
    {
        float min = 1f, max = 0f;
        for (int i = 0; i < 5000; i++)
        {
            float x = i * 0.137f, y = i * 0.071f;
            float n = Mathf.PerlinNoise(x, y);
            min = Mathf.Min(min, n);
            max = Mathf.Max(max, n);
            Assert.True(Mathf.Abs(n - Mathf.PerlinNoise(x + 0.001f, y)) < 0.01f);
        }
        // The samples must also come near both ends, so a function that returned a constant would
        // fail.
        Assert.InRange(min, 0f, 0.3f);
        Assert.InRange(max, 0.7f, 1f);
    }

    [Fact]
    public void MatrixInverseUndoesTrs()
    {
        // The unequal scale matters: with rotation alone, a transpose would pass for an inverse.
        Matrix4x4 m = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), Quaternion.Euler(10f, 70f, -30f), new Vector3(2f, 1f, 0.5f));
        Vector3 p = new(4f, -5f, 6f);
        Vector3 back = m.inverse.MultiplyPoint3x4(m.MultiplyPoint3x4(p));
        Assert.True((back - p).magnitude < 1e-3f);
    }
}
