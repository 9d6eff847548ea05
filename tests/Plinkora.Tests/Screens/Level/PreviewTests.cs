/*
 * Checks the picture of a level on its start panel: the shapes drawn for blocks and props, the
 * scrolling of tall layouts, the centring of short ones and the fades at the edges. Preview opens
 * the panel with a bare array of types, so a test can choose any layout without a level behind it.
 * ShapesOf turns the outlines held by an image's PreviewImageEffect into text that can be compared
 * directly.
 */
using Plinkora.Playfield;
using Plinkora.Screens.Level;

namespace Plinkora.Tests.Screens.Level;

public sealed class PreviewTests : EndingTest
{
    /// <summary>
    /// Cells are 60 wide with x running from -270 to 270, and the array's last row spans y 0 to 60.
    /// In the top row 1, 2, 7, 8, 9 and 10 all count as squares and join into one run. In the
    /// middle row the 3, 18, 22 and 0 break the runs, and the 3 is drawn as a triangle of its own.
    /// </summary>
    [Fact]
    public void Squares_merge_into_runs_that_anything_else_ends_and_the_last_row_is_lowest()
    {
        var view = Preview(
            new[,]
            {
                { 1, 2, 7, 8, 9, 10, 1, 1, 1 },
                { 1, 1, 3, 1, 18, 1, 22, 0, 1 },
                { 4, 5, 6, 0, 0, 0, 0, 0, 23 },
            }
        );

        Assert.Equal(
            [
                "-270,0 -210,60 -210,0",
                "-210,60 -150,60 -150,0",
                "-150,0 -150,60 -90,60",
                "-270,60 -270,120 -150,120 -150,60",
                "-150,60 -150,120 -90,60",
                "-90,60 -90,120 -30,120 -30,60",
                "30,60 30,120 90,120 90,60",
                "210,60 210,120 270,120 270,60",
                "-270,120 -270,180 270,180 270,120",
            ],
            ShapesOf(view.blocks_image)
        );
        var mesh = new Mesh();
        view.blocks_image.Node.Require<MeshModifier>().ModifyMesh(mesh);
        // Skips the first two triangles. The third has vertices 6 to 8. The run after it has four,
        // 9 to 12, split into two triangles that share corners 9 and 11, and the next triangle
        // starts at 13.
        Assert.Equal([6, 7, 8, 9, 10, 11, 9, 11, 12, 13, 14, 15], mesh.Indices[6..18].ToArray());
    }

    [Fact]
    public void Each_kind_of_prop_has_its_own_picture_and_is_gone_from_the_next_preview()
    {
        var view = Preview(
            new[,]
            {
                { 18, 19, 20, 21, 24, 24 },
            }
        );
        Image[] props = [view.rayr_image, view.rayc_image, view.raycr_image, view.addball_image, view.scatter_image];

        // A prop is 32 wide and centred in its cell: the first cell runs from -270 to -210, so its
        // middle is -240 and the picture spans -256 to -224.
        Assert.Equal(["-256,14 -256,46 -224,46 -224,14"], ShapesOf(view.rayr_image));
        // Five images give six shapes because 24 occurs twice. The left edges lie 60 apart, one
        // cell each.
        Assert.Equal(
            ["-256", "-196", "-136", "-76", "-16", "44"],
            props.SelectMany(ShapesOf).Select(shape => shape.Split(',')[0])
        );
        Assert.Distinct(props.Select(image => image.Sprite!.Name));
        Assert.Empty(ShapesOf(view.blocks_image));

        Game.PassPreLevel();
        Preview(
            new[,]
            {
                { 1 },
            }
        );
        // The view is used again for the next level, so shapes that were not cleared would still
        // be found here.
        Assert.Empty(props.SelectMany(ShapesOf));
    }

    [Fact]
    public void A_tall_level_starts_at_its_foot_and_scrolls_to_its_top_and_a_short_one_comes_to_rest()
    {
        var scroll = Preview(new int[30, 9]).sv_scrollrect;
        // Thirty rows make a content of 31 * 60 = 1860, one cell more than the rows need. Position
        // 0 is the foot and 1 the top.
        Assert.Equal((31 * 60, 0), (scroll.Content.Size.Y, scroll.VerticalNormalizedPosition));

        var middle = Display.StandardSize / 2;
        for (var pull = 0; pull < 4; pull++)
            Game.Drag(middle + new Vector2(0, 300), middle - new Vector2(0, 100));
        Game.StepSeconds(2);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 0.01f);
        // The drags must scroll the preview without also aiming and firing at the field behind it.
        Assert.False(Game.Field.ballMgr.IsShotUnderWay);

        Game.PassPreLevel();
        Preview(new int[4, 9]);
        Game.StepSeconds(2);
        // A layout shorter than the window gets content of the window's own size, which leaves
        // nothing to scroll.
        Assert.Equal(scroll.Layout.Size, scroll.Content.Size);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 0.5f);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 4)]
    [InlineData(8, 9)]
    public void A_layout_that_fits_shows_its_blocks_in_the_middle_of_the_well(int firstRow, int lastRow)
    {
        var types = new int[10, 9];
        // The last filled row holds an extra ball, so the centring has to count props as well as
        // blocks.
        for (var row = firstRow; row <= lastRow; row++)
            types[row, 4] = row == lastRow ? EntityTypes.ExtraBall : EntityTypes.Square;
        var view = Preview(types);
        Game.StepSeconds(1);

        var foot = PointerRouter.ScreenRectOf(view.blocks_image).Center.Y;
        // Counts rows up from the foot: for rows 3 to 4 of 10 it gives 5 and 7, so the middle lies
        // 6 cells above the foot. Empty rows above and below do not count.
        var drawn = (types.GetLength(0) - 1 - lastRow, types.GetLength(0) - firstRow);
        var middle = foot + (drawn.Item1 + drawn.Item2) * MGameStartPanel.bsize / 2f;
        Assert.Equal(PointerRouter.ScreenRectOf(view.sv_scrollrect).Center.Y, middle, 1f);
        Assert.False(view.topfade_image.Node.Active || view.bottomfade_image.Node.Active);
    }

    [Fact]
    public void A_tall_layout_fades_out_at_each_edge_beyond_which_more_of_it_lies()
    {
        var view = Preview(new int[30, 9]);
        Game.StepSeconds(1);
        Assert.Equal((true, false), (view.topfade_image.Node.Active, view.bottomfade_image.Node.Active));

        view.sv_scrollrect.VerticalNormalizedPosition = 0.5f;
        Game.Step(2);
        Assert.Equal((true, true), (view.topfade_image.Node.Active, view.bottomfade_image.Node.Active));

        view.sv_scrollrect.VerticalNormalizedPosition = 1;
        Game.Step(2);
        Assert.Equal((false, true), (view.topfade_image.Node.Active, view.bottomfade_image.Node.Active));
        // Shows that the top fade is off by its own flag, and not merely hidden along with its
        // parent.
        Assert.True(view.topfade_image.Node.Parent!.IsActiveInScene);
    }

    private MGameStartPanelView Preview(int[,] types) =>
        Game.Open<MGameStartPanel>(new MGameStartPanel.MGameStartPanelArgs(1, types)).GetView<MGameStartPanelView>()!;

    /// <summary>
    /// Writes each outline as "x,y x,y ...". Invariant formatting keeps the decimal sign the same
    /// under any culture, as the expected strings require.
    /// </summary>
    private static IEnumerable<string> ShapesOf(Image image) =>
        image
            .Node.Require<PreviewImageEffect>()
            .Dict2BlocksVector.Values.Select(points =>
                string.Join(' ', points.Select(point => FormattableString.Invariant($"{point.X},{point.Y}")))
            );
}
