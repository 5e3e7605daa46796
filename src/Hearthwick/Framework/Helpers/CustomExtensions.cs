/*
 * Lets callers change one number of a position, rotation, scale, size or colour in a single call.
 * Each method reads the whole value, makes a copy with one part replaced and assigns the copy
 * back, so the property's setter runs once per call. Values are passed on as given, with no range
 * check here, and a null target fails when its property is read.
 */
using Hearthwick.Engine;

namespace Hearthwick.Framework;

/// <summary>Setters for one component of a placement or one channel of a colour, leaving the others as they are.</summary>
public static class CustomExtensions
{
    /// <summary>
    /// From (1, 2, 3), positionX(5) gives (5, 2, 3), and positionY(7) after it gives (5, 7, 3).
    /// Changing several parts this way writes the property several times; one assignment does it in
    /// a single write.
    /// </summary>
    public static void positionX(this Node t, float v) => t.Position = t.Position with { X = v };
    public static void positionY(this Node t, float v) => t.Position = t.Position with { Y = v };
    public static void positionZ(this Node t, float v) => t.Position = t.Position with { Z = v };

    /// <summary>
    /// These work on LocalPosition, so the parts left alone are taken from there and not from
    /// Position.
    /// </summary>
    public static void localPositionX(this Node t, float v) => t.LocalPosition = t.LocalPosition with { X = v };
    public static void localPositionY(this Node t, float v) => t.LocalPosition = t.LocalPosition with { Y = v };
    public static void localPositionZ(this Node t, float v) => t.LocalPosition = t.LocalPosition with { Z = v };

    public static void eulerAnglesX(this Node t, float v) => t.EulerAngles = t.EulerAngles with { X = v };
    public static void eulerAnglesY(this Node t, float v) => t.EulerAngles = t.EulerAngles with { Y = v };
    public static void eulerAnglesZ(this Node t, float v) => t.EulerAngles = t.EulerAngles with { Z = v };

    public static void localEulerAnglesX(this Node t, float v) => t.LocalEulerAngles = t.LocalEulerAngles with { X = v };
    public static void localEulerAnglesY(this Node t, float v) => t.LocalEulerAngles = t.LocalEulerAngles with { Y = v };
    public static void localEulerAnglesZ(this Node t, float v) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = v };

    /// <summary>
    /// The other two axes stay put, so scaling evenly takes all three calls.
    /// </summary>
    public static void localScaleX(this Node t, float v) => t.LocalScale = t.LocalScale with { X = v };
    public static void localScaleY(this Node t, float v) => t.LocalScale = t.LocalScale with { Y = v };
    public static void localScaleZ(this Node t, float v) => t.LocalScale = t.LocalScale with { Z = v };

    public static void anchoredPositionX(this Node t, float v) => t.AnchoredPosition = t.AnchoredPosition with { X = v };
    public static void anchoredPositionY(this Node t, float v) => t.AnchoredPosition = t.AnchoredPosition with { Y = v };

    public static void sizeDeltaX(this Node t, float v) => t.SizeDelta = t.SizeDelta with { X = v };
    public static void sizeDeltaY(this Node t, float v) => t.SizeDelta = t.SizeDelta with { Y = v };

    /// <summary>
    /// The same four names exist for Image, Label and Material; the declared type of the target
    /// decides which one is called.
    /// </summary>
    public static void colorR(this Image t, float v) => t.Color = t.Color with { R = v };
    public static void colorG(this Image t, float v) => t.Color = t.Color with { G = v };
    public static void colorB(this Image t, float v) => t.Color = t.Color with { B = v };
    /// <summary>
    /// Replaces the alpha alone, so a fade can run without knowing the tint.
    /// </summary>
    public static void colorA(this Image t, float v) => t.Color = t.Color with { A = v };

    public static void colorR(this Label t, float v) => t.Color = t.Color with { R = v };
    public static void colorG(this Label t, float v) => t.Color = t.Color with { G = v };
    public static void colorB(this Label t, float v) => t.Color = t.Color with { B = v };
    public static void colorA(this Label t, float v) => t.Color = t.Color with { A = v };

    /// <summary>
    /// Writes to the material object it is given, so anything else holding that same object sees
    /// the new colour.
    /// </summary>
    public static void colorR(this Material t, float v) => t.Color = t.Color with { R = v };
    public static void colorG(this Material t, float v) => t.Color = t.Color with { G = v };
    public static void colorB(this Material t, float v) => t.Color = t.Color with { B = v };
    public static void colorA(this Material t, float v) => t.Color = t.Color with { A = v };
}
