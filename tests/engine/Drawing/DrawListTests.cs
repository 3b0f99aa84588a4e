/*
 * Checks the order in which a draw list hands out its items after Sort, with each item's Clip
 * serving as an id to follow it by.
 */
using System.Linq;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class DrawListTests
{
    [Fact]
    public void SortingPutsEveryItemInKeyOrderFrameAfterFramePastTheFirstCapacity()
    {
        var list = new DrawList();
        var texture = new Texture(1, 1, "t");
        const int count = 1500;
        // Two frames, so the buffers swapped by the first sort serve the second.
        for (var frame = 0; frame < 2; frame++)
        {
            list.Clear();
            for (var i = count - 1; i >= 0; i--)
            {
                // The last part of the key is unique, so no two keys are equal and the strict
                // comparison below can hold. Items go in from the highest id down.
                list.Add(new DrawItem { Texture = texture, Key = new SortKey(i % 4, i % 3, 0, -i, i), Clip = i });
            }
            list.Sort();

            var items = list.Items.ToArray();
            Assert.Equal(count, items.Length);
            Assert.All(items.Zip(items.Skip(1)), pair => Assert.True(pair.First.Key.CompareTo(pair.Second.Key) < 0));
            // Every id must be there once, so the sort neither loses nor repeats an item.
            Assert.Equal(Enumerable.Range(0, count), items.Select(static item => item.Clip).Order());
        }
    }

    [Fact]
    public void ItemsWithEqualKeysKeepTheOrderTheyWereAddedIn()
    {
        var list = new DrawList();
        var texture = new Texture(1, 1, "t");
        // Enough items that the sort partitions them rather than inserting one by one.
        var added = Enumerable.Range(0, 40).Select(static i => (i * 17) % 40).ToArray();
        // 17 and 40 share no factor, so the ids are 0 to 39 each once in a mixed order: 0, 17, 34,
        // 11 and so on. Their parity gives just two different keys.
        foreach (var id in added)
        {
            list.Add(new DrawItem { Texture = texture, Key = new SortKey(0, id % 2, 0, 0, 0), Clip = id });
        }
        list.Sort();
        Assert.Equal(added.Where(static id => id % 2 == 0).Concat(added.Where(static id => id % 2 == 1)), list.Items.ToArray().Select(static item => item.Clip));
    }
}
