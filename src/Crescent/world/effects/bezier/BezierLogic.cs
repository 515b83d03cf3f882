using System;
using System.Numerics;

namespace Assets.Scripts.BezierCurvedParticlesFlow.Utilities
{
    /// <summary>
    /// A spline of cubic Bezier curves: control points at 0, 3, 6, ...; 3k + 1 is the outgoing handle of
    /// control point k and 3k + 2 the incoming handle of control point k + 1. Points are local to the
    /// owner; edits are announced through the four events.
    /// </summary>
    public class BezierLogic
    {
        private Vector3[]? _points;

        public event Action<int>? OnAdded;
        public event Action<int>? OnMoved;
        public event Action<int>? OnRemoved;
        public event Action<int, int>? OnRemoveCompleted;

        public Vector3[] Points
        {
            get
            {
                if (_points == null) Reset();
                return _points!;
            }
        }

        /// <summary>A spline with the same points and no handlers, for a copy of its owner.</summary>
        /// <summary>The points as they stand, without making the default spline when there are none.</summary>
        public Vector3[]? PointsOrNull => _points;

        public BezierLogic CopyPoints() => new() { _points = (Vector3[]?)_points?.Clone() };

        public int ControlPointCount => Points.Length;

        public int CurveCount => (Points.Length - 1) / 3;

        public bool HasPointEventHandlers() => OnAdded != null && OnMoved != null && OnRemoved != null && OnRemoveCompleted != null;

        public Vector3 GetControlPoint(int index) => Points[index];

        /// <summary>Stores a point; a control point carries its two handles along by the same offset.</summary>
        public void SetControlPoint(int index, Vector3 point, bool fireEvent)
        {
            var p = Points;
            if (index % 3 == 0)
            {
                var delta = point - p[index];
                if (index > 0) p[index - 1] += delta;
                if (index + 1 < p.Length) p[index + 1] += delta;
            }
            p[index] = point;
            if (fireEvent) OnMoved?.Invoke(index);
        }

        public Vector3 GetPoint(float t) => Evaluate(t, derivative: false);

        public Vector3 GetVelocity(float t) => Evaluate(t, derivative: true);

        public Vector3 GetDirection(float t)
        {
            var v = GetVelocity(t);
            float len = v.Length();
            return len > 0.00001f ? v / len : Vector3.Zero;
        }

        private Vector3 Evaluate(float t, bool derivative)
        {
            var p = Points;
            if (p.Length <= 3) return Vector3.One;
            int i = CubicBezier.Segment(t, p.Length, out float u);
            return derivative ? CubicBezier.Derivative(p[i], p[i + 1], p[i + 2], p[i + 3], u) : CubicBezier.Point(p[i], p[i + 1], p[i + 2], p[i + 3], u);
        }

        /// <summary>A fresh one-curve spline; each control point is announced before its handle.</summary>
        public void Reset()
        {
            CleanUp();
            _points = [new(0, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0)];
            foreach (int i in new[] { 0, 1, 3, 2 }) OnAdded?.Invoke(i);
        }

        /// <summary>Appends a curve that goes on in the direction the spline ends in.</summary>
        public void AddPoint()
        {
            var p = Points;
            var last = p[^1];
            var d = GetDirection(1f);
            int n = p.Length;
            Array.Resize(ref _points, n + 3);
            _points[n] = last + d;
            _points[n + 1] = last + 2f * d;
            _points[n + 2] = last + 3f * d;
            OnAdded?.Invoke(n);
            OnAdded?.Invoke(n + 2);
            OnAdded?.Invoke(n + 1);
        }

        /// <summary>Takes a control point out with its handles; the events name the indexes before the removal.</summary>
        public void RemovePoint(int selectedIndex, bool doRemoval)
        {
            var p = Points;
            int start, count;
            bool last = selectedIndex == p.Length - 1;
            if (selectedIndex == 0)
            {
                start = 0;
                count = 2;
            }
            else
            {
                start = selectedIndex - 1;
                if (start < 0) return;
                count = last ? 2 : 3;
            }
            if (start + count > p.Length) return;
            if (doRemoval)
            {
                var cut = new Vector3[p.Length - count];
                Array.Copy(p, 0, cut, 0, start);
                Array.Copy(p, start + count, cut, start, p.Length - start - count);
                _points = cut;
            }
            if (selectedIndex == 0) OnRemoved?.Invoke(1);
            else
            {
                OnRemoved?.Invoke(selectedIndex - 1);
                if (!last) OnRemoved?.Invoke(selectedIndex + 1);
            }
            OnRemoved?.Invoke(selectedIndex);
            if (doRemoval) OnRemoveCompleted?.Invoke(start, count);
        }

        /// <summary>Announces the removal of every point object; the points stay.</summary>
        public void CleanUp()
        {
            if (_points == null || _points.Length == 0) return;
            int n = _points.Length;
            for (int i = 0; i < n; i += 3) RemovePoint(i, false);
            OnRemoveCompleted?.Invoke(0, n);
        }
    }
}
