/*
 * Stores a box as centre and half-size and derives Min, Max and Size from them on demand. Growing
 * the box goes through SetMinMax, which turns two corners back into the stored pair. The
 * containment and intersection tests compare corners and count touching edges as inside.
 */
using System.Numerics;

namespace Stratum.Engine;

/// <summary>An axis-aligned box by centre and extents.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size) { Center = center; Extents = size / 2f; }

    public Vector3 Size { readonly get => Extents * 2f; set => Extents = value / 2f; }
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>
    /// Min 2 and max 6 give extents 2 and centre 4; Extents must be set first because Center uses
    /// it.
    /// </summary>
    public void SetMinMax(Vector3 min, Vector3 max) { Extents = (max - min) / 2f; Center = min + Extents; }

    public void Encapsulate(Vector3 p) => SetMinMax(Vector3.Min(Min, p), Vector3.Max(Max, p));
    /// <summary>
    /// Adding two opposite corners is enough, since each call widens every axis separately.
    /// </summary>
    public void Encapsulate(Bounds b) { Encapsulate(b.Min); Encapsulate(b.Max); }

    /// <summary>2D containment: z is ignored.</summary>
    public readonly bool Contains2D(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
    public readonly bool Contains(Vector3 p) => Contains2D(new Vector2(p.X, p.Y)) && p.Z >= Min.Z && p.Z <= Max.Z;
    public readonly bool Intersects2D(Bounds o) => o.Min.X <= Max.X && o.Max.X >= Min.X && o.Min.Y <= Max.Y && o.Max.Y >= Min.Y;

    public bool Equals(Bounds o) => Center == o.Center && Extents == o.Extents;
    public override bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(Center, Extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override string ToString() => $"Center: {Center}, Extents: {Extents}";
}
