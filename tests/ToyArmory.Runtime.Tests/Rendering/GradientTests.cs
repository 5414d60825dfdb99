/*
 * Evaluates colour gradients between their keys, beyond them, in fixed mode and without keys.
 * Colour and alpha keys are separate lists, each blended on its own and then joined in one colour.
 */
namespace ToyArmory.Runtime.Tests.Rendering;

public class GradientTests
{
    /// <summary>
    /// The colour keys are given last first, so evaluation must not rely on the order passed in.
    /// </summary>
    private static Gradient RedToBlueFadingOut() => new(
        [new GradientColorKey(Color.Blue, 1f), new GradientColorKey(Color.Red, 0f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 0.5f)]);

    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.75f, 0f, 0.25f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0f)]
    [InlineData(0.75f, 0.25f, 0f, 0.75f, 0f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)]
    public void BlendsKeysLinearlyAndHoldsTheEnds(float t, float r, float g, float b, float a)
    {
        // At 0.25 the colour is a quarter of the way to blue, but alpha is already halfway to its
        // key at 0.5.
        var c = RedToBlueFadingOut().Evaluate(t);
        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(b, c.B, 4);
        Assert.Equal(a, c.A, 4);
    }

    [Fact]
    public void KeysInsideTheRangeHoldTheirColourOutsideThem()
    {
        var g = new Gradient([new GradientColorKey(Color.Green, 0.4f), new GradientColorKey(Color.Red, 0.6f)], []);
        Assert.Equal(Color.Green, g.Evaluate(0.1f));
        Assert.Equal(Color.Red, g.Evaluate(0.9f));
        Assert.Equal(0.5f, g.Evaluate(0.5f).G, 4);
        // An empty alpha list means opaque.
        Assert.Equal(1f, g.Evaluate(0.5f).A);
    }

    [Fact]
    public void FixedModeJumpsToTheNextKeyAndNoKeysGiveWhite()
    {
        var g = Gradient.FromColors(Color.Red, Color.Green, Color.Blue);
        g.Mode = GradientMode.Fixed;
        // FromColors spaces three colours at 0, 0.5 and 1, so 0.3 takes the key at 0.5.
        Assert.Equal(Color.Green, g.Evaluate(0.3f));
        Assert.Equal(Color.Blue, g.Evaluate(0.51f));
        Assert.Equal(Color.White, new Gradient().Evaluate(0.5f));
    }
}
