/*
 * Checks the static table that maps sorting layer names to ids and to sort values. An id belongs
 * to a name and survives a new Define call, while the value is the name's place in the current
 * list and may change with it. Renderers store the id, so the list can be reordered without
 * updating them.
 */
namespace Stratum.Engine.Tests.Rendering;

public sealed class SortingLayerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheGamesLayersSortBottomToTopInTheirListedOrder()
    {
        SortingLayers.Define(TestArt.GameLayers);

        Assert.Equal(TestArt.GameLayers, SortingLayers.Names);
        // Compares each neighbouring pair, which is enough to prove the whole list ascending.
        for (int i = 1; i < TestArt.GameLayers.Length; i++)
            Assert.True(SortingLayers.GetLayerValueFromName(TestArt.GameLayers[i - 1]) < SortingLayers.GetLayerValueFromName(TestArt.GameLayers[i]),
                $"{TestArt.GameLayers[i - 1]} should sort below {TestArt.GameLayers[i]}");
        Assert.Equal(0, SortingLayers.NameToId("Default"));
    }

    [Fact]
    public void IdsStayWithTheirNamesAndUnknownNamesFallBackToDefault()
    {
        SortingLayers.Define("Default", "Dialog", "UI");
        int dialog = SortingLayers.NameToId("Dialog");
        // Default is not listed here but is still put in front, so Dialog now has the value 2 with
        // its id unchanged.
        SortingLayers.Define("UI", "Dialog");

        Assert.Equal(dialog, SortingLayers.NameToId("Dialog"));
        Assert.Equal(new[] { "Default", "UI", "Dialog" }, SortingLayers.Names);
        Assert.Equal(2, SortingLayers.GetLayerValueFromId(dialog));

        var r = TestArt.Renderer("r", layer: "Nowhere");
        Assert.Equal("Default", r.SortingLayerName);
        Assert.Equal(0, r.SortingLayerId);
        r.SortingLayerName = "Dialog";
        Assert.Equal(dialog, r.SortingLayerId);
        // An id that was never given out acts as Default, both for its name and for its sort
        // value.
        Assert.Equal("Default", SortingLayers.IdToName(12345));
        Assert.Equal(SortingLayers.GetLayerValueFromName("Default"), SortingLayers.GetLayerValueFromId(12345));
        Assert.Throws<ArgumentException>(() => SortingLayers.Define("A", "A"));
    }
}
