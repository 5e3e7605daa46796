using System.Globalization;

namespace Hearthwick.Framework;

/// <summary>A number that outgrows a float: <see cref="Base"/> times ten to the power of <see cref="Tens"/>.</summary>
public readonly record struct Super
{
    private const string Suffixes = "EKMBTqQsSoNdUDxyz*&^#@!weripafghcvWERPAFGHCV~`;kmbtnuXYZ";

    // A suffix doubles with each lap of the table, so past this many laps the exponent is written out instead.
    private const int MostSuffixLaps = 8;

    // An operand this many powers of ten below the other is lost in a float's precision.
    private const int Precision = 8;

    private const float LargestFloat = 1e9f;

    /// <summary>Infinite mantissas and overflowing exponents give the largest value of their sign; NaN gives zero.</summary>
    public Super(float Base, int Tens) => this = Normalised(Base, Tens);

    public Super(float AFloat) : this(AFloat, 0)
    {
    }

    public float Base { get; private init; }

    public int Tens { get; private init; }

    public static implicit operator Super(float value) => new(value);

    public static Super operator -(Super a) => new(-a.Base, a.Tens);

    public static Super operator +(Super a, Super b) => Sum(a, b.Base, b.Tens);

    public static Super operator -(Super a, Super b) => Sum(a, -b.Base, b.Tens);

    public static Super operator *(Super a, Super b) => Normalised(a.Base * b.Base, (long)a.Tens + b.Tens);

    public static Super operator /(Super a, Super b) => Normalised(a.Base / b.Base, (long)a.Tens - b.Tens);

    public static bool operator <(Super a, Super b)
    {
        if (Math.Sign(a.Base) != Math.Sign(b.Base) || a.Tens == b.Tens)
            return a.Base < b.Base;

        return a.Base < 0 ? a.Tens > b.Tens : a.Tens < b.Tens;
    }

    public static bool operator >(Super a, Super b) => a != b && !(a < b);

    public static bool operator <=(Super a, Super b) => a < b || a == b;

    public static bool operator >=(Super a, Super b) => !(a < b);

    /// <summary><paramref name="A"/> to the power of <paramref name="B"/>, keeping two decimals of the product.</summary>
    public static Super Pow(float A, int B)
    {
        float product = 1;
        long tens = 0;
        for (var i = 0; i < B && float.IsFinite(product) && product != 0; i++)
        {
            product *= A;
            for (; product > 1000 && float.IsFinite(product); tens += 3)
                product *= 0.001f;
        }

        return Normalised(MathF.Round(product * 100) * 0.01f, tens);
    }

    public static Super Abs(Super A) => new(MathF.Abs(A.Base), A.Tens);

    public static Super Clamp(Super A, Super B, Super C) => A < B ? B : A <= C ? A : C;

    public static Super Lerp(Super A, Super B, float C) => A + (B - A) * C;

    /// <summary>The value as a float, capped at one billion.</summary>
    public static float ToFloat(Super A) => A < LargestFloat ? A.Shifted(A.Tens) : LargestFloat;

    public static Super Round(Super A) => A.Tens >= 3 ? A : A.Whole(A.Tens, MathF.Round);

    public static Super Floor(Super A) => A.Tens >= 3 ? A : A.Whole(A.Tens, MathF.Floor);

    /// <summary>Makes the number shown before the suffix a whole one.</summary>
    public static Super Even(Super A) => A.Whole(A.Tens % 3, MathF.Round);

    /// <summary>The short text without decimals, as in "12K".</summary>
    public static string SuperString(Super A)
    {
        var shown = A.Tens < 3 ? A.Units : MathF.Round(A.Shown, MidpointRounding.AwayFromZero);
        return shown.ToString("F0", CultureInfo.InvariantCulture) + A.Suffix;
    }

    public static string Raw(Super A) => $"{Invariant.Text(A.Base)},{Invariant.Text(A.Tens)}";

    /// <summary>The short text with two decimals, as in "12.34K".</summary>
    public override string ToString() =>
        Tens < 3 ? Invariant.Text(Units) : Shown.ToString("F2", CultureInfo.InvariantCulture) + Suffix;

    // Adding zero turns a negative zero, which would print its sign, into a plain one.
    private float Units => MathF.Round(Shifted(Tens)) + 0f;

    private float Shown => MathF.Round(Shifted(Tens % 3) * 100) / 100;

    private string Suffix
    {
        get
        {
            if (Tens < 3)
                return "";

            var (laps, index) = Math.DivRem(Tens / 3, Suffixes.Length);
            return laps <= MostSuffixLaps ? new string(Suffixes[index], 1 << laps) : "e" + Invariant.Text(Tens - Tens % 3);
        }
    }

    private float Shifted(int tens) => Base == 0 ? 0 : MathF.Pow(10, tens) * Base;

    private Super Whole(int tens, Func<float, float> round)
    {
        var scale = MathF.Pow(10, tens);
        var mantissa = round(scale * Base) / scale;
        return float.IsFinite(mantissa) ? this with { Base = mantissa } : default;
    }

    private static Super Sum(Super a, float mantissa, int tens)
    {
        var gap = (long)a.Tens - tens;
        return gap switch
        {
            > Precision => new(a.Base, a.Tens),
            < -Precision => new(mantissa, tens),
            >= 0 => new(a.Base + mantissa / MathF.Pow(10, gap), a.Tens),
            _ => new(a.Base / MathF.Pow(10, -gap) + mantissa, tens),
        };
    }

    private static Super Normalised(float mantissa, long tens)
    {
        if (float.IsNaN(mantissa))
            return default;
        if (float.IsInfinity(mantissa))
            return Largest(mantissa);

        for (; MathF.Abs(mantissa) >= 10; tens++)
            mantissa *= 0.1f;
        for (; tens >= 0 && mantissa != 0 && MathF.Abs(mantissa) < 1; tens--)
            mantissa *= 10;

        return tens switch
        {
            > int.MaxValue => Largest(mantissa),
            < int.MinValue => default,
            _ => new Super { Base = mantissa, Tens = (int)tens },
        };
    }

    private static Super Largest(float sign) => new() { Base = Math.Sign(sign), Tens = int.MaxValue };
}
