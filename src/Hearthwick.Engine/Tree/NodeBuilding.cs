using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>Chainable setters, so that a screen reads as its tree. Offsets are measured inward from the edges named.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        public T Fill(Insets margin) => node.Stretch(Vector2.Zero, Vector2.One, margin);

        /// <summary>Spans a part of the parent given in fractions, less a margin.</summary>
        public T Stretch(Vector2 min, Vector2 max, Insets margin = default)
        {
            (node.AnchorMin, node.AnchorMax) = (min, max);
            node.SizeDelta = -new Vector2(margin.Horizontal, margin.Vertical);
            node.AnchoredPosition = new Vector2(margin.Left, margin.Bottom) + node.SizeDelta * node.Pivot;
            return node;
        }

        /// <summary>A strip across the parent, <paramref name="y"/> below its top.</summary>
        public T AlongTop(float height, float y = 0, float margin = 0) =>
            node.Anchor(new(0, 1), new(1, 1), new(0.5f, 1), new(0, -y), new(-2 * margin, height));

        public T AlongBottom(float height, float y = 0, float margin = 0) =>
            node.Anchor(new(0, 0), new(1, 0), new(0.5f, 0), new(0, y), new(-2 * margin, height));

        public T AlongLeft(float width, float x = 0, float margin = 0) =>
            node.Anchor(new(0, 0), new(0, 1), new(0, 0.5f), new(x, 0), new(width, -2 * margin));

        public T AlongRight(float width, float x = 0, float margin = 0) =>
            node.Anchor(new(1, 0), new(1, 1), new(1, 0.5f), new(-x, 0), new(width, -2 * margin));

        public T AtTopLeft(float x, float y, float width, float height) => node.Pin(new(0, 1), x, -y, width, height);
        public T AtTop(float x, float y, float width, float height) => node.Pin(new(0.5f, 1), x, -y, width, height);
        public T AtTopRight(float x, float y, float width, float height) => node.Pin(new(1, 1), -x, -y, width, height);
        public T AtLeft(float x, float y, float width, float height) => node.Pin(new(0, 0.5f), x, y, width, height);
        public T AtCentre(float x, float y, float width, float height) => node.Pin(new(0.5f), x, y, width, height);
        public T AtRight(float x, float y, float width, float height) => node.Pin(new(1, 0.5f), -x, y, width, height);
        public T AtBottomLeft(float x, float y, float width, float height) => node.Pin(new(0, 0), x, y, width, height);
        public T AtBottom(float x, float y, float width, float height) => node.Pin(new(0.5f, 0), x, y, width, height);
        public T AtBottomRight(float x, float y, float width, float height) => node.Pin(new(1, 0), -x, y, width, height);

        /// <summary>Anchors and pivot at one point of the parent; y is up.</summary>
        public T Pin(Vector2 point, float x, float y, float width, float height) =>
            node.Anchor(point, point, point, new(x, y), new(width, height));

        public T Anchor(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
        {
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (min, max, pivot);
            (node.AnchoredPosition, node.SizeDelta) = (position, sizeDelta);
            return node;
        }

        /// <summary>The size to ask of a row or column (0 leaves an axis to it); elsewhere, centred at that size.</summary>
        public T Sized(float width = 0, float height = 0)
        {
            var half = new Vector2(width == 0 ? 0.5f : 0, height == 0 ? 0.5f : 0);
            return node.Anchor(new Vector2(0.5f) - half, new Vector2(0.5f) + half, new(0.5f), default, new(width, height));
        }

        public T Grow(float share = 1) => node.With(n => n.Flex = share);
        public T Fitting(Fit fit) => node.With(n => n.Fit = fit);
        public T Hidden() => node.With(n => n.Active = false);
        public T Blocking() => node.With(n => n.BlocksPointer = true);
        public T OnCanvas(int sortingOrder) => node.With(n => n.OwnCanvas = new NestedCanvas(sortingOrder));
        public T Animated(Animation animation) => node.With(n => n.Animation = animation);

        public T With(Action<T> change)
        {
            change(node);
            return node;
        }

        /// <summary>A copy without components and listeners, under the given parent or else beside the original.</summary>
        public T Clone(Node? parent = null) => (T)node.CopyTo(parent ?? node.Parent);
    }
}
