/*
 * Checks GameRandom for repeatable sequences, correct bounds and an even spread. The statistical
 * tests draw many values from a generator with a fixed seed, so a given implementation passes or
 * fails the same way on each run. They then compare counts or averages with what a uniform spread
 * would give, within a margin. A change to the algorithm changes the draws and can push a result
 * past a margin even if the spread is still fair.
 */
using System.Numerics;
using ToyArmory.Runtime.Services;

namespace ToyArmory.Runtime.Tests.Services;

public class GameRandomTests
{
    private const int Samples = 20_000;

    [Fact]
    public void SameSeedGivesTheSameSequenceAndReseedStartsItAgain()
    {
        // Mixes integer, float and circle draws in turn, so the comparison also covers how the
        // kinds follow one another on one generator.
        static List<float> Draw(GameRandom r) =>
            Enumerable.Range(0, 50).Select(i => i % 3 == 0 ? r.Range(0, 1000) : i % 3 == 1 ? r.Range(-5f, 5f) : r.InsideUnitCircle.X).ToList();

        var a = new GameRandom(17);
        var first = Draw(a);
        Assert.Equal(first, Draw(new GameRandom(17)));
        Assert.NotEqual(first, Draw(new GameRandom(18)));
        // By now the generator has moved on by 50 draws; reseeding must bring it back to the very
        // start.
        a.Reseed(17);
        Assert.Equal(17, a.Seed);
        Assert.Equal(first, Draw(a));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void IntegerRangesCoverEveryValueButTheMaximum(int min, int maxExclusive)
    {
        var random = new GameRandom(5);
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < Samples; i++)
        {
            var v = random.Range(min, maxExclusive);
            counts[v] = counts.GetValueOrDefault(v) + 1;
        }

        // Sorted keys must match the range exactly, so a value never drawn fails as surely as one
        // outside. For 7 and 8 the lone result is 7.
        Assert.Equal(Enumerable.Range(min, maxExclusive - min), counts.Keys.Order());
        var expected = (double)Samples / (maxExclusive - min);
        // With three values each is expected about 6667 times, and 6000 to 7333 is accepted.
        Assert.All(counts.Values, c => Assert.InRange(c, expected * 0.9, expected * 1.1));
    }

    [Fact]
    public void AnEmptyIntegerRangeGivesItsMinimum()
    {
        var random = new GameRandom(1);
        Assert.Equal(4, random.Range(4, 4));
        // A maximum below the minimum is treated like an empty range and does not throw.
        Assert.Equal(4, random.Range(4, 2));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.5f, 12.25f)]
    [InlineData(0.1f, 0.7f)]
    public void FloatRangesStayInsideTheirBoundsAndSpreadEvenly(float min, float max)
    {
        var random = new GameRandom(9);
        var values = Enumerable.Range(0, Samples).Select(_ => random.Range(min, max)).ToList();

        // Unlike the integer range, the upper bound is allowed here.
        Assert.All(values, v => Assert.InRange(v, min, max));
        var width = max - min;
        Assert.InRange(values.Average(), min + width * 0.49, min + width * 0.51);
        // The lowest quarter should hold a quarter of the draws: 4600 to 5400 of 20,000. This
        // catches a lopsided spread whose average happens to be right.
        Assert.InRange(values.Count(v => v < min + width / 4), Samples * 0.23, Samples * 0.27);
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1e6f)]
    [InlineData(5f, -2.2f)]
    [InlineData(16777216f, 16777218f)]
    public void TheEndsOfTheUnitValueMapExactlyOntoBothBounds(float min, float max)
    {
        // Compared without tolerance, because rounding in min + (max - min) can miss max when the
        // sizes differ widely. The cases include a descending pair and two neighbouring floats,
        // 16777216 and 16777218.
        Assert.Equal(min, GameRandom.Lerp(min, max, 0f));
        Assert.Equal(max, GameRandom.Lerp(min, max, 1f));
    }

    [Fact]
    public void ValueIsBetweenZeroAndOne()
    {
        var random = new GameRandom(3);
        var values = Enumerable.Range(0, Samples).Select(_ => random.Value).ToList();
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(values.Average(), 0.49, 0.51);
    }

    [Fact]
    public void PointsInsideTheUnitCircleFillItsArea()
    {
        var random = new GameRandom(11);
        var points = Enumerable.Range(0, Samples).Select(_ => random.InsideUnitCircle).ToList();

        Assert.All(points, p => Assert.True(p.Length() <= 1f, $"{p} is outside"));
        // Uniform over the area: half of the points lie beyond radius sqrt(1/2).
        Assert.InRange(points.Count(p => p.LengthSquared() > 0.5f), Samples * 0.47, Samples * 0.53);
        Assert.InRange(points.Average(p => p.X), -0.02, 0.02);
        Assert.InRange(points.Average(p => p.Y), -0.02, 0.02);
        // A point with both coordinates negative shows that the draws are not confined to the
        // positive quarter.
        Assert.Contains(points, p => p.X < 0 && p.Y < 0);
    }

    [Fact]
    public void PointsOnTheUnitCircleHaveLengthOne()
    {
        var random = new GameRandom(2);
        var points = Enumerable.Range(0, 1000).Select(_ => random.OnUnitCircle).ToList();
        Assert.All(points, p => Assert.Equal(1f, p.Length(), 4));
        // The margin is wider than for the area test because 1000 points average out less well
        // than 20,000.
        Assert.InRange(points.Average(p => p.Y), -0.08, 0.08);
    }
}
