/*
 * Checks that the static SettingsStore forwards to whichever store was last passed to Use.
 */
using Freewheel.Platform.Core;
using Freewheel.Platform.Storage;

namespace Freewheel.Platform.Tests.Storage;

public sealed class SettingsStoreTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so each starts from fresh ambient state.
    /// </summary>
    public SettingsStoreTests() => AmbientScope.BeginFresh();

    [Fact]
    public void Calls_go_to_the_store_the_host_chose()
    {
        var first = new KeyValueStore();
        var second = new KeyValueStore();
        SettingsStore.Use(first);
        SettingsStore.SetInt("Currency", 10);

        SettingsStore.Use(second);
        SettingsStore.SetString("PlayerName", "Ada");

        Assert.Equal(10, first.GetInt("Currency"));
        Assert.False(first.HasKey("PlayerName"));
        Assert.Equal("Ada", second.GetString("PlayerName"));
        // The value 10 stayed in the first store; switching stores copies nothing across.
        Assert.False(SettingsStore.HasKey("Currency"));
    }
}
