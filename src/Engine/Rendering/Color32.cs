using System.Runtime.InteropServices;

namespace VemkaRobots.Engine;

/// <summary>An 8-bit RGBA colour as texture pixels hold it; laid out r, g, b, a so the host can upload pixel arrays as they stand.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Color32 : IEquatable<Color32>
{
    public byte r, g, b, a;
    public Color32(byte r, byte g, byte b, byte a = 255) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static readonly Color32 clear = new(0, 0, 0, 0);
    public static readonly Color32 white = new(255, 255, 255);
    public static readonly Color32 black = new(0, 0, 0);

    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);

    /// <summary>Parses "RRGGBB" or "RRGGBBAA", with or without '#'; false (and white) for anything else.</summary>
    public static bool TryParseHex(string hex, out Color32 c)
    {
        bool ok = Color.TryParseHex(hex, out var f);
        c = f;
        return ok;
    }

    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    public readonly bool Equals(Color32 o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override readonly int GetHashCode() => r | (g << 8) | (b << 16) | (a << 24);
    public override readonly string ToString() => $"RGBA32({r}, {g}, {b}, {a})";
}
