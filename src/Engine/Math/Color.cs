/*
 * Stores a colour as four floats and creates, parses, blends and compares such values. The
 * constructor and the multiply operator do not clamp, so keeping components in 0..1 is up to the
 * caller; Lerp limits only its blend factor. Hex text is unpacked into bytes and handed to
 * FromRgb, which scales 0..255 down to 0..1.
 */
namespace VemkaRobots.Engine;

/// <summary>A linear RGBA colour with components in 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;
    public Color(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color magenta = new(1, 0, 1);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    public static Color FromRgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static bool TryParseHex(string hex, out Color c)
    {
        c = white;
        if (string.IsNullOrEmpty(hex)) return false;
        string h = hex.StartsWith('#') ? hex[1..] : hex;
        // The length test caps the text at eight hex digits, so the parsed value fits the 32 bits
        // of v. On failure the caller is left with white, set above.
        if ((h.Length != 6 && h.Length != 8) || !uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out uint v)) return false;
        // Six digits carry no alpha, so they move up one byte and FF fills the gap: FF8000 becomes
        // FF8000FF, which unpacks to 255, 128, 0 and opaque 255.
        if (h.Length == 6) v = (v << 8) | 0xFF;
        c = FromRgb((int)(v >> 24) & 255, (int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255);
        return true;
    }

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);
    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// Exact comparison without tolerance, so colours that differ only by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
