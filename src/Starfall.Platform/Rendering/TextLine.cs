namespace Starfall.Platform.Rendering;

/// <summary>One laid-out line: a stretch of the string and its drawn width in canvas units.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
