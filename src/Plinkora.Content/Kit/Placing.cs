namespace Plinkora.Content.Kit;

/// <summary>Where a piece stands in its parent. Every distance is to the piece's centre, in logical pixels.</summary>
public static class Placing
{
    extension(Node piece)
    {
        public LayoutRect Layout => piece.GetOrAdd<LayoutRect>();

        public Node Size(float width, float height) =>
            piece.Set<LayoutRect>(rect => rect.SizeDelta = new(width, height));

        public Node Size(float side) => piece.Size(side, side);

        public Node Width(float width) => piece.Size(width, piece.Layout.SizeDelta.Y);

        public Node Height(float height) => piece.Size(piece.Layout.SizeDelta.X, height);

        /// <summary>From the parent's centre, y upward.</summary>
        public Node At(float x, float y) => piece.Anchor(0.5f, 0.5f, x, y);

        public Node Top(float down, float x = 0) => piece.Anchor(0.5f, 1, x, -down);

        public Node Bottom(float up, float x = 0) => piece.Anchor(0.5f, 0, x, up);

        public Node Left(float inward, float y = 0) => piece.Anchor(0, 0.5f, inward, y);

        public Node Right(float inward, float y = 0) => piece.Anchor(1, 0.5f, -inward, y);

        public Node TopLeft(float inward, float down) => piece.Anchor(0, 1, inward, -down);

        public Node TopRight(float inward, float down) => piece.Anchor(1, 1, -inward, -down);

        public Node BottomLeft(float inward, float up) => piece.Anchor(0, 0, inward, up);

        public Node BottomRight(float inward, float up) => piece.Anchor(1, 0, -inward, up);

        /// <summary>Hangs from the parent's top edge by its own, whatever height it is given later.</summary>
        public Node FromTop(float down = 0) => piece.Pivot(0.5f, 1).Top(down);

        /// <summary>Stands on the parent's bottom edge with its own, whatever height it is given later.</summary>
        public Node FromBottom(float up = 0) => piece.Pivot(0.5f, 0).Bottom(up);

        /// <summary>For the root of a cell of a vertical list, which places its cells by their bottom edges.</summary>
        public Node InList() => piece.Pivot(0.5f, 0).Top(0);

        /// <summary>Makes a placed piece as wide as its parent.</summary>
        public Node Across() =>
            piece
                .Width(0)
                .Set<LayoutRect>(rect =>
                    (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 0 }, rect.AnchorMax with { X = 1 })
                );

        /// <summary>Covers the parent but for a rim; a negative rim reaches beyond it.</summary>
        public Node Fill(float rim = 0) => piece.Fill(rim, rim, rim, rim);

        public Node Fill(float left, float top, float right, float bottom) =>
            piece.Set<LayoutRect>(rect =>
            {
                (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
                rect.SizeDelta = -new Vector2(left + right, top + bottom);
                rect.AnchoredPosition = new Vector2(left, bottom) + rect.Pivot * rect.SizeDelta;
            });

        /// <summary>Makes another point than the centre the one that is placed, and that the piece grows from.</summary>
        public Node Pivot(float x, float y) => piece.Set<LayoutRect>(rect => rect.Pivot = new(x, y));

        public Node Turned(float degrees)
        {
            piece.LocalRotation = degrees;
            return piece;
        }

        public Node Scaled(float factor)
        {
            piece.LocalScale = new Vector2(factor);
            return piece;
        }

        private Node Anchor(float anchorX, float anchorY, float x, float y) =>
            piece.Set<LayoutRect>(rect =>
            {
                rect.AnchorMin = rect.AnchorMax = new Vector2(anchorX, anchorY);
                rect.AnchoredPosition = new Vector2(x, y);
            });
    }
}
