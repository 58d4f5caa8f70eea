using Raylib_cs;

namespace Starfall.Desktop;

/// <summary>One glyph of the font atlas, in atlas pixels at the font's base size, padding included.</summary>
internal readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);
