/*
 * Checks the records that the server and the game both write as JSON: which keys a model has, how
 * it takes over another model's data, how out-of-range numbers read, and when saved matches count
 * as equal. The tests build their records in memory, start no server and share no state.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Server.WebApi;

namespace Vornhalix.Server.Tests.WebApi;

public sealed class RecordTests
{
    [Fact]
    public void A_model_record_travels_as_exactly_its_twenty_keys()
    {
        var model = new ModelDataModel
        {
            id = 7,
            name = "Ogre",
            info = "big",
            ismap = 2,
        };

        var serverKeys = JsonNode
            .Parse(JsonSerializer.Serialize(model, ApiJson.Options))!
            .AsObject()
            .Select(p => p.Key);
        // The game's own writer gets the same object. Both key lists keep the order of writing, so
        // the comparisons below fail on a moved key as well as on a missing one.
        var gameKeys = JsonNode.Parse(Vornhalix.Data.JSONParser.ToJsonString(model))!.AsObject().Select(p => p.Key);

        Assert.Equal(serverKeys, gameKeys);
        Assert.Equal(
            [
                "id",
                "army_id",
                "user_id",
                "name",
                "base_shape",
                "width",
                "length",
                "pivot_x",
                "pivot_y",
                "texture_width",
                "texture_height",
                "image_scale",
                "tags",
                "info",
                "ismap",
                "code",
                "position_order",
                "version",
                "date",
                "username",
            ],
            serverKeys
        );
    }

    [Fact]
    public void Replacing_a_models_data_copies_every_key_and_tells_the_subscribers()
    {
        // The literal fills all twenty keys, so a key that the copy skips shows up below wherever
        // its default differs from the value here.
        var source = JsonSerializer.Deserialize<ModelDataModel>(
            """{"id":3,"army_id":4,"user_id":5,"name":"n","base_shape":2,"width":25,"length":50,"pivot_x":1.5,"pivot_y":2.5,"texture_width":9,"texture_height":8,"image_scale":6,"tags":"a,b","info":"i","ismap":3,"code":"{}","position_order":1,"version":7,"date":"d","username":"u"}"""
        )!;
        var target = new ModelDataModel();
        var changes = 0;
        target.OnChange += () => changes++;

        target.ReplaceData(source);

        Assert.Equal(JsonSerializer.Serialize(source), JsonSerializer.Serialize(target));
        // One event covers the whole copy, not one for each key.
        Assert.Equal(1, changes);
        Assert.Equal(ModelType.Tool, target.modelType);
        Assert.True(target.IsEditableByPlayer(new PlayerBasicData { id = 5 }));
        Assert.False(target.IsEditableByPlayer(new PlayerBasicData { id = 6 }));
        Assert.Equal("ModelDataModel, id:3", target.ToString());
    }

    [Fact]
    public void Numbers_from_outside_that_name_no_kind_or_rank_read_as_the_plainest_one()
    {
        var model = new ModelDataModel { ismap = 9 };
        // The number 5 is set while ismap is already 9. Since ismap must still be 9 afterwards, an
        // unknown kind may change only how the record reads, not the stored number.
        model.modelType = (ModelType)5;

        Assert.Equal(ModelType.Model, model.modelType);
        Assert.Equal(9, model.ismap);
        Assert.Equal(PlayerRank.Guest, new UserDataModel { rank = 4 }.Rank);
        // Rank 3 is the neighbour of the unknown 4 and still reads as itself.
        Assert.Equal(PlayerRank.Moderator, new UserDataModel { rank = 3 }.Rank);
    }

    [Fact]
    public void Saved_matches_are_equal_by_id()
    {
        Assert.Equal(new RawDBMatchDataModel { id = 2, name = "a" }, new RawDBMatchDataModel { id = 2, name = "b" });
        Assert.NotEqual(new RawDBMatchDataModel { id = 2 }, new RawDBMatchDataModel { id = 3 });
        // Hash-based collections compare hash codes first, so matches that are equal by id must
        // hash alike even when their names differ.
        Assert.Equal(
            new RawDBMatchDataModel { id = 2 }.GetHashCode(),
            new RawDBMatchDataModel { id = 2, name = "c" }.GetHashCode()
        );
    }
}
