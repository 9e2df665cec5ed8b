using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class TopBarFitTests
{
    // The bar's width in view units on the smallest window and on a wide one.
    private const float SMALLEST_WINDOW = 1536f;
    private const float WIDE_WINDOW = 3000f;

    [Fact]
    public void On_a_narrow_bar_the_words_give_way_to_icons_and_the_controls_keep_their_names()
    {
        // Every part that puts a control on the bar, as the game has them.
        Game.Table.Selection.SelectionControls.Register();
        Game.Table.Sight.SightPart.Register();
        Game.Table.Matches.MatchesPart.Register();
        using var scene = new TableScene();
        scene.Fake.Queue(CurrentData([], 48, 24));
        scene.Open();
        scene.Host.Step(2);
        var fit = scene.Screen.Ui.GetComponentInChildren<TopBarFit>()!;
        var buttons = new List<BarButton>();
        scene.Screen.Ui.GetComponentsInChildren(buttons);
        Assert.Equal(
            ["AxisLock", "Grid", "Leave", "LineOfSight", "Lock", "NameTags", "PickBase", "SaveLoad", "TurnView"],
            buttons.Select(b => b.SceneObject.Name).Order(StringComparer.Ordinal)
        );

        fit.Fit(WIDE_WINDOW);
        Assert.False(fit.Compact);
        Assert.Equal(TopBarFit.NAME_WIDEST, fit.RoomName!.SizeDelta.X);
        Assert.All(buttons, b => Assert.Equal(b.FullWidth, b.SceneObject.RectTransform!.SizeDelta.X));

        fit.Fit(SMALLEST_WINDOW);
        Assert.True(fit.Compact);
        Assert.InRange(fit.RoomName.SizeDelta.X, TopBarFit.NAME_NARROWEST_COMPACT, TopBarFit.NAME_WIDEST);
        Assert.All(
            buttons,
            b =>
                Assert.Equal(
                    (Theme.CONTROL_HEIGHT, false),
                    (b.SceneObject.RectTransform!.SizeDelta.X, b.Label!.SceneObject.ActiveSelf)
                )
        );
        Assert.All(buttons, b => Assert.NotNull(b.SceneObject.GetComponent<Framework.Presentation.Kit.HoverTip>()));
    }
}
