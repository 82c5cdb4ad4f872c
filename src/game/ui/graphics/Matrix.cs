using System.Numerics;

namespace KORVEL;

/// <summary>The plane's projective maps, which warp a frame through four corners.</summary>
public static class Matrix
{
    private const int Unknowns = 8;

    public static Matrix4x4 ComputeHomography(Vec3 p1, Vec3 p2, Vec3 p3, Vec3 p4, Vec3 q1, Vec3 q2, Vec3 q3, Vec3 q4) =>
        ComputeHomography([p1, p2, p3, p4], [q1, q2, q3, q4]);

    /// <summary>
    /// The map that takes <c>src[k]</c> to <c>dst[k]</c> for the first four points, by x and y. Its rows are (h0, h1, h2, 0),
    /// (h3, h4, h5, 0), (h6, h7, 1, 0) and (0, 0, 0, 1); <see cref="MapPoint"/> applies it. Three corners in a line have
    /// none, and give what the elimination makes of a zero pivot.
    /// </summary>
    public static Matrix4x4 ComputeHomography(Vec3[] src, Vec3[] dst)
    {
        var a = new float[Unknowns, Unknowns];
        var b = new float[Unknowns];
        for (var k = 0; k < 4; k++)
        {
            var (x, y, u, v) = (src[k].X, src[k].Y, dst[k].X, dst[k].Y);
            float[] across = [x, y, 1, 0, 0, 0, -u * x, -u * y], down = [0, 0, 0, x, y, 1, -v * x, -v * y];
            for (var j = 0; j < Unknowns; j++) (a[2 * k, j], a[2 * k + 1, j]) = (across[j], down[j]);
            (b[2 * k], b[2 * k + 1]) = (u, v);
        }
        var h = SolveLinearSystem(a, b);
        return new Matrix4x4(h[0], h[1], h[2], 0, h[3], h[4], h[5], 0, h[6], h[7], 1, 0, 0, 0, 0, 1);
    }

    /// <summary>(x, y, 1) through the upper three rows, divided by its w.</summary>
    public static Vec3 MapPoint(in Matrix4x4 m, Vec2 point)
    {
        var x = m.M11 * point.X + m.M12 * point.Y + m.M13;
        var y = m.M21 * point.X + m.M22 * point.Y + m.M23;
        var w = m.M31 * point.X + m.M32 * point.Y + m.M33;
        return new Vec3(x / w, y / w, w / w);
    }

    /// <summary>Gaussian elimination with partial pivoting, on a copy; no test for a singular system.</summary>
    public static float[] SolveLinearSystem(float[,] A, float[] b)
    {
        var m = new float[Unknowns, Unknowns + 1];
        for (var r = 0; r < Unknowns; r++)
        {
            for (var c = 0; c < Unknowns; c++) m[r, c] = A[r, c];
            m[r, Unknowns] = b[r];
        }

        for (var k = 0; k < Unknowns; k++)
        {
            var pivot = k;
            for (var r = k + 1; r < Unknowns; r++)
                if (Math.Abs(m[r, k]) > Math.Abs(m[pivot, k])) pivot = r;
            if (pivot != k)
                for (var c = k; c <= Unknowns; c++) (m[k, c], m[pivot, c]) = (m[pivot, c], m[k, c]);
            for (var r = k + 1; r < Unknowns; r++)
            {
                var factor = m[r, k] / m[k, k];
                for (var c = k; c <= Unknowns; c++) m[r, c] -= factor * m[k, c];
            }
        }

        var x = new float[Unknowns];
        for (var k = Unknowns - 1; k >= 0; k--)
        {
            var sum = m[k, Unknowns];
            for (var j = k + 1; j < Unknowns; j++) sum -= m[k, j] * x[j];
            x[k] = sum / m[k, k];
        }
        return x;
    }
}
