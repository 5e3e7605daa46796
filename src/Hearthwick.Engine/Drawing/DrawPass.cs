/*
 * Draws a frame by handing the painter the calls of the scene's nodes, between BeginFrame and
 * EndFrame. Run draws the surround beside the screen, then each canvas; DrawBranch goes down a
 * tree of nodes, and Place works out a child's matrix, size and alpha from its parent's. A canvas
 * that sorts its nested canvases goes through DrawSorted, which gathers them first and draws each
 * as a branch of its own.
 */
using System.Numerics;
using SkiaSharp;

namespace Hearthwick.Engine;

/// <summary>Walks the canvases from back to front, parents before children.</summary>
static class DrawPass
{
    // Where a node's calls over its children are numbered from, apart from those under them.
    const int OverChildren = 1 << 24;

    public static void Run(Stage stage, Painter painter)
    {
        var screen = stage.Screen;
        var window = new DrawContext
        {
            Matrix = Matrix3x2.Identity,
            Size = new Vector2(screen.WindowWidth, screen.Height),
            Alpha = 1,
            Clip = SKRect.Create(screen.WindowWidth, screen.Height),
        };
        painter.BeginFrame(screen.WindowWidth, screen.Height);
        if (screen.Width < screen.WindowWidth) DrawSurround(stage, painter, window);

        var view = window.Part(screen.Left, 0, screen.Width, screen.Height);
        painter.BeginCallsOf(Painter.Maker.Window, OverChildren);
        view.Clip = painter.PushClip(view);
        foreach (var canvas in stage.Scene.Canvases())
        {
            // Scaled first, then shifted: at a scale of 2 on a screen that starts at 100, canvas x
            // = 50 lands on window pixel 200.
            var context = view with { Matrix = Matrix3x2.CreateScale(canvas.ScaleFactor) * view.Matrix, Size = canvas.Size };
            context.Alpha = canvas.Alpha;
            if (canvas.SortsNestedCanvases) DrawSorted(canvas, painter, context, stage.Clock.Time);
            else DrawBranch(canvas, painter, context, stage.Clock.Time, skipNested: false);
        }
        painter.EndFrame(screen);
    }

    static void DrawSurround(Stage stage, Painter painter, in DrawContext window)
    {
        if (stage.Surround is not { } surround) return;
        var (left, right, height) = (stage.Screen.Left, stage.Screen.Left + stage.Screen.Width, window.Size.Y);
        var side = window.Size.X - right;
        painter.DrawSprite(surround, window.Part(left - side, 0, side, height), Color.White);
        painter.DrawSprite(surround, window.Part(right, 0, side, height), Color.White);
        // A shadow in steps sets the screen into the wood.
        for (var width = 3; width <= 12; width += 3)
        {
            // The strips overlap: the 3 pixels nearest the screen lie under all four and keep
            // about 0.75^4, or 32%, of their brightness, the outermost 3 under one and keep 75%.
            painter.Fill(window.Part(left - width, 0, width, height), Color.Black.Faded(0.25f));
            painter.Fill(window.Part(right, 0, width, height), Color.Black.Faded(0.25f));
        }
    }

    static void DrawSorted(Canvas root, Painter painter, in DrawContext own, double time)
    {
        List<(int Order, Node Node, DrawContext Context)> branches = [(0, root, own)];
        Collect(root, own);
        // OrderBy is stable, so equal orders keep the order of collection, parents first; a
        // negative order draws beneath the root, which has 0.
        foreach (var (_, node, context) in branches.OrderBy(branch => branch.Order))
            DrawBranch(node, painter, context, time, skipNested: true);

        void Collect(Node parent, in DrawContext around)
        {
            foreach (var child in parent)
            {
                if (!child.Active) continue;
                var context = Place(child, around, time);
                // A disabled nested canvas is not added, and skipNested passes it over too, yet
                // enabled ones beneath it are still found.
                if (child.OwnCanvas is { Enabled: true } nested) branches.Add((nested.SortingOrder, child, context));
                Collect(child, context);
            }
        }
    }

    static void DrawBranch(Node node, Painter painter, in DrawContext own, double time, bool skipNested)
    {
        // Draw may change this copy for the children, while DrawOverChildren gets the context as
        // it came.
        var inner = own;
        painter.BeginCallsOf(node);
        node.Draw(painter, ref inner);
        // Pushed after Draw, so the clip binds the children and what is drawn over them, but not
        // the node's own drawing.
        if (node.ClipsChildren) inner.Clip = painter.PushClip(own);
        foreach (var child in node)
        {
            if (!child.Active || (skipNested && child.OwnCanvas is not null)) continue;
            var context = Place(child, inner, time);
            if (context.Alpha > 0 && !IsOutOfSight(child, context)) DrawBranch(child, painter, context, time, skipNested);
        }
        painter.BeginCallsOf(node, OverChildren);
        node.DrawOverChildren(painter, own);
        if (node.ClipsChildren) painter.PopClip();
    }

    static DrawContext Place(Node node, in DrawContext parent, double time)
    {
        var pose = node.Animation?.At(time, node.AnimationStart) ?? Pose.Rest;
        var size = node.SizeIn(parent.Size);
        var pivot = node.PivotIn(parent.Size) + pose.Offset;
        var degrees = node.LocalEulerAngles.Z + pose.Degrees;

        // Moves the pivot to the origin, so that scale and rotation act about it. Pivot.Y counts
        // from the bottom while y runs down the box: one 40 tall with a Pivot.Y of 0.25 moves up
        // by 30.
        var matrix = Matrix3x2.CreateTranslation(-size.X * node.Pivot.X, -size.Y * (1 - node.Pivot.Y))
            * Matrix3x2.CreateScale(node.LocalScale.AsVector2() * pose.Scale);
        // With y down a positive rotation turns clockwise, so the sign is flipped to make positive
        // degrees turn the other way.
        if (degrees != 0) matrix *= Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees));
        matrix *= Matrix3x2.CreateTranslation(pivot.X, parent.Size.Y - pivot.Y) * parent.Matrix;
        return parent with { Matrix = matrix, Size = size, Alpha = parent.Alpha * node.Alpha * pose.Alpha };
    }

    // Free children may lie anywhere, so only a leaf or a list's row can be skipped by its own rect.
    static bool IsOutOfSight(Node node, in DrawContext context)
    {
        const float Overhang = 24;
        // An empty box does not tell where its node draws, so such a node is kept.
        if (context.Size.X <= 0 || context.Size.Y <= 0 || (node.Children.Count > 0 && node.Slot is null)) return false;
        return !SKRect.Inflate(context.Bounds, Overhang, Overhang).IntersectsWith(context.Clip);
    }
}
