using System.Numerics;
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
    }
}
