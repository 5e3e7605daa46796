namespace Hearthwick.Engine;

/// <summary>How a button looks in each state. A state without a sprite of its own shows the face.</summary>
public sealed record ButtonStyle(Sprite? Face)
{
    /// <summary>No face and no feedback, as for the background of a popup.</summary>
    public static ButtonStyle Plain { get; } = new(Face: null) { Glow = 0, DisabledContentAlpha = 1 };

    public Sprite? Pressed { get; init; }
    public Sprite? Disabled { get; init; }

    /// <summary>How far the content moves down while pressed.</summary>
    public float Sink { get; init; }

    /// <summary>The scale while pressed, for a button that shrinks rather than sinks.</summary>
    public float PressedScale { get; init; } = 1;

    /// <summary>How much the face brightens under the pointer.</summary>
    public float Glow { get; init; } = 0.14f;

    public float DisabledContentAlpha { get; init; } = 0.5f;

    /// <summary>Replaces the colour of the button's labels while it is disabled, as for a chosen tab.</summary>
    public Color? DisabledTextColor { get; init; }

    /// <summary>A button that sinks into the lip of its plate.</summary>
    public static ButtonStyle Raised(Plate face, Sprite? disabled = null) =>
        new(face) { Pressed = face.Sunk(face.Lip * 0.7f), Sink = face.Lip * 0.7f, Disabled = disabled };
}
