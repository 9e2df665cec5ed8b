/*
 * Checks three static calculations of ModelContainerBinder with plain values and no scene. Two
 * theories feed in rows of numbers, and in the second the limits from PictureLimits are passed on
 * to PictureSide. The tag test first registers a data service, since the file names come from its
 * catalogue.
 */
using Vornhalix.Common.WebApi;
using Vornhalix.Data;
using Vornhalix.Game.Editors.Models;
using Vornhalix.Game.Editors.Pieces;
using Vornhalix.Game.Online;

namespace Vornhalix.Game.Tests.Editors.Models;

public sealed class CanvasFiguresTests
{
    /// <summary>
    /// The rows fit 1 + dx / 150 and 1 − dy / 150. With one piece, (3, 0) stays at 1.02 and 1, but
    /// (1, 0) gives 1.006667 and 1, near enough to be averaged to 1.003333. With two selected, 1.02
    /// and 1 are averaged too, to 1.01.
    /// </summary>
    [Theory]
    [InlineData(3f, -3f, 1, 1.02f, 1.02f)]
    [InlineData(3f, 0f, 1, 1.02f, 1f)]
    [InlineData(1f, 0f, 1, 1.003333f, 1.003333f)]
    [InlineData(3f, 0f, 2, 1.01f, 1.01f)]
    public void A_scale_drag_gives_factors_that_keep_proportions_when_they_nearly_agree(
        float dx,
        float dy,
        int selected,
        float fx,
        float fy
    )
    {
        var (x, y) = ModelContainerBinder.ScaleFactors(new Vector2(dx, dy), selected);
        Assert.Equal(fx, x, 5);
        Assert.Equal(fy, y, 5);
    }

    /// <summary>
    /// In each row the side is orthographicSize × imageScale: 300 × 3.413333 = 1024 and 150 × 5 =
    /// 750. A maxSide that is no number gives the same result as 1024, and a scale of zero gives a
    /// side of zero.
    /// </summary>
    [Theory]
    [InlineData("Maelis", "1024", 300f, 2f, 1024, 3.413333f)]
    [InlineData("Terrain", "1024", 300f, 2f, 600, 2f)]
    [InlineData("Tools", "", 300f, 2f, 1024, 3.413333f)]
    [InlineData("Tools", "", 150f, 2f, 750, 5f)]
    [InlineData("Maelis", "lots", 300f, 2f, 1024, 3.413333f)]
    [InlineData("Maelis", "4096", 300f, 0f, 0, 0f)]
    public void The_picture_side_and_scale_follow_the_framing_and_whose_content_it_is(
        string user,
        string maxSide,
        float orthographicSize,
        float scale,
        int side,
        float imageScale
    )
    {
        var (m, f) = ModelContainerBinder.PictureLimits(user, maxSide);
        var (s, i) = ModelContainerBinder.PictureSide(m, f, orthographicSize, scale);
        Assert.Equal(side, s);
        Assert.Equal(imageScale, i, 4);
    }

    [Fact]
    public void Tags_name_each_pieces_file_once_in_order_of_first_use()
    {
        Locator.Register<IDataService>(
            new DataService
            {
                GameData = new GameDataModel
                {
                    model_pieces =
                    [
                        new()
                        {
                            id = 1,
                            category = "warriors",
                            filename = "A",
                        },
                        new()
                        {
                            id = 2,
                            category = "weapons",
                            filename = "B",
                        },
                        new()
                        {
                            id = 3,
                            category = "weapons",
                            filename = "A",
                        },
                    ],
                },
            }
        );
        var code = new ModelCodeDataModel();
        // Pieces 1 and 3 share file A, so repeats are judged by file name, not by id; 99 isn't in
        // the catalogue and adds nothing.
        foreach (var id in new[] { 1, 2, 1, 3, 99 })
            code.modelPiecePositions.Add(new ModelPiecePositionModel { id = id });
        Assert.Equal("A,B", ModelContainerBinder.Tags(code));
    }
}
