using CatCards.Fish;

namespace CatCards.Tests.Fish;

public class RandomRangeTests
{
    // Answers every draw with the lowest or the highest value the generator may give.
    sealed class Extreme(bool high) : Random
    {
        public override int Next(int maxValue) => high ? maxValue - 1 : 0;
    }

    [Theory]
    [InlineData(false, -20f)]
    [InlineData(true, 20f)]
    public void Both_ends_of_a_range_can_be_drawn(bool high, float expected)
    {
        Assert.Equal(expected, new Extreme(high).Range(-20f, 20f));
    }
}
