namespace Kavrin.Engine.Physics.Geometry;

/// <summary>A vector in double precision: a rebound from a corner magnifies every rounding error a hundredfold.</summary>
internal readonly record struct Double2(double X, double Y)
{
    public double Length => Math.Sqrt(Dot(this));

    /// <summary>Zero for the zero vector.</summary>
    public Double2 Unit => Length is > 0 and var length ? new(X / length, Y / length) : default;

    /// <summary>A quarter turn clockwise.</summary>
    public Double2 Right => new(Y, -X);

    public static implicit operator Double2(Vector2 vector) => new(vector.X, vector.Y);

    public static explicit operator Vector2(Double2 vector) => new((float)vector.X, (float)vector.Y);

    public static Double2 operator +(Double2 a, Double2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Double2 operator -(Double2 a, Double2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Double2 operator *(Double2 a, double factor) => new(a.X * factor, a.Y * factor);

    public double Dot(Double2 other) => X * other.X + Y * other.Y;
}
