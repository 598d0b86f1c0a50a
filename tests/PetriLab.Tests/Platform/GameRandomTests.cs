/*
 * Checks the seeded random generator: equal seeds repeat, Range keeps to its bounds, and Derive
 * gives a separate stream. Draws lists the first values of a new generator, and the tests use it
 * as the reference sequence for a seed.
 */
using PetriLab.Engine;

namespace PetriLab.Tests.Platform;

public class GameRandomTests
{
    private static int[] Draws(ulong seed, int count)
    {
        var random = new GameRandom(seed);
        return Enumerable.Range(0, count).Select(_ => random.Range(0, 1000)).ToArray();
    }

    [Fact]
    public void The_same_seed_repeats_the_sequence_and_another_seed_does_not()
    {
        Assert.Equal(Draws(42, 500), Draws(42, 500));
        Assert.NotEqual(Draws(42, 500), Draws(43, 500));
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(-3, 4)]
    [InlineData(10, 11)]
    [InlineData(0, 2)]
    public void Range_stays_in_bounds_and_reaches_every_value(int min, int max)
    {
        // The seed is fixed, so the 5000 draws are the same on each run and the test cannot fail
        // by chance.
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // The maximum is exclusive: -3 to 4 allows 4 - (-3) = 7 values, from -3 to 3.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// A maximum equal to or below the minimum is not an error; 5 to 2 gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 2)]
    public void An_empty_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, new GameRandom(1).Range(min, max));
    }

    [Fact]
    public void The_widest_range_stays_in_bounds()
    {
        var random = new GameRandom(9);
        // The span here is 2^32 - 1, too large for an int. The exclusive maximum is the one int
        // outside the range, so it is all there is to check.
        for (int i = 0; i < 1000; i++) Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
    }

    [Fact]
    public void A_derived_stream_follows_from_the_seed_alone_and_never_moves_its_source()
    {
        var source = new GameRandom(42);
        // One draw is taken first, so the source has moved on when the stream is derived, unlike
        // the fresh generator below. Equal derived draws then show that only the seed counts.
        source.Range(0, 1000);
        var derived = source.Derive();
        var derivedDraws = Enumerable.Range(0, 500).Select(_ => derived.Range(0, 1000)).ToArray();
        var rest = Enumerable.Range(0, 499).Select(_ => source.Range(0, 1000)).ToArray();

        // The source goes on with its second value, so neither deriving nor drawing from the
        // derived stream used up any of its numbers.
        Assert.Equal(Draws(42, 500)[1..], rest);
        var fresh = new GameRandom(42).Derive();
        Assert.Equal(derivedDraws, Enumerable.Range(0, 500).Select(_ => fresh.Range(0, 1000)));
        Assert.NotEqual(Draws(42, 500), derivedDraws);
        var other = new GameRandom(43).Derive();
        Assert.NotEqual(derivedDraws, Enumerable.Range(0, 500).Select(_ => other.Range(0, 1000)));
    }
}
