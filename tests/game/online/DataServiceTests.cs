/*
 * Checks how DataService works out the local player from the signed-in user, and how the view
 * models publish player, user and model data. The first test uses a bare DataService. The other
 * two start a headless host, add view models to scene objects and read the published values by
 * name; the second also registers a DataService in the Locator to say who is signed in.
 */
using Vornhalix.Common;
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Engine;
using Vornhalix.Engine.Headless;
using Vornhalix.Framework.Binding;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Online;

public sealed class DataServiceTests
{
    [Fact]
    public void The_local_player_comes_from_the_user_until_the_room_says_and_is_forgotten_with_the_user()
    {
        var data = new DataService
        {
            UserData = new UserDataModel
            {
                id = 11_111_500,
                username = "Wanderer",
                rank = 2,
            },
        };

        // No player was set, so the getter makes one from UserData. It takes over id and username
        // but not the rank: the user has 2, the player 0.
        var made = data.PlayerBasicData;
        Assert.Equal((11_111_500, "Wanderer", 0, false), (made.id, made.username, made.rank, made.isSpectator));
        // The player is made once and kept, so a second read gives the same object.
        Assert.Same(made, data.PlayerBasicData);

        var fromRoom = new PlayerBasicData
        {
            id = 11_111_500,
            username = "Wanderer",
            isSpectator = true,
        };
        data.PlayerBasicData = fromRoom;
        // A new user object with the same id and username does not count as another user, so the
        // room's player stays.
        data.UserData = new UserDataModel { id = 11_111_500, username = "Wanderer" };
        Assert.Same(fromRoom, data.PlayerBasicData);

        // Another user drops the stored player. The next read makes a fresh one, which shows in
        // isSpectator being false again.
        data.UserData = new UserDataModel
        {
            id = 42,
            username = "Ann",
            rank = 1,
        };
        Assert.Equal(
            (42, "Ann", false),
            (data.PlayerBasicData.id, data.PlayerBasicData.username, data.PlayerBasicData.isSpectator)
        );

        // With neither a player nor a user there is nothing to make one from, and the getter
        // throws instead of returning null.
        Assert.Throws<InvalidOperationException>(() => new DataService().PlayerBasicData);
    }

    [Fact]
    public void Player_entries_mark_the_signed_in_user_alone_and_the_user_panel_shows_the_signed_in_user()
    {
        using var host = new HeadlessHost(64, 64);
        Locator.Register<IDataService>(
            new DataService
            {
                UserData = new UserDataModel
                {
                    id = 42,
                    username = "Ann",
                    rank = 3,
                    defaultArmyId = 7,
                },
            }
        );
        var self = new SceneObject("entry").AddComponent<PlayerBasicDataVM>();
        var other = new SceneObject("entry").AddComponent<PlayerBasicDataVM>();
        var user = new SceneObject("entry").AddComponent<UserDataVM>();
        // Bindings may read the values before a Model arrives, so each one already has a default.
        Assert.Equal(
            (0, "", PlayerRank.Guest, false),
            (
                self.Get<int>("_id"),
                self.Get<string>("_username"),
                self.Get<PlayerRank>("_rank"),
                self.Get<bool>("_isSelf")
            )
        );

        self.Model = new PlayerBasicData
        {
            id = 42,
            username = "Ann",
            rank = 3,
        };
        other.Model = new PlayerBasicData
        {
            id = 43,
            username = "Bob",
            isSpectator = true,
        };
        host.Step();

        // The id 42 equals that of the registered user, so this entry is marked as self; 43 below
        // is not. Rank 3 is published as Moderator.
        Assert.Equal(
            ("Ann", PlayerRank.Moderator, true),
            (self.Get<string>("_username"), self.Get<PlayerRank>("_rank"), self.Get<bool>("_isSelf"))
        );
        Assert.Equal(
            ("Bob", true, false),
            (other.Get<string>("_username"), other.Get<bool>("_isSpectator"), other.Get<bool>("_isSelf"))
        );
        // This view model was never given a Model: its values come from the registered data
        // service.
        Assert.Equal(
            (42, "Ann", PlayerRank.Moderator, 7),
            (
                user.Get<int>("id"),
                user.Get<string>("username"),
                user.Get<PlayerRank>("Rank"),
                user.Get<int>("defaultArmyId")
            )
        );
    }

    [Fact]
    public void Model_entries_tell_whether_there_is_information_and_follow_changes()
    {
        using var host = new HeadlessHost(64, 64);
        var vm = new SceneObject("entry").AddComponent<ModelDataModelVM>();
        // The key is published before any Model is set, so a binding to it can resolve early.
        Assert.True(vm.Observables.ContainsKey("hasInfo"));
        var model = new ModelDataModel
        {
            id = 5,
            name = "Spearman",
            ismap = 2,
        };
        vm.Model = model;
        host.Step();
        // The ismap value 2 is published as Container, and hasInfo is false as long as info was
        // never set.
        Assert.Equal((ModelType.Container, false), (vm.Get<ModelType>("modelType"), vm.Get<bool>("hasInfo")));

        model.info = "Veteran";
        // RaiseChange is what tells the view model about the new info; the value is right at once,
        // without another step of the host.
        model.RaiseChange();
        Assert.True(vm.Get<bool>("hasInfo"));
    }
}
