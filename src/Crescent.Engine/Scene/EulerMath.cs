/*
 * Converts between Euler degrees and quaternions; ToEuler reads the angles from rotation matrix
 * entries that hold only for the axis order ToQuaternion uses, so the two must change together.
 */
using System.Numerics;

namespace Crescent.Engine.Scene;

/// <summary>Euler angles in degrees, applied Z first, then X, then Y.</summary>
internal static class EulerMath
{
    private const float Deg = 180f / MathF.PI;
    private const float Rad = MathF.PI / 180f;

    /// <summary>
    /// The rightmost factor turns first, which gives the order Z, X, Y.
    /// </summary>
    public static Quaternion ToQuaternion(Vector3 euler) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, euler.Y * Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, euler.X * Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, euler.Z * Rad);

    public static Vector3 ToEuler(Quaternion q)
    {
        float x2 = q.X * q.X, y2 = q.Y * q.Y, z2 = q.Z * q.Z;
        float r00 = 1 - 2 * (y2 + z2), r02 = 2 * (q.X * q.Z + q.Y * q.W);
        float r10 = 2 * (q.X * q.Y + q.Z * q.W), r11 = 1 - 2 * (x2 + z2), r12 = 2 * (q.Y * q.Z - q.X * q.W);
        float r20 = 2 * (q.X * q.Z - q.Y * q.W), r22 = 1 - 2 * (x2 + y2);
        // Rounding can push the sine slightly past 1, where Asin would return NaN.
        float sx = Math.Clamp(-r12, -1f, 1f);
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(r02, r22);
            z = MathF.Atan2(r10, r11);
        }
        else
        {
            // With X near 90 or -90 degrees, Y and Z turn about the same axis, so Z is set to 0
            // and Y takes the whole turn.
            y = MathF.Atan2(-r20, r00);
            z = 0;
        }
        return new Vector3(Wrap(x * Deg), Wrap(y * Deg), Wrap(z * Deg));
    }

    // Angles read back in [0, 360), the way editors show them.
    private static float Wrap(float degrees)
    {
        // The remainder keeps its sign, so -90 becomes 270; results within rounding of 360 become
        // 0.
        float d = degrees % 360f;
        if (d < 0) d += 360f;
        return d >= 359.9999f ? 0f : d;
    }
}
