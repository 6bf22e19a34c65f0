/*
 * Checks that an event tolerates changes to its listeners during a raise, and that a dictionary
 * survives being stored as two lists.
 */
using Tarvex.Host.Events;

namespace Tarvex.Host.Tests;

public sealed class EventTests
{
    [Fact]
    public void A_listener_removed_during_a_raise_is_gone_from_the_next_one()
    {
        var raised = new EngineEvent<int>();
        List<int> heard = [];
        raised.AddListener(_ => raised.RemoveListener(heard.Add));
        raised.AddListener(heard.Add);

        raised.Invoke(1);
        raised.Invoke(2);

        // The removed listener still hears the 1, since the raise under way includes it.
        Assert.Equal([1], heard);
    }

    [Fact]
    public void A_dictionary_is_rebuilt_from_its_lists_only_when_they_pair_up()
    {
        var map = new TwoListDictionary<string, int> { ["b"] = 1, ["a"] = 2 };
        map.BeforeSaving();
        map["unsaved"] = 3;

        map.AfterLoading();
        Assert.Equal(["b", "a"], map.Keys.ToArray());

        // One value cannot pair with two keys, so the contents stay.
        map.StoredValues = [9];
        map.AfterLoading();
        Assert.Equal([1, 2], map.Values.ToArray());
    }
}
