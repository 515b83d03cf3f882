using System.Collections.Generic;
using System.Numerics;
using System.Text.RegularExpressions;
using Assets.Scripts.BezierCurvedParticlesFlow.Utilities;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;

namespace Assets.Scripts.BezierCurvedParticlesFlow
{
    /// <summary>
    /// Moves the live particles of its object's particle system along a Bezier spline by the share of their
    /// life already spent. The spline's points are child objects: moving one moves the point.
    /// </summary>
    public partial class ParticlesAnimatedBezierFlowController : Behaviour
    {
        public bool _useLegacyAnimation = true;
        private BezierLogic? _bezierLogicLogic;
        private Particle[]? _particles;
        private Dictionary<int, BezierCurvePointInformer> _informers = new();
        private ParticleSystem? _system;
        public bool _usePositions;
        public bool _useVelocities;

        public bool UsePositions { get => _usePositions; set => _usePositions = value; }

        public bool UseVelocities { get => _useVelocities; set => _useVelocities = value; }

        /// <summary>The spline, created and wired to the point objects on first use.</summary>
        public BezierLogic BezierLogic
        {
            get
            {
                _bezierLogicLogic ??= new BezierLogic();
                if (!_bezierLogicLogic.HasPointEventHandlers()) Wire(_bezierLogicLogic);
                return _bezierLogicLogic;
            }
        }

        public Vector3[] Points => BezierLogic.Points;

        public Vector3 GetPoint(float t) => BezierLogic.GetPoint(t);

        public Vector3 GetVelocity(float t) => BezierLogic.GetVelocity(t);

        public void AddPoint() => BezierLogic.AddPoint();

        public void RegisterInformer(int index, BezierCurvePointInformer informer) => _informers[index] = informer;

        public BezierCurvePointInformer? GetInformer(int index) => _informers.GetValueOrDefault(index);

        public List<BezierCurvePointInformer> GetInformers() => new(_informers.Values);

        // the particle buffer is made on waking, so a copy made ahead of use allocates nothing on its first frame
        protected override void Awake()
        {
            _informers = new();
            _system ??= GetComponent<ParticleSystem>();
            if (_system != null) _particles ??= new Particle[System.Math.Max(1, _system.Main.MaxParticles)];
        }

        protected override void Start() => _informers.Clear();

        protected override void OnDestroy() => _bezierLogicLogic?.CleanUp();

        // a copy edits and removes its own points; its point objects find it as their parent when they wake
        protected override Component Clone()
        {
            var copy = (ParticlesAnimatedBezierFlowController)base.Clone();
            copy._bezierLogicLogic = _bezierLogicLogic?.CopyPoints();
            copy._particles = null;
            copy._informers = new();
            copy._system = null;
            return copy;
        }

        /// <summary>
        /// Back to what a fresh copy of <paramref name="setup"/> would be, for an object used again: its flags and
        /// spline points; the point objects, put back in place by the caller, register again when they wake.
        /// False when its spline has a different number of points, which no reset can make equal.
        /// </summary>
        public bool ResetTo(ParticlesAnimatedBezierFlowController setup)
        {
            _useLegacyAnimation = setup._useLegacyAnimation;
            _usePositions = setup._usePositions;
            _useVelocities = setup._useVelocities;
            var from = setup._bezierLogicLogic?.PointsOrNull;
            var to = _bezierLogicLogic?.PointsOrNull;
            if (from == null || to == null) return from == to;
            if (from.Length != to.Length) return false;
            Array.Copy(from, to, from.Length);
            return true;
        }

        /// <summary>The editor's reset: a fresh spline that places the particles.</summary>
        public void Reset()
        {
            BezierLogic.Reset();
            _usePositions = true;
        }

        protected override void LateUpdate()
        {
            _system ??= GetComponent<ParticleSystem>();
            if (_system == null) return;
            int size = System.Math.Max(1, _system.Main.MaxParticles);
            if (_particles == null || _particles.Length != size) _particles = new Particle[size];
            int n = _system.GetParticles(_particles);
            for (int i = 0; i < n; i++)
            {
                ref var p = ref _particles[i];
                float f = p.StartLifetime > 0f ? (p.StartLifetime - p.RemainingLifetime) / p.StartLifetime : 1f;
                if (_useVelocities) p.Velocity = GetVelocity(f);
                if (_usePositions) p.Position = GetPoint(f);
            }
            _system.SetParticles(_particles, n);
        }

        public static string PointName(int index) => (index % 3) switch
        {
            0 => "control_point_" + index / 3,
            1 => "angle_out_" + index / 3,
            _ => "angle_in_" + (index + 1) / 3,
        };

        private void Wire(BezierLogic logic)
        {
            logic.OnAdded -= Added;
            logic.OnRemoved -= Removed;
            logic.OnMoved -= Moved;
            logic.OnRemoveCompleted -= RemoveCompleted;
            logic.OnAdded += Added;
            logic.OnRemoved += Removed;
            logic.OnMoved += Moved;
            logic.OnRemoveCompleted += RemoveCompleted;
        }

        private void Added(int index)
        {
            var obj = new SceneObject(PointName(index));
            obj.Transform.Position = Transform.TransformPoint(_bezierLogicLogic!.Points[index]);
            var parent = index % 3 == 0 ? Transform : GetInformer(index % 3 == 1 ? index - 1 : index + 1)?.Transform ?? Transform;
            obj.Transform.SetParent(parent, true);
            var informer = obj.AddComponent<BezierCurvePointInformer>();
            informer.Controller = this;
            informer.Index = index;
            _informers[index] = informer;
        }

        private void Removed(int index)
        {
            var informer = GetInformer(index);
            if (informer == null || informer.HasToBeDestroyed.HasValue) return;
            informer.HasToBeDestroyed = true;
            Destroy(informer.SceneObject);
        }

        private void Moved(int index)
        {
            if (GetInformer(index) is { } informer) informer.Transform.Position = Transform.TransformPoint(_bezierLogicLogic!.Points[index]);
        }

        private static readonly Regex LastNumber = new(@"(\d+)(?!.*\d)", RegexOptions.CultureInvariant);

        private void RemoveCompleted(int start, int count)
        {
            var map = new Dictionary<int, BezierCurvePointInformer>();
            foreach (var (key, informer) in _informers)
            {
                if (key < start) map[key] = informer;
                else if (key >= start + count)
                {
                    informer.Index = key - count;
                    informer.SceneObject.Name = LastNumber.Replace(informer.SceneObject.Name,
                        m => (int.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture) - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
                    map[key - count] = informer;
                }
            }
            _informers = map;
        }
    }
}
