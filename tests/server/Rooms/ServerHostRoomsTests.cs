/*
 * Runs the room service inside the whole API host, where real accounts and guests sign in, rather
 * than with the test authenticator. One test signs in with an account's token, the other with a
 * guest's device secret and then sends a very large paste through a room. Both take the service
 * address from Options and the sign-in fields from Arguments.
 */
using System.Globalization;
using Vornhalix.Common;
using Vornhalix.Rooms;
using Vornhalix.Server.Rooms;
using Vornhalix.Server.Tests.Support;
using static Vornhalix.Server.Tests.Rooms.TableMessages;

namespace Vornhalix.Server.Tests.Rooms;

public sealed class ServerHostRoomsTests
{
    private const string GUEST_SECRET = "a-device-secret-of-enough-length";

    [Fact]
    public async Task An_account_proves_itself_with_its_token_and_takes_its_name_from_the_record()
    {
        await using var server = await ApiServer.Start();
        var ann = await server.SignUp("Ann");
        var options = Options(server);

        // The claimed name differs from the one signed up, so the assertion on "Ann" passes only
        // if the server ignores the claim and uses the account's record.
        await using var client = await RoomServiceClient.AuthenticateAsync(
            options,
            new RoomServiceOptions().GameId,
            Arguments(ann.Id, "Somebody else", ("hashedPassword", ann.Token), ("rank", "3"))
        );
        Assert.Equal((ann.Id, "Ann", (int)PlayerRank.Registered), (client.User.Id, client.User.Name, client.User.Rank));

        var forged = await Assert.ThrowsAsync<RoomServiceException>(() =>
            RoomServiceClient.AuthenticateAsync(
                options,
                new RoomServiceOptions().GameId,
                Arguments(ann.Id, "Ann", ("hashedPassword", "not-the-token"))
            )
        );
        Assert.Equal("The user could not be authenticated.", forged.Message);
        // The id and token are right here and only the game id is wrong, which shows that a valid
        // account alone does not open another game.
        await Assert.ThrowsAsync<RoomServiceException>(() =>
            RoomServiceClient.AuthenticateAsync(
                options,
                "another game",
                Arguments(ann.Id, "Ann", ("hashedPassword", ann.Token))
            )
        );
    }

    [Fact]
    public async Task A_guest_keeps_its_id_only_with_its_device_secret_and_a_whole_room_passes_through_the_host()
    {
        await using var server = await ApiServer.Start();
        var options = Options(server);
        const int GUEST = 11_111_222;
        await using var guest = await RoomServiceClient.AuthenticateAsync(
            options,
            new RoomServiceOptions().GameId,
            Arguments(GUEST, "Wanderer", ("deviceSecret", GUEST_SECRET))
        );
        Assert.Equal((GUEST, "Wanderer", 0), (guest.User.Id, guest.User.Name, guest.User.Rank));
        // The id was used with GUEST_SECRET just before, so a different secret for the same id has
        // to be refused.
        await Assert.ThrowsAsync<RoomServiceException>(() =>
            RoomServiceClient.AuthenticateAsync(
                options,
                new RoomServiceOptions().GameId,
                Arguments(GUEST, "Impostor", ("deviceSecret", "another-secret-of-enough-length"))
            )
        );

        // A null room id asks for a new room.
        var room = await guest.CreateOrJoinRoomAsync(
            null,
            RoomDataTypes.RoomType,
            TestPlayer.GameRoomData("Guests"),
            new Dictionary<string, string>()
        );
        var answers = new List<RoomMessage>();
        using var answered = new SemaphoreSlim(0);
        room.AddMessageHandler(
            (_, m) =>
            {
                if (m.Type == MessageTypeNames.AddElementsList)
                {
                    // The message is stored before the semaphore is released, so answers[0] exists
                    // once the wait below succeeds.
                    answers.Add(m);
                    answered.Release();
                }
            }
        );
        // Each of the 10,000 elements carries 255 characters of name and 255 of info, so the text
        // alone is 5,100,000 characters. Any size limit between client and room has to let that
        // through in both directions.
        var full = Enumerable.Range(0, 10_000).Select(_ => Model(GUEST, new string('n', 255), new string('i', 255)));
        room.Send(Paste([.. full]));
        Assert.True(await answered.WaitAsync(TestPlayer.WAIT), "The whole room never came back.");
        Assert.Equal(10_000, Elements(answers[0]).Count);
        await room.DisconnectAsync();
    }

    private static RoomClientOptions Options(ApiServer server) =>
        new() { ServiceUri = new Uri(server.Http.BaseAddress!, RoomWire.PATH) };

    private static Dictionary<string, string> Arguments(int id, string name, params (string Key, string Value)[] more)
    {
        var arguments = new Dictionary<string, string>
        {
            ["userId"] = id.ToString(CultureInfo.InvariantCulture),
            ["username"] = name,
        };
        foreach (var (key, value) in more)
        {
            // Assigning through the indexer means a key in "more" replaces an earlier one, where
            // Add would throw.
            arguments[key] = value;
        }
        return arguments;
    }
}
