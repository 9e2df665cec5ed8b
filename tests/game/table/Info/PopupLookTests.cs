/*
 * Puts the player entry and the element information popup side by side on one screen and checks
 * that the controls a player needs are really shown. Both are built from blueprints and given a
 * model before the screen is laid out; after three frames each named control must be active along
 * with all its parents. A picture is then taken for a look by eye.
 */
using Vornhalix.Common;
using Vornhalix.Engine;
using Vornhalix.Framework.Assets;
using Vornhalix.Game.Chat;
using Vornhalix.Game.Table.Info;
using Vornhalix.Game.Tests.Table.Chat;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Tests.Table.Chat.ChatFixture;

namespace Vornhalix.Game.Tests.Table.Info;

public sealed class PopupLookTests
{
    [Fact]
    public void The_player_entry_and_the_information_popup_show_their_controls_unclipped()
    {
        using var f = new ChatFixture().InRoom();
        ChatBlueprints.Register();
        var entry = Blueprints.Build(ChatBlueprints.CHAT_USER_POPUP)!;
        entry.GetComponent<ChatPlayerBasicVM>()!.Model = f.Chat.GetPlayerBasicDataById(CAL)!;
        var info = Blueprints.Build(ElementInfoBlueprint.ASSET_NAME)!;
        // The fixture's player may edit an element owned by ANN, so the popup appears in its
        // editing state, with Save and CancelInfo.
        info.GetComponent<ElementInfoVMBinder>()!.ModelObject = new ElementBinaryData
        {
            uniqueId = 3,
            userId = ANN,
            name = "Harrowmere Guard",
            info = "Veterans of the ford. Hold the line until the lancers come.",
        };
        TableScreen.Show(f.Host, Panel(Column(24f, entry, info)), 460f, right: false);
        f.Host.Step(3);

        foreach (
            var name in (string[])
                [
                    "PrivateMessage",
                    "SendPrivate",
                    "Mute",
                    "AllowToPlay",
                    "Kick",
                    "Close",
                    "InfoText",
                    "Save",
                    "CancelInfo",
                ]
        )
        {
            Assert.True(f.Host.Find(name) is { ActiveInHierarchy: true }, name + " is not shown.");
        }
        // Mute and Unmute exclude each other: CAL is offered Mute above, so Unmute must not be
        // found.
        Assert.Null(f.Host.Find("Unmute"));
        TableScreen.Shoot(f.Host, "popups");
    }
}
