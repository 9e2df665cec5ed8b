/*
 * Builds the lobby's tree of scene objects in one pass: a top bar with the brand and the player,
 * then a body with the banner and the room list beside the feed of models. The view models for the
 * player and the sign-in come first, because the top bar's parts bind to them while they are
 * built. Build then hangs their object under the screen and adds the components that watch for a
 * move to the table or the login screen.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Text;
using Vornhalix.Framework.Binding;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Online.LobbyLayout;

namespace Vornhalix.Game.Online;

/// <summary>The lobby screen: the open rooms with their filter, the newest models, and the signed-in player.</summary>
public static class LobbyBlueprint
{
    private const float PX = Theme.UNITS_PER_PIXEL;
    private const float FEED_WIDTH = 420f * PX;
    private const float BANNER_HEIGHT = 176f * PX;
    /// <summary>
    /// Heading, hint and button share this inset, so their left edges line up.
    /// </summary>
    private const float BANNER_INSET = 28f * PX;
    private const float NAME_WIDTH = 160f * PX;
    private const float MARK_SIZE = 32f * PX;

    public static SceneObject Build()
    {
        var user = SceneObject.CreateDetached("Player", ui: true).AddComponent<UserDataVM>();
        var login = user.SceneObject.AddComponent<LoginVM>();
        var screen = Screen(
            "Lobby",
            TopBar(
                Brand(),
                Row(
                    Theme.GAP,
                    Editors.Armies.ArmyEditorBlueprints.OpenButton(),
                    Avatar(user),
                    PlayerName(user),
                    SignOut(login)
                )
            ),
            Body(Beside(Tall(Main()), Tall(LobbyFeed.Build(FEED_WIDTH)), Theme.PANEL_PADDING + Theme.GAP_STEP))
        );
        // Until here the object that carries both view models has no parent; now it belongs to the
        // screen whose labels and switches observe it.
        user.Transform.SetParent(screen.Transform);
        var lobby = screen.AddComponent<LobbyVM>();
        screen.AddComponent<ScreenSwitch>(s =>
        {
            s.When = lobby.Observe("GoToLobbyTrigger");
            s.Target = LobbyBlueprints.TableAddress;
        });
        // The sign-out button runs on the same LoginVM that is observed here. Value is false so
        // that the loss of the connection, not its making, leads to the login screen.
        screen.AddComponent<ScreenSwitch>(s =>
        {
            s.When = login.Observe(LoginVM.CONNECTED);
            s.Value = false;
            s.Target = LobbyBlueprints.LoginAddress;
        });
        screen.AddComponent<RoomsRefresher>();
        return screen;
    }

    private static SceneObject Main()
    {
        var main = SceneObject.CreateDetached("Main", ui: true);
        // The room list starts one panel padding below the banner and takes the height that is
        // left, so a change of BANNER_HEIGHT moves it along.
        return Holding(
            main,
            TopBand(Banner(), 0f, BANNER_HEIGHT),
            Below(LobbyRoomList.Build(), BANNER_HEIGHT + Theme.PANEL_PADDING)
        );
    }

    private static SceneObject Banner()
    {
        var banner = Card("Banner", Theme.Panel);
        var create = PrimaryButton(LobbyTexts.CreateRoom.Localize(), () => LobbyPopups.OpenRoomCreation());
        create.Name = "CreateRoom";
        var rect = create.RectTransform!;
        // Anchor and pivot are both the top left corner, so the position below places the button's
        // own top left corner. In pixels, the heading ends at 28 + 44 = 72 and the hint at 72 + 24
        // = 96, which leaves 16 free above the button at 112.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(BANNER_INSET, -112f * PX);
        // The art goes in ahead of the words and the button, which stand over it.
        return Holding(
            banner,
            LobbyBannerArt.Build(),
            TopBand(Heading(LobbyTexts.Rooms.Localize()), 28f * PX, 44f * PX, BANNER_INSET),
            TopBand(MutedText(LobbyTexts.RoomsHint.Localize()), 72f * PX, 24f * PX, BANNER_INSET),
            create
        );
    }

    private static SceneObject Brand()
    {
        var mark = StartKit.BrandMark(MARK_SIZE);
        var word = Title("VORNHALIX");
        word.RectTransform!.SizeDelta = new Vector2(140f * PX, MARK_SIZE);
        return Row(Theme.GAP, mark, word);
    }

    // A round mark with the player's initial, as everybody sees them.
    private static SceneObject Avatar(UserDataVM user)
    {
        var mark = SceneObject.CreateDetached("Avatar", ui: true);
        mark.RectTransform!.SizeDelta = new Vector2(MARK_SIZE, MARK_SIZE);
        mark.AddComponent<Surface>(s =>
        {
            s.Color = Theme.Danger;
            // Half of the 32 pixel side, which makes the square a circle.
            s.CornerRadius = MARK_SIZE / 2f;
            s.HitTarget = false;
        });
        var letter = Text("");
        Stretch(letter.RectTransform!, 0f, 0f);
        var label = letter.GetComponent<ThemedText>()!;
        label.Align = TextAlign.Center;
        label.Face = FontFace.SemiBold;
        // An empty name must be caught before name[0], which would throw on it; "ada" shows as
        // "A".
        letter
            .AddComponent<BoundValue>()
            .Watch<string>(
                user.Observe("username"),
                static (o, name) =>
                    o.GetComponent<ThemedText>()!.Text = string.IsNullOrEmpty(name)
                        ? ""
                        : char.ToUpperInvariant(name[0]).ToString()
            );
        letter.Transform.SetParent(mark.Transform);
        return mark;
    }

    private static SceneObject PlayerName(UserDataVM user)
    {
        var name = Text("");
        name.Name = "PlayerName";
        name.RectTransform!.SizeDelta = new Vector2(NAME_WIDTH, Theme.CONTROL_HEIGHT);
        name.GetComponent<ThemedText>()!.Face = FontFace.SemiBold;
        // The name takes the room it needs, up to a limit past which it ends in an ellipsis.
        name.AddComponent<BoundValue>()
            .Watch<string>(
                user.Observe("username"),
                static (o, text) =>
                {
                    var label = o.GetComponent<ThemedText>()!;
                    label.Text = text ?? "";
                    // PreferredWidth is read only after the text is set, since it depends on that
                    // text. A name measuring 90.2 units gets 91 plus one GAP_STEP, unless
                    // NAME_WIDTH is smaller.
                    var width = Math.Min(MathF.Ceiling(label.PreferredWidth) + Theme.GAP_STEP, NAME_WIDTH);
                    o.RectTransform!.SizeDelta = new Vector2(width, Theme.CONTROL_HEIGHT);
                }
            );
        return name;
    }

    private static SceneObject SignOut(LoginVM login)
    {
        var button = QuietButton(LobbyTexts.SignOut.Localize(), login.Action(LoginVM.SIGN_OUT));
        button.Name = "SignOut";
        return button;
    }

    /// <summary>A rounded surface with a hairline, holding parts placed by hand.</summary>
    internal static SceneObject Card(string name, Color color)
    {
        var card = SceneObject.CreateDetached(name, ui: true);
        card.AddComponent<Surface>(s =>
        {
            s.Color = color;
            s.BorderColor = Theme.Hairline;
            s.HitTarget = false;
        });
        return card;
    }
}
