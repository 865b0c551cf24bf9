namespace Stratum.Engine;

/// <summary>What a font hands its atlas for one character: measures in pixels and coverage rows, top row first.</summary>
internal readonly record struct RasterGlyph(float Advance, int BearingX, int BearingY, int Width, int Height, byte[] Coverage);
