/*
 * Day counts run from the replaceable clock through ToUnix to a division by 86400, so the day
 * changes at local midnight. The geometry reads X and Y alone and returns Z as 0, and
 * DistancePointToSegment builds on ClosestPointOnLineSegment. The platform flags are fixed
 * answers; what can change here is the clock and the last accepted orientation.
 */
using System.Numerics;

namespace Kit.Utilites
{
    /// <summary>
    /// Clocks and day counts, platform flags, geometry and rounding. Second counts are local
    /// wall-clock seconds since 1970 read without any time-zone conversion.
    /// </summary>
    public static partial class GlobalUtilites
    {
        private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

        /// <summary>The local clock: the boot sets it from its settings; unit tests of what reads it set their own.</summary>
        public static Func<DateTime> Now { get; internal set; } = () => DateTime.Now;

        /// <summary>
        /// Subtracts clock readings, so no zone offset enters whatever the kind of the date. The
        /// cast drops fractions of a second, and an int covers about 68 years from 1970.
        /// </summary>
        public static int ToUnix(DateTime dt) => (int)(dt - DateTime.SpecifyKind(Epoch, dt.Kind)).TotalSeconds;

        public static DateTime ToDateTime(int seconds) => Epoch.AddSeconds(seconds);

        public static int GetTotalDay() => GetTotalDays(ToUnix(Now()));

        /// <summary>
        /// 86399 gives 0 and 86400 gives 1.
        /// </summary>
        public static int GetTotalDays(int seconds) => seconds / 86400;

        public static bool IsAndroid => true;
        public static bool IsMobileApp => true;
        public static bool IsIOS => false;
        public static bool IsIPad => false;
        public static bool IsWeb => false;
        public static bool IsWSA => false;

        /// <summary>The orientation last asked for; the desktop window keeps its own shape.</summary>
        public static OrientationType AppliedOrientation { get; private set; } = OrientationType.horizontal;

        public static void SetOrientation(OrientationType o)
        {
            // Other values are ignored and the earlier orientation stays.
            if (o is OrientationType.horizontal or OrientationType.vertical or OrientationType.auto) AppliedOrientation = o;
        }

        /// <summary>
        /// The angle is in degrees and turns counter-clockwise with Y up: (1, 0) around the origin
        /// by 90 gives (0, 1).
        /// </summary>
        public static Vector3 RotatePointAroundPoint(Vector3 p1, Vector3 p2, float angle)
        {
            float a = angle * 0.017453292f;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            float dx = p1.X - p2.X, dy = p1.Y - p2.Y;
            return new Vector3(p2.X + dx * cos - dy * sin, p2.Y + dx * sin + dy * cos, 0);
        }

        public static Vector3 NearestPointOnLine(Vector3 start, Vector3 end, Vector3 point)
        {
            var d = new Vector2(end.X - start.X, end.Y - start.Y);
            float len = d.Length();
            // Ends that nearly coincide get a zero direction, so the result is the start and
            // nothing is divided by zero.
            var dir = len > 1e-5f ? d / len : Vector2.Zero;
            // The direction has length 1, so t is a distance; the clamp keeps the point between
            // the two ends.
            float t = Math.Clamp(Vector2.Dot(new Vector2(point.X - start.X, point.Y - start.Y), dir), 0, len);
            return new Vector3(start.X + dir.X * t, start.Y + dir.Y * t, 0);
        }

        public static Vector3 ClosestPointOnLineSegment(Vector3 start, Vector3 end, Vector3 point)
        {
            var d = new Vector2(end.X - start.X, end.Y - start.Y);
            // Here t is a fraction of the segment: from (0, 0) to (10, 0) with point (3, 4) it is
            // 30 / 100 = 0.3, giving (3, 0).
            float t = Vector2.Dot(d, new Vector2(point.X - start.X, point.Y - start.Y)) / d.LengthSquared();
            t = Math.Clamp(t, 0, 1);
            return new Vector3(start.X + d.X * t, start.Y + d.Y * t, 0);
        }

        public static float DistancePointToSegment(Vector3 start, Vector3 end, Vector3 point)
        {
            var c = ClosestPointOnLineSegment(start, end, point);
            return new Vector2(point.X - c.X, point.Y - c.Y).Length();
        }

        /// <summary>The smallest whole-number ratio of a size, such as (16, 9) for 1920 by 1080.</summary>
        public static (float w, float h) GetAspectRatio(float x, float y)
        {
            // The negated comparisons also catch NaN, which a test for x <= 0 would let through.
            if (!(x > 0) || !(y > 0)) return (0, 0);
            for (int h = 1; h <= 10000; h++)
            {
                // Takes the first height whose width is whole to two decimals: 1920 by 1080 gives
                // 1.78 at height 1 and 16 at height 9.
                float r = x / y * h;
                float two = MathF.Round(r, 2, MidpointRounding.ToEven);
                if (two == MathF.Round(r, MidpointRounding.ToEven)) return (two, h);
            }
            return (MathF.Round(x / y, 2), 1);
        }

        public static int RoundCorrectToInt(double d) => (int)RoundCorrectToDouble(d, 0);

        /// <summary>
        /// Rounds halves away from zero, unlike Math.Round by default. The negative factor makes
        /// the product positive before the floor: -2.5 becomes 2.5, then 3, then -3.
        /// </summary>
        public static double RoundCorrectToDouble(double d, int count)
        {
            double p = Math.Pow(10, count);
            if (d < 0) p = -p;
            return Math.Floor(p * d + 0.5) / p;
        }
    }
}
