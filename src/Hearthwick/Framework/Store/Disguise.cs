using System.Security.Cryptography;

namespace Hearthwick.Framework;

/// <summary>The forms in which numbers and flags are stored, so that they can't be found by eye. Unreadable text is 0.</summary>
internal static class Disguise
{
    // Worked in 64 bits, so that every 32-bit integer survives.
    private const long IntFactor = 7;
    private const long IntShift = 13;

    // Small whole numbers, so that 0, 1 and 100 come back exactly.
    private const float FloatShift = 1;
    private const float FloatFactor = 2;

    public static string OfInt(int value) => Invariant.Text((value + IntShift) * IntFactor);

    public static int ToInt(string text) => Invariant.TryLong(text, out var stored) ? (int)(stored / IntFactor - IntShift) : 0;

    public static string OfFloat(float value) => Invariant.Text((value + FloatShift) * FloatFactor);

    public static float ToFloat(string text) => Invariant.TryFloat(text, out var stored) ? stored / FloatFactor - FloatShift : 0;

    public static string OfBool(bool value)
    {
        var number = RandomNumberGenerator.GetInt32(100, 998);
        return OfInt(int.IsOddInteger(number) == value ? number : number + 1);
    }

    public static bool ToBool(string text) => ToInt(text) % 2 == 1;
}
