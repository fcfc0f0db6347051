/*
 * Checks that the memory store returns the last integer written, including negative and largest
 * values.
 */
using Saporia.Engine.Storage;
using Xunit;

namespace Saporia.Engine.Tests.Storage;

public class MemorySettingsStoreTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_count_reads_back_as_stored_and_overwrites_the_last(int value)
    {
        var store = new MemorySettingsStore();
        store.SetInt("LVL0Cookerraw", 7);
        store.SetInt("LVL0Cookerraw", value);
        Assert.Equal(value, store.GetInt("LVL0Cookerraw", 99));
        // Reading an integer key as a float gives the default.
        Assert.Equal(99f, store.GetFloat("LVL0Cookerraw", 99f));
    }
}
