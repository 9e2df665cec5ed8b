using Vornhalix.Framework.Presentation.Theming;
using Vornhalix.Game.Table;
using static Vornhalix.Game.Tests.Table.TableScene;

namespace Vornhalix.Game.Tests.Table;

public sealed class TopBarFitTests
{
    // Bars in view units with room for the icons alone and for every word.
    private const float ICONS_ONLY_BAR = 1000f;
    private const float WIDE_BAR = 3000f;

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

        // The view keeps its height as the window grows, so only the window's shape changes the bar. On the usual
        // shapes the words give way a button at a time, from the far end, and the rows do not meet.
        var shown = new List<int>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1600, 900), (1100, 720), (2560, 1080)])
        {
            scene.Host.Resize(width, height);
            scene.Host.Step(2);
            var right = new List<BarButton>();
            fit.Right!.SceneObject.GetComponentsInChildren(right);
            Assert.Equal(right.Select(b => b.Compact).Order(), right.Select(b => b.Compact));
            var leftEnd = fit.Left!.Transform.GetChild(fit.Left.Transform.ChildCount - 1).SceneObject;
            var rightStart = fit.Right.Transform.GetChild(0).SceneObject;
            Assert.True(
                leftEnd.RectTransform!.WorldRect.XMax < rightStart.RectTransform!.WorldRect.XMin,
                $"the rows meet at {width} x {height}"
            );
            // A wide glyph keeps its whole icon beside the words.
            Assert.All(buttons, b => Assert.Equal(b.Icon!.Text, b.Icon.ShownText));
            shown.Add(buttons.Count(b => !b.Compact));
        }
        Assert.Equal(buttons.Count, shown[^1]);
        Assert.InRange(shown[1], 1, shown[0] - 1);

        fit.Fit(WIDE_BAR);
        Assert.False(fit.Compact);
        Assert.Equal(TopBarFit.NAME_WIDEST, fit.RoomName!.SizeDelta.X);
        Assert.All(buttons, b => Assert.Equal(b.FullWidth, b.SceneObject.RectTransform!.SizeDelta.X));

        fit.Fit(ICONS_ONLY_BAR);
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
