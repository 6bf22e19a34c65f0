/*
 * Checks small helpers against fixed inputs: list lookups past the end, shuffling, filtered
 * replacement, dictionary fusing, printing, enum order, integer parsing and an observable
 * property. The tests share only the Unsorted enum, so they can run in any order. Inputs stay tiny
 * so that the whole expected result can be written out in the assertion.
 */
using Tarvex.Tools.Class;
using Tarvex.Tools.Extensions;

namespace Tarvex.Core.Tests;

public sealed class HelperTests
{
    private enum Unsorted
    {
        /// <summary>
        /// The larger number is declared first, so sorting by value would return Low before High
        /// and fail the order test.
        /// </summary>
        High = 5,
        Low = 1,
    }

    [Fact]
    public void Indexes_beyond_a_list_clamp_loop_or_walk_back()
    {
        List<char> list = ['a', 'b', 'c'];
        // Indexes 0 to 7 over three elements run past the end from index 3 on. Ping-pong gives an
        // end element twice when it turns: a b c, c b a, a b.
        string Walk(Func<int, char> pick) => string.Concat(Enumerable.Range(0, 8).Select(pick));

        Assert.Equal("abcccccc", Walk(list.ClampElement));
        Assert.Equal("abcabcab", Walk(list.LoopElement));
        Assert.Equal("abccbaab", Walk(list.PingPongElement));
    }

    [Fact]
    public void Shuffling_reaches_every_order_and_leaves_the_source_alone()
    {
        List<char> list = ['a', 'b', 'c'];
        var random = new RandomSource(1);

        // One generator is carried through a hundred shuffles, so the draws differ from each other
        // while the seed keeps the whole run repeatable.
        HashSet<string> orders = [.. Enumerable.Range(0, 100).Select(_ => string.Concat(list.Shuffled(random)))];

        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Order());
        Assert.Equal("abc", string.Concat(list));
    }

    /// <summary>
    /// The filter also matches the new 'n'. Both 'a's go, "b" stays, and exactly two 'n's are
    /// appended, so an appended element must not count as another match.
    /// </summary>
    [Fact]
    public void Replacing_appends_one_new_element_for_each_match() =>
        Assert.Equal("bnn", string.Concat("aba".ToList().ReplaceFilter('n', letter => letter is 'a' or 'n')));

    [Fact]
    public void The_first_value_of_a_key_wins_unless_replacing_is_asked_for()
    {
        Dictionary<string, int> first = new() { ["a"] = 1 }, second = new() { ["a"] = 2, ["b"] = 3 };

        Assert.Equal([1, 3], new[] { first, second }.Fuse().Values.ToArray());
        first.Add(second, replace: false);
        Assert.Equal([1, 3], first.Values.ToArray());
        first.Add(second, replace: true);
        Assert.Equal([2, 3], first.Values.ToArray());
    }

    [Fact]
    public void Collections_print_in_their_fixed_forms()
    {
        Assert.Equal("[2]:\n\t1,\n\t0.5", new[] { 1, 0.5 }.GetString());
        Assert.Equal("Directory<String, Int32> :\nKey : a - Value : 1", new Dictionary<string, int> { ["a"] = 1 }.GetString());
    }

    [Fact]
    public void Enum_values_come_in_the_order_they_are_declared() =>
        Assert.Equal([Unsorted.High, Unsorted.Low], EnumUtils.GetValues<Unsorted>());

    /// <summary>
    /// Overflow still counts as parsed and yields the nearest int limit; text that is no number
    /// returns false and leaves 0.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData("99999999999", true, int.MaxValue)]
    [InlineData("-99999999999", true, int.MinValue)]
    [InlineData("abc", false, 0)]
    public void Parsing_clamps_an_overflow_and_refuses_nonsense(string text, bool parses, int expected) =>
        Assert.Equal((parses, expected), (text.TryParse(out int number), number));

    [Fact]
    public void An_observer_hears_of_every_write_before_it_takes_effect()
    {
        var property = new ObservableProperty<int>(1);
        List<(int, int, int)> heard = [];
        // Reading the property inside the handler shows the value still stored. Writing 2 over 1
        // therefore records (1, 2, 1), and writing 2 again still raises the event, with (2, 2, 2).
        property.OnValueChanged += (previous, current) => heard.Add((previous, current, property));

        property.Value = 2;
        property.Value = 2;

        Assert.Equal([(1, 2, 1), (2, 2, 2)], heard);
    }
}
