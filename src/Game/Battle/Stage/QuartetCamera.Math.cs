using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Battle.Stage;

public sealed partial class QuartetCamera
{
    /// <summary>The stand-position calculator: where a camera must stand for every given point to be inside its horizontal view.</summary>
    public sealed class Math
    {
        private static readonly Vector3 viewportLeftEdge = new(0f, 0.5f, 0f);
        private static readonly Vector3 viewportRightEdge = new(1f, 0.5f, 0f);

        /// <summary>Added to every point before framing: x the side, y the top.</summary>
        public Vector3 Shift { get; set; }

        /// <summary>Applied in the camera's own orientation after framing: z the zoom, negative backs away.</summary>
        public Vector3 Adjustment { get; set; }

        public Vector3 CalcStandPosition(Camera camera, params ReadOnlySpan<Vector3> points)
        {
            ArgumentNullException.ThrowIfNull(camera);
            if (points.IsEmpty)
            {
                throw new ArgumentException("No point to frame.", nameof(points));
            }
            var l = Vector3.Normalize(camera.ViewportPointToRay(viewportLeftEdge).Direction);
            var r = Vector3.Normalize(camera.ViewportPointToRay(viewportRightEdge).Direction);
            var forward = camera.Forward;
            var rightAxis = camera.Right;
            var c = Vector3.Dot(l, r);
            var h = Vector3.Dot(forward, l);
            var apex = points[0] + Shift;
            for (var i = 1; i < points.Length; i++)
            {
                var q = points[i] + Shift;
                var w = q - apex;
                if (w.LengthSquared() == 0f)
                {
                    continue;
                }
                var n = Vector3.Normalize(w);
                if (Vector3.Dot(forward, n) >= h)
                {
                    continue;
                }
                if (Vector3.Dot(forward, -n) >= h)
                {
                    apex = q;
                    continue;
                }
                if (Vector3.Dot(w, rightAxis) < 0f)
                {
                    w = -w;
                }
                var d1 = Vector3.Dot(l, w);
                var d3 = Vector3.Dot(r, w);
                var a1 = (d1 - (c * d3)) / (1f - (c * c));
                var a2 = ((c * d1) - d3) / (1f - (c * c));
                apex = (apex + q + (a1 * l) + (a2 * r)) / 2f;
            }
            return apex + Vector3.Transform(Adjustment, camera.Transform.Rotation);
        }

        /// <summary>
        /// Where the camera, turned as it is, must stand nearest to the points for all of them to be seen inside
        /// <paramref name="band"/> (viewport fractions), centred in it: the nearest distance along the view axis at
        /// which the band's edges take every point in, found by halving, then the middle of the room left across.
        /// </summary>
        public static Vector3 CalcWholeView(Camera camera, Rect band, params ReadOnlySpan<Vector3> points)
        {
            ArgumentNullException.ThrowIfNull(camera);
            if (points.IsEmpty)
            {
                throw new ArgumentException("No point to frame.", nameof(points));
            }
            var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            var tanX = tanY * camera.Aspect;
            var (right, up, forward) = (camera.Right, camera.Up, camera.Forward);
            var across = new Axis(right, ((band.X * 2f) - 1f) * tanX, ((band.Max.X * 2f) - 1f) * tanX);
            var upward = new Axis(up, ((band.Y * 2f) - 1f) * tanY, ((band.Max.Y * 2f) - 1f) * tanY);
            var nearest = float.MaxValue;
            foreach (var point in points)
            {
                nearest = MathF.Min(nearest, Vector3.Dot(point, forward));
            }
            // The depth along the view axis: "near" has every point in front, "far" backs away until all fit.
            var (near, far) = (nearest, nearest - 1f);
            for (var back = 1; back < 16 && !(across.Fits(points, forward, far) && upward.Fits(points, forward, far)); back++)
            {
                (near, far) = (far, nearest - MathF.Pow(2f, back));
            }
            for (var i = 0; i < 32; i++)
            {
                var mid = (near + far) / 2f;
                if (across.Fits(points, forward, mid) && upward.Fits(points, forward, mid))
                {
                    far = mid;
                }
                else
                {
                    near = mid;
                }
            }
            return (across.Middle(points, forward, far) * right) + (upward.Middle(points, forward, far) * up) + (far * forward);
        }

        /// <summary>Whether the camera, turned as it is and standing at <paramref name="position"/>, sees every point inside <paramref name="band"/>.</summary>
        public static bool Holds(Camera camera, Rect band, Vector3 position, params ReadOnlySpan<Vector3> points)
        {
            ArgumentNullException.ThrowIfNull(camera);
            var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            var tanX = tanY * camera.Aspect;
            var (right, up, forward) = (camera.Right, camera.Up, camera.Forward);
            foreach (var point in points)
            {
                var seen = point - position;
                var ahead = Vector3.Dot(seen, forward);
                if (ahead <= 0f)
                {
                    return false;
                }
                var x = (1f + (Vector3.Dot(seen, right) / (ahead * tanX))) / 2f;
                var y = (1f + (Vector3.Dot(seen, up) / (ahead * tanY))) / 2f;
                if (x < band.X || x > band.Max.X || y < band.Y || y > band.Max.Y)
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>One screen axis of the view: its direction and the band's edges as slopes over the depth.</summary>
        private readonly record struct Axis(Vector3 Direction, float Low, float High)
        {
            public bool Fits(ReadOnlySpan<Vector3> points, Vector3 forward, float depth)
            {
                var (from, to) = Room(points, forward, depth);
                return from <= to;
            }

            public float Middle(ReadOnlySpan<Vector3> points, Vector3 forward, float depth)
            {
                var (from, to) = Room(points, forward, depth);
                return (from + to) / 2f;
            }

            /// <summary>The range of camera places along this axis that keep every point inside the band's edges.</summary>
            private (float From, float To) Room(ReadOnlySpan<Vector3> points, Vector3 forward, float depth)
            {
                var (from, to) = (float.MinValue, float.MaxValue);
                foreach (var point in points)
                {
                    var (along, ahead) = (Vector3.Dot(point, Direction), Vector3.Dot(point, forward) - depth);
                    from = MathF.Max(from, along - (High * ahead));
                    to = MathF.Min(to, along - (Low * ahead));
                }
                return (from, to);
            }
        }
    }
}
