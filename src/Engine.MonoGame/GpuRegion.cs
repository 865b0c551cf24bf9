using GpuTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace Stratum.Engine.MonoGame;

/// <summary>Where an engine texture's texels sit on the GPU: a page and the offset of its top-left texel.</summary>
internal readonly record struct GpuRegion(GpuTexture Texture, int X, int Y);
