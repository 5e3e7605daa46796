/*
 * Turns presses and drags along the track into a number and draws the handle where that number
 * lies. OnPointer writes Value and Draw reads it back. Value's setter raises Changed, for the
 * pointer and for code alike.
 */
using System.Numerics;

namespace Hearthwick.Engine;

/// <summary>A horizontal track with a square handle as tall as the slider.</summary>
public sealed class Slider : Image
{
    readonly Sprite handle;

    public Slider(string name, Sprite track, Sprite handle) : base(name, track)
    {
        this.handle = handle;
        BlocksPointer = true;
    }

    public event Action<float>? Changed;

    public float Min { get; init; }
    public float Max { get; init; } = 1;
    public bool Interactable { get; set; } = true;

    public float Value
    {
        // Clamped on reading, so an initializer may set Value before Min and Max.
        get => Math.Clamp(field, Min, Max);
        set
        {
            var before = Value;
            field = value;
            if (Value != before) Changed?.Invoke(Value);
        }
    }

    protected internal override void OnPointer(PointerEvent happening, Vector2 position)
    {
        base.OnPointer(happening, position);
        if (!Interactable || happening is not (PointerEvent.Down or PointerEvent.Drag) || Width <= Height) return;
        // The handle's centre travels Width - Height: at 200 by 40, x = 100 gives (100 - 20) / 160
        // = 0.5. Beyond the ends Lerp overshoots and Value clamps.
        Value = float.Lerp(Min, Max, (FractionAt(position).X * Width - Height / 2) / (Width - Height));
    }

    protected internal override void Draw(Painter painter, ref DrawContext context)
    {
        var (width, height) = (context.Size.X, context.Size.Y);
        var along = Max > Min ? (Value - Min) / (Max - Min) : 0;
        DrawSprite(painter, context.Part(0, height / 3, width, height / 3), Sprite);
        painter.DrawSprite(handle, context.Part(along * (width - height), 0, height, height), Color);
    }

    protected override void OnCopied() => Changed = null;
}
