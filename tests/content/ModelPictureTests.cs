/*
 * Checks what the builder draws and packs: the pivot, scale and size limit of model pictures, the
 * clear base, and bundles that repeat byte for byte. The picture tests load a ContentFixture, hand
 * its art to a ModelPainter and render a model made by Code, whose one piece is the fixture's 8
 * unit block. The bundle test needs no content and works in a temporary folder of its own.
 */
using Vornhalix.Content.Builder;
using Vornhalix.Content.Builder.Drawing;
using Vornhalix.Content.Builder.Output;
using Vornhalix.Content.Builder.Sources;
using Vornhalix.Game.Editors.Pieces;

namespace Vornhalix.Content.Tests;

public sealed class ModelPictureTests
{
    /// <summary>
    /// The picture has an empty border, so each expected pivot grows by that border, converted from
    /// pixels to units.
    /// </summary>
    private const float MARGIN_MM = TrimmedPicture.MARGIN_PX / ModelPictures.MODEL_PIXELS_PER_UNIT;
    private const float TOLERANCE_MM = 0.4f;

    /// <summary>
    /// A base of 20 reaches from -10 to 10. The block at -10 reaches from -14 to -6, so the left
    /// and bottom edges lie 14 from the origin; at +10 it reaches 14 to the other side, and the
    /// pivot stays at 10.
    /// </summary>
    [Theory]
    // A base alone: the origin lies at its centre.
    [InlineData(0f, 0f, 10f, 10f)]
    // A piece 10 units up (+y) stretches the picture upwards: the origin moves away from the top, not the bottom.
    [InlineData(0f, 10f, 10f, 10f)]
    // A piece to the right leaves the origin where it was from the left edge.
    [InlineData(10f, 0f, 10f, 10f)]
    // A piece down and to the left moves the origin away from the left and bottom edges.
    [InlineData(-10f, -10f, 14f, 14f)]
    public void The_pivot_is_the_base_centre_measured_from_the_left_and_bottom(
        float x,
        float y,
        float pivotX,
        float pivotY
    )
    {
        using var fixture = new ContentFixture();
        using var content = ContentLoader.Load(fixture.Root);
        var painter = new ModelPainter(content.Art);
        var code = Code(
            20,
            0xFF7C8358,
            new ModelPiecePositionModel
            {
                id = 1,
                x = x,
                y = y,
            }
        );

        // This owner is neither Terrain nor Tools, so the general model scale applies.
        var picture = ModelPictures.Render(painter, code, "Vornhalix");

        Assert.Equal(ModelPictures.MODEL_PIXELS_PER_UNIT, picture.ImageScale);
        Assert.InRange(picture.PivotX, pivotX + MARGIN_MM - TOLERANCE_MM, pivotX + MARGIN_MM + TOLERANCE_MM);
        Assert.InRange(picture.PivotY, pivotY + MARGIN_MM - TOLERANCE_MM, pivotY + MARGIN_MM + TOLERANCE_MM);
        picture.Bitmap.Dispose();
    }

    /// <summary>
    /// Two owner names have scales of their own; another name, as in the last case, gets the
    /// general one.
    /// </summary>
    [Theory]
    [InlineData("Terrain", ModelPictures.TERRAIN_PIXELS_PER_UNIT)]
    [InlineData("Tools", ModelPictures.TOOLS_PIXELS_PER_UNIT)]
    [InlineData("anyone", ModelPictures.MODEL_PIXELS_PER_UNIT)]
    public void The_owner_chooses_the_scale_and_a_large_model_is_held_to_the_longest_side(string owner, float scale)
    {
        using var fixture = new ContentFixture();
        using var content = ContentLoader.Load(fixture.Root);
        var painter = new ModelPainter(content.Art);
        var small = Code(20, 0xFF7C8358, new ModelPiecePositionModel { id = 1 });
        var huge = Code(1000, 0xFF7C8358, new ModelPiecePositionModel { id = 1 });

        using var smallPicture = ModelPictures.Render(painter, small, owner).Bitmap;
        var hugePicture = ModelPictures.Render(painter, huge, owner);

        Assert.Equal(scale, ModelPictures.Render(painter, small, owner).ImageScale);
        // The limit of 2048 applies to the model. The margin on both sides comes on top, with 2
        // pixels to spare for rounding.
        Assert.True(
            Math.Max(hugePicture.Bitmap.Width, hugePicture.Bitmap.Height) <= 2048 + 2 * TrimmedPicture.MARGIN_PX + 2
        );
        // At most, and not less than: at Terrain's 2 pixels per unit the side of 1000 takes 2000
        // pixels, which fits without shrinking.
        Assert.True(hugePicture.ImageScale <= scale);
        hugePicture.Bitmap.Dispose();
    }

    [Fact]
    public void A_clear_base_is_not_drawn()
    {
        using var fixture = new ContentFixture();
        using var content = ContentLoader.Load(fixture.Root);
        var painter = new ModelPainter(content.Art);
        // Colour 0 has no opacity. Had the base of 100 counted, the picture would be at least 200
        // pixels wide.
        var scenery = Code(100, 0, new ModelPiecePositionModel { id = 1 });

        using var picture = ModelPictures.Render(painter, scenery, "Terrain").Bitmap;

        // Only the 8 mm block shows, at 2 pixels to the millimetre.
        Assert.InRange(picture.Width, 16, 16 + 2 * TrimmedPicture.MARGIN_PX + 2);
    }

    [Fact]
    public void A_bundle_is_the_same_byte_for_byte_when_its_entries_are()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vx-bundle-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first two bundles differ only in file name, so the returned value must not
            // depend on it. The third changes a single byte, from 3 to 4, and must give another
            // value.
            var first = BundleWriter.Write(Path.Combine(folder, "a"), [("Group", [1, 2, 3]), ("Group/x.png", [4])]);
            var again = BundleWriter.Write(Path.Combine(folder, "b"), [("Group", [1, 2, 3]), ("Group/x.png", [4])]);
            var other = BundleWriter.Write(Path.Combine(folder, "c"), [("Group", [1, 2, 4]), ("Group/x.png", [4])]);

            Assert.Equal(first, again);
            Assert.NotEqual(first, other);
            Assert.Equal(32, first.Length);
            // Equal return values do not prove equal files, so the bytes on disk are compared too.
            Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "a")), File.ReadAllBytes(Path.Combine(folder, "b")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Makes a square base with one piece on it. The top byte of the colour is its opacity:
    /// 0xFF7C8358 is solid and 0 is clear.
    /// </summary>
    private static ModelCodeDataModel Code(int side, uint color, ModelPiecePositionModel piece) =>
        new()
        {
            modelbase = new ModelBaseDataModel
            {
                color = color,
                width = side,
                length = side,
            },
            modelPiecePositions = [piece],
        };
}
