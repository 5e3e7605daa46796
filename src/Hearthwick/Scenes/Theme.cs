using Hearthwick.Engine;
using Hearthwick.Play.Screen;

namespace Hearthwick.Scenes;

/// <summary>The storybook look: light text on dark panels, dark text on parchment, buttons with a lip.</summary>
public static class Theme
{
    public const float Margin = 12;
    public const float Gap = 8;
    public const float Corner = 14;
    public const float TabHeight = 56;

    public static readonly Color Ink = Color.Hex(0x3a2a1c);
    public static readonly Color FadedInk = Color.Hex(0x7a6647);
    public static readonly Color Edge = Color.Hex(0x21170f);
    public static readonly Color Night = Color.Hex(0x241b13);
    public static readonly Color Panel = Color.Hex(0x33281e);
    public static readonly Color DarkWood = Color.Hex(0x5a3f28);
    public static readonly Color LightWood = Color.Hex(0x8a6240);
    public static readonly Color Parchment = Color.Hex(0xefdcb4);
    public static readonly Color ParchmentShade = Color.Hex(0xc0a575);
    public static readonly Color Go = Color.Hex(0x6aa84f);
    public static readonly Color Gold = Color.Hex(0xe9ad2e);
    public static readonly Color Stop = Color.Hex(0xc4523c);
    public static readonly Color Blue = Color.Hex(0x4d77a8);
    public static readonly Color Dusk = Color.Hex(0x7f8aa6);
    public static readonly Color Disabled = Color.Hex(0x6d6254);

    /// <summary>Dims the screen behind a popup or a menu.</summary>
    public static readonly Color Scrim = Color.Hex(0x140e08, 0.68f);

    /// <summary>The dark panel that rows and menus are made of.</summary>
    public static readonly Sprite Card = new Plate(Panel, Corner) { Outline = Edge, OutlineWidth = 3 };

    /// <summary>The parchment strip along the top of a card.</summary>
    public static readonly Sprite CardHead = new Plate(Parchment, Corner - 3) { FlatBottom = true };

    public static readonly Sprite Sheet = new Plate(Parchment, Corner) { Outline = Ink, OutlineWidth = 3 };

    /// <summary>A dark hollow, for a bar's track or a value set into a card.</summary>
    public static readonly Sprite Well = new Plate(Color.Hex(0x1b140e), 11);

    /// <summary>A see-through dark backing for a text that lies on wood or on the landscape.</summary>
    public static readonly Sprite Shade = new Plate(Night.Faded(0.72f), Corner);

    /// <summary>Sets each line of a list off from the card behind it.</summary>
    public static readonly Sprite Stripe = new Plate(Color.Hex(0x45372a), 8);

    public static readonly Sprite Sky = new Gradient(Color.Hex(0x5fa8dc), Color.Hex(0xd9eef0));

    public static readonly Sprite BarFill = new Plate(Gold, 8);
    public static readonly Sprite Field = new Plate(Color.Hex(0xfff8e7), 10) { Outline = Ink, OutlineWidth = 3 };

    private static readonly Plate DisabledFace = Face(Disabled, Corner);

    public static readonly ButtonStyle Confirm = Raised(Go);
    public static readonly ButtonStyle Decline = Raised(Stop);
    public static readonly ButtonStyle GoldButton = Raised(Gold);
    public static readonly ButtonStyle BlueButton = Raised(Blue);
    public static readonly ButtonStyle WoodButton = Raised(LightWood);

    /// <summary>The chosen tab is the disabled one, and turns to parchment.</summary>
    public static readonly ButtonStyle Tab = ButtonStyle.Raised(Face(LightWood, 10), Face(Parchment, 10, ParchmentShade)) with
    {
        DisabledContentAlpha = 1,
        DisabledTextColor = Ink,
    };

    public static readonly TextStyle ButtonText =
        new(34, Color.White) { Weight = FontWeight.ExtraBold, Outline = Ink, OutlineWidth = 3 };

    public static readonly TextStyle SmallButtonText = ButtonText with { Size = 23, OutlineWidth = 2.5f };
    public static readonly TextStyle TabText = new(22, TextColors.ResourceValueColor);

    // On dark panels and wood.
    public static readonly TextStyle Heading = new(29, TextColors.ResourceValueColor);
    public static readonly TextStyle Value = new(24, TextColors.ResourceValueColor);
    public static readonly TextStyle Caption = new(19, TextColors.ResourceNameColor);
    public static readonly TextStyle Body = new(23, TextColors.ResourceValueColor) { Weight = FontWeight.Medium, Wrap = true };

    // On parchment.
    public static readonly TextStyle InkHeading = new(38, TextColors.DarkTitle) { Weight = FontWeight.ExtraBold };
    public static readonly TextStyle InkCaption = new(19, TextColors.DarkTitle);
    public static readonly TextStyle InkBody = new(27, TextColors.DarkTitle) { Weight = FontWeight.Medium, Wrap = true };

    /// <summary>Outlined, so that it reads on the landscape.</summary>
    public static readonly TextStyle Sign = new(28, TextColors.ResourceValueColor) { Outline = Ink, OutlineWidth = 3 };

    extension(TextStyle style)
    {
        public TextStyle Left() => style with { Align = Align.Start };
        public TextStyle Right() => style with { Align = Align.End };
        public TextStyle At(float size) => style with { Size = size };
    }

    public static Plate Face(Color color, float corner, Color? lip = null) => new(color, corner)
    {
        Outline = Edge,
        OutlineWidth = 3,
        Lip = 7,
        LipColor = lip ?? color.Shaded(0.66f),
        Gleam = Color.White.Faded(0.25f),
    };

    private static ButtonStyle Raised(Color color) => ButtonStyle.Raised(Face(color, Corner), DisabledFace) with
    {
        DisabledTextColor = Color.Hex(0xe1d2bc),
        DisabledContentAlpha = 0.55f,
    };
}
