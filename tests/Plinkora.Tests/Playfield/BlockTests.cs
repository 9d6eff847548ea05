/*
 * Plays small fields written as text and checks how blocks, triangles and bombs take hits, break,
 * score and draw their numbers. Play builds the field with one word per cell, the test shoots or
 * plays a turn, and AssertField compares the result in the same notation. A slash beside the
 * number makes a triangle, and bars, dashes, plus signs or brackets around it make a bomb. The
 * later tests measure the labels themselves, in the label's own units or in world units.
 */
using Plinkora.Playfield;

namespace Plinkora.Tests.Playfield;

public sealed class BlockTests : PlayfieldTest
{
    /// <summary>The size of a block's number that has room enough.</summary>
    private const float FullSize = 40;

    [Fact]
    public void Every_ball_takes_one_and_the_number_and_colour_follow()
    {
        // The cell 5x2 holds a block of 10, which three balls bring down to 7. The colour depends
        // on the number and on 30, the largest number on the field.
        Play("30 . . . 5x2 . . . .", balls: 3);
        var block = BlockAt(5, 4);
        var colour = block.spriteRenderer!.Color;

        Game.PlayTurn(90);

        AssertField("30 . . . 7 . . . .");
        Assert.Equal("7", block.uiComp!.num_text.Text);
        Assert.Equal(MM.MDataAssetModule().GetColor(7, 30), block.spriteRenderer.Color);
        Assert.Equal(MM.MDataAssetModule().GetColor(10, 30), colour);
        Assert.Equal(0, Grid.presentScore);
    }

    /// <summary>
    /// The ball rises straight up. A slope on the underside turns it level, to the left for \9 and
    /// to the right for 9/, while a flat underside sends it straight back down.
    /// </summary>
    [Theory]
    [InlineData(@"\9", -1, 0)]
    [InlineData("9/", 1, 0)]
    [InlineData("/9", 0, -1)]
    [InlineData(@"9\", 0, -1)]
    public void A_triangle_turns_a_rising_ball_by_the_side_that_it_shows(string triangle, int x, int y)
    {
        Play($". . . . {triangle} . . . .");
        var block = BlockAt(5, 4);

        Game.Shoot(90);
        // The first hit takes the block from 9 to 8, and the heading is read in that frame, before
        // the ball can meet anything else.
        Game.StepUntil(() => block.num == 8);

        var heading = Vector2.Normalize(Launcher.BallsInPlay.Single().rigidbody2D!.Velocity);
        Assert.InRange(Vector2.Distance(new Vector2(x, y), heading), 0, 0.001);
    }

    [Theory]
    [InlineData("-1-", ". . . 9 9 9 . . .", "9 . . 9 . 9 . . 9", ". . . . . . . . .", 5)]
    [InlineData("|1|", ". . . 9 . 9 . . .", "9 . . 9 . 9 . . 9", "9 . . 9 . 9 . . 9", 2)]
    [InlineData("+1+", ". . . 9 . 9 . . .", "9 . . 9 . 9 . . 9", ". . . . . . . . .", 6)]
    [InlineData("(1)", ". . . 9 9 9 . . .", "9 . . . . . . . 9", "9 . . . . . . . 9", 5)]
    public void A_bomb_breaks_just_its_cells_and_each_scores_in_the_combo(
        string bomb,
        string top,
        string middle,
        string own,
        int broken
    )
    {
        // The dashed bomb clears its row, the barred one its column, the plus both, and the
        // bracketed one the cells around it. The outer blocks show that nothing further away is
        // touched.
        Play(
            $"""
            . . . 9 9 9 . . .
            9 . . 9 . 9 . . 9
            9 . . 9 {bomb} 9 . . 9
            9 . . . . . . . .
            """
        );

        Game.PlayTurn(90);

        AssertField($"{top}\n{middle}\n{own}\n9 . . . . . . . .");
        // The nth block broken scores 10n and the bomb counts as one of them, so five blocks give
        // 10 + 20 + 30 + 40 + 50 = 150.
        Assert.Equal(10 * broken * (broken + 1) / 2, Grid.presentScore);
    }

    [Fact]
    public void Bombs_chain_and_every_block_counts_once()
    {
        // The ball sets off -1-, which clears its row and with it |5|, -5- and the 9 at the end.
        // |5| then reaches up its column to (5), which takes the two 9s next to it. That makes
        // seven blocks, and 10 * 7 * 8 / 2 = 280; the cell of |5| lies in the reach of several
        // bombs but counts once.
        Play(
            """
            (5) 9 9 . . . . . .
            .   9 . . . . . . .
            .   . . . . . . . .
            |5| . -5- . -1- . . . 9
            """
        );
        var task = MM.MTaskModule().GetTask<MBreakBlockTask>()!;

        Game.PlayTurn(90);

        AssertField(". . 9 . . . . . .");
        Assert.Equal(280, Grid.presentScore);
        Assert.Equal(7, task.GetReadOnlyTaskInfo().preValue);
    }

    [Fact]
    public void A_hit_swells_the_picture_for_three_frames_and_leaves_the_collider_alone()
    {
        Play(". . . . 9 . . . .");
        var block = BlockAt(5, 4);
        var width = block.spriteRenderer!.Size.X;

        Game.Shoot(90);
        Game.StepUntil(() => block.num == 8);
        var frames = 0;
        // The count starts in the frame of the hit itself, and each swollen frame also checks that
        // the scene object keeps a scale of one.
        for (; block.spriteRenderer.Size.X > width; frames++)
        {
            Assert.Equal(Vector2.One, block.asyncSceneObject!.WorldScale);
            Game.Step();
        }

        Assert.Equal(3, frames);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(2)]
    public void A_ball_caught_along_a_row_breaks_the_block_of_its_fourth_contact(int number)
    {
        Play($". 99 . . . . . {number} .");
        var start = BlockAt(5, 1).transform.Position with { X = 0 };

        Game.Shoot(10);
        // Sent level to the left from the middle of the row, this ball meets column 1, column 7,
        // column 1 and column 7 again. The fourth contact breaks the block there: a 2 is used up
        // by then anyway, but a 99 goes with most of its number left.
        Launcher.CopyOneBall(start, 180);
        Game.Step();
        Game.StepUntil(() => Grid.LiveBlocks.Count() == 1);

        Assert.Equal(1, Grid.LiveBlocks.Single().column);
        Assert.Equal(10, Grid.presentScore);
        var pop = Grid.blocksTf.GetAllBelow<MScoreCompView>().Single(view => view.Node.IsActiveInScene).score_text;
        Assert.Equal(("+10", Color.FromBytes(255, 235, 4)), (pop.Text, pop.Color));
        Game.FinishTurn();
    }

    [Fact]
    public void No_number_is_shown_without_its_block_nor_a_block_in_another_colour_or_place()
    {
        Play(Repeat(@"1 20 /3 4\ \40 6/ -7- (8) +9+", 7), headStart: 5);

        for (var turn = 0; turn < 3; turn++)
        {
            Game.Shoot(90);
            Field.Deal2RecycleAllBalls();
            // The condition doubles as the check. EveryBlockIsRight asserts by itself and returns
            // true, and it stands first so that the blocks are looked at before the wait can end.
            Game.StepUntil(() => EveryBlockIsRight() && Field.isReady);
            Field.Deal2CallBackProp();
            Game.Step();
            Assert.True(EveryBlockIsRight() && Grid.LiveBlocks.All(block => block.spriteRenderer is not null));
        }

        bool EveryBlockIsRight()
        {
            foreach (var block in Grid.LiveBlocks)
            {
                Assert.Equal(block.spriteRenderer is not null, block.uiComp!.num_text.IsRunning);
                // A live block may be without a picture. It must then show no number either, and
                // there is nothing else to compare.
                if (block.spriteRenderer is not { } sprite)
                    continue;
                Assert.Equal(MM.MDataAssetModule().GetColor(block.num, 40), sprite.Color);
                Assert.Equal(block.transform.Position, sprite.Node.Position);
                // A triangle's number sits 0.2 off the middle on both axes, a distance of about
                // 0.283, so 0.3 allows for that and little more.
                Assert.InRange(Vector2.Distance(sprite.Node.Position, block.uiComp.num_text.Node.Position), 0, 0.3);
                Assert.True(block.uiComp.num_text.Node.GetAbove<Canvas>()!.SortOrder > sprite.SortOrder);
            }
            return true;
        }
    }

    [Fact]
    public void A_triangle_sets_its_number_toward_the_right_angle_as_large_as_the_shape_holds_there()
    {
        Play(@"/100 120\ \999 888/ /99 7\ \64 5/ 100");

        foreach (var block in Grid.LiveBlocks.Where(block => block is TriangleBlock))
        {
            var label = block.uiComp!.num_text;
            var place = block.uiComp.sceneobject!.LocalPosition;
            var corner = new Vector2(Math.Sign(place.X), Math.Sign(place.Y));
            Assert.Equal(corner * 0.2f, place);

            // The digits, in world units from the cell's middle, stay a unit inside the drawn triangle, whose legs
            // stand 0.38 from the middle and whose hypotenuse runs through it. A number short of the full size
            // would not fit one size larger; a single digit has the full size.
            var scale = label.Node.LocalScale.X;
            // Half the width and height of the digits in world units, with the height taken as
            // 0.72 of the font size.
            var half = new Vector2(label.PreferredSize.X, label.ShownFontSize * 0.72f) / 2 * scale;
            Assert.True(Inside(half), $"{block.num} at {label.ShownFontSize}");
            if (label.ShownFontSize < FullSize)
                Assert.False(Inside(half * (label.ShownFontSize + 1.25f) / label.ShownFontSize), $"{block.num}");
            if (block.num < 10)
                Assert.Equal(FullSize, label.ShownFontSize);

            // Tests the four corners of the digits' box. The first condition keeps them off the
            // two legs, the second off the hypotenuse, each by one label unit, which is scale in
            // world units. For a right angle at the upper right the label's middle is 0.38 - 0.2 =
            // 0.18 from each leg and about 0.283 from the hypotenuse.
            bool Inside(Vector2 size) =>
                new[] { new Vector2(1, 1), new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1) }
                    .Select(sign => place + size * sign)
                    .All(point =>
                        Math.Max(Math.Abs(point.X), Math.Abs(point.Y)) <= 0.38f - scale
                        && Vector2.Dot(point, Vector2.Normalize(corner)) > scale
                    );
        }
        // The plain block of 100, which the loop leaves out, keeps the full size even with three
        // digits.
        Assert.Equal(FullSize, BlockAt(5, 8).uiComp!.num_text.ShownFontSize);
    }

    /// <summary>
    /// Zero means that the bomb has no such mark or that no exact size is expected. Only 999
    /// between side arrows has to shrink, to 27.5; between end arrows alone its width is not
    /// limited.
    /// </summary>
    [Theory]
    [InlineData("-1-", 28, 0)]
    [InlineData("-999-", 28, 0, 27.5f)]
    [InlineData("|88|", 0, 24)]
    [InlineData("|999|", 0, 24)]
    [InlineData("+999+", 28, 24, 27.5f)]
    [InlineData("+5+", 28, 24)]
    [InlineData("(999)", 0, 0, 0, 28)]
    [InlineData("(7)", 0, 0, 0, 28)]
    public void A_bomb_number_keeps_clear_of_its_marks(
        string bomb,
        float sideArrows,
        float endArrows,
        float size = 0,
        float ring = 0
    )
    {
        Play($". . . . {bomb} . . . .");
        var label = BlockAt(5, 4).uiComp!.num_text;
        var half = new Vector2(label.PreferredSize.X, label.ShownFontSize * 0.72f) / 2;

        // Where the marks stand, from the middle in the number's own units; three digits take the largest size
        // that keeps this far from the side arrows.
        const float clearance = 4;
        if (ring > 0)
            Assert.InRange(half.Length(), 0, ring - clearance);
        if (sideArrows > 0)
            Assert.InRange(half.X, 0, sideArrows - clearance);
        if (endArrows > 0)
            Assert.InRange(half.Y, 0, endArrows - clearance);
        if (size > 0)
        {
            Assert.Equal(size, label.ShownFontSize);
            // At 27.5 the half width may be 24 at most, and at 28.75 it would have to be over 24,
            // so it lies between about 22.96 and 24.
            Assert.True(half.X * (size + 1.25f) / size > sideArrows - clearance);
        }
        Assert.InRange(label.ShownFontSize, 22, FullSize);
    }
}
