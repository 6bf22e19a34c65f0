/*
 * Tests the two ways of drawing random items: Shuffler, a bag that deals its items in cycles, and
 * WeightedRandomizer, which picks by weight. Both take a generator, and fixed seeds make the
 * outcomes repeatable. Some draws pass none, where the result does not depend on chance.
 */
using Tarvex.Tools.Extensions;

namespace Tarvex.Core.Tests;

public sealed class RandomSelectionTests
{
    [Fact]
    public void Each_cycle_of_a_bag_holds_every_item_but_the_one_that_ended_the_last()
    {
        var bag = new Shuffler<int>([0, 1, 2, 3], new RandomSource(3));
        int[] expected = [0, 1, 2, 3];

        for (int i = 0; i < 20; i++)
        {
            // Enumerating the bag draws one cycle. The first holds four items; if it ends in 2,
            // the next holds 0, 1 and 3, so no item comes twice in a row across the border.
            List<int> cycle = [.. bag];
            Assert.Equal(expected, cycle.Order());
            expected = [.. bag.GetAllPossibleValues().Except([cycle[^1]])];
        }
    }

    [Fact]
    public void The_generator_of_a_draw_decides_it_whatever_the_bag_has()
    {
        static int[] Draws(int bagSeed)
        {
            var bag = new Shuffler<int>(Enumerable.Range(0, 9), new RandomSource(bagSeed));
            // Only the bags' own seeds differ. Equal draws show that the generator passed to
            // GetNext decides alone, even when twenty draws over nine items force the bag to
            // refill.
            var level = new RandomSource(42);
            return [.. Enumerable.Range(0, 20).Select(_ => bag.GetNext(level))];
        }

        Assert.Equal(Draws(1), Draws(2));
    }

    [Fact]
    public void A_guest_item_comes_once_and_a_lone_item_forever()
    {
        var bag = new Shuffler<char>(['A']);
        // An item added by AddRange is dealt once and does not return in later cycles, which
        // leaves 'A' to repeat alone.
        bag.AddRange(['D']);

        Assert.Equal("DAAA", string.Concat(Enumerable.Range(0, 4).Select(_ => bag.GetNext())));
    }

    [Fact]
    public void Items_are_picked_in_proportion_to_their_weights()
    {
        // Weights need not add up to 1. Here 'a' has 1 of 4, so about 1000 of 4000 picks, and a
        // weight of 0 is never picked. Normalize divides by the sum, giving 0.25, 0 and 0.75.
        var picker = new WeightedRandomizer<char> { { 1, 'a' }, { 0, 'x' }, { 3, 'b' } };
        var random = new RandomSource(5);

        char[] picks = [.. Enumerable.Range(0, 4000).Select(_ => picker.RandomElement(random))];
        picker.Normalize();

        Assert.InRange(picks.Count(pick => pick == 'a'), 900, 1100);
        Assert.DoesNotContain('x', picks);
        Assert.Equal([0.25, 0, 0.75], picker.Select(entry => entry.Weight));
    }

    [Fact]
    public void Drawing_from_nothing_fails()
    {
        Assert.Equal("List of elements is empty !", Assert.Throws<ArgumentException>(() => new Shuffler<int>().GetNext()).Message);
        Assert.Throws<InvalidOperationException>(() => new WeightedRandomizer<int>().RandomElement());
    }
}
