/*
 * Turns pointer events into a click and a look for each state. OnPointer records hovered and held,
 * which Draw reads to choose the sprite and to alter the DrawContext it takes by reference. Clicks
 * from the pointer and from code meet in Click, so Interactable guards both before OnClick raises
 * Clicked.
 */
using System.Numerics;

namespace Hearthwick.Engine;

public class Button : Image
{
    ButtonStyle style;
    bool hovered, held;

    public Button(string name, ButtonStyle? style = null) : base(name, style?.Face)
    {
        this.style = style ?? ButtonStyle.Plain;
        BlocksPointer = true;
    }

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;
    public bool HasListeners => Clicked is not null;

    /// <summary>Setting it also sets <see cref="Image.Sprite"/> to the style's face.</summary>
    public ButtonStyle Style
    {
        get => style;
        set => (style, Sprite) = (value, value.Face);
    }

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Does what a click on it would, as when Enter stands for it.</summary>
    public void Click()
    {
        if (Interactable) OnClick();
    }

    protected internal override void OnPointer(PointerEvent happening, Vector2 position)
    {
        base.OnPointer(happening, position);
        if (happening is PointerEvent.Enter or PointerEvent.Exit) hovered = happening == PointerEvent.Enter;
        // Held outlasts leaving the button, so the pressed look returns if the pointer comes back
        // before release.
        if (happening is PointerEvent.Down or PointerEvent.Up) held = happening == PointerEvent.Down;
        if (happening == PointerEvent.Click) Click();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected internal override void Draw(Painter painter, ref DrawContext context)
    {
        if (!Interactable)
        {
            DrawSprite(painter, context, style.Disabled ?? Sprite);
            // Changed only after the face is drawn, so the face keeps its own alpha.
            context.Alpha *= style.DisabledContentAlpha;
            context.TextColor = style.DisabledTextColor ?? context.TextColor;
        }
        else if (held && hovered)
        {
            // Scaled about the middle before drawing, so the face shrinks too; the sink comes
            // after drawing and leaves the face in place.
            context.Matrix = Matrix3x2.CreateScale(style.PressedScale, context.Size / 2) * context.Matrix;
            DrawSprite(painter, context, style.Pressed ?? Sprite);
            context.Matrix = Matrix3x2.CreateTranslation(0, style.Sink) * context.Matrix;
        }
        else
        {
            DrawSprite(painter, context, Sprite, hovered ? style.Glow : 0);
        }
    }

    /// <summary>
    /// A copy starts without the listeners and pointer state of its source.
    /// </summary>
    protected override void OnCopied() => (Clicked, hovered, held) = (null, false, false);
}
