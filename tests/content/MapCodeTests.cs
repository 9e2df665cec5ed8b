/*
 * Pins the exact text of a saved map, so that a change in member order, names or written defaults
 * shows up. A map without elements gives an empty text.
 */
using Vornhalix.Content.Builder.Output;
using Vornhalix.Content.Builder.Sources;

namespace Vornhalix.Content.Tests;

public sealed class MapCodeTests
{
    [Fact]
    public void A_map_is_written_as_saved_scenery_with_positions_rounded_half_to_even()
    {
        var map = new MapSource(
            7,
            "Farm",
            1,
            72,
            48,
            [new MapElementSource(3701, 10.125f, -20.5f, 45.5f)],
            "7-farm.json"
        );

        // 10.125 is exact in a float and so a true tie: half to even gives 10.12, where rounding
        // away from zero would give 10.13.
        Assert.Equal(
            "{\"v\":1,\"groundId\":1,\"groundWidth\":72,\"groundHeight\":48,\"elements\":["
                + "{\"id\":3701,\"x\":10.12,\"y\":-20.5,\"t\":1,\"r\":45.5,\"userId\":0,\"name\":\"\",\"info\":\"\","
                + "\"cId\":0,\"cW\":0,\"cH\":0,\"cC\":0,\"cR\":0,\"cFS\":0,\"w\":0}]}",
            MapCode.Write(map)
        );
    }

    [Fact]
    public void A_bare_ground_has_an_empty_code()
    {
        Assert.Equal("", MapCode.Write(new MapSource(1, "Grass", 1, 48, 48, [], "1-grass.json")));
    }
}
