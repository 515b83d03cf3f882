using System.Numerics;
using Crescent.Engine.Scene;

namespace Assets.Scripts.BezierCurvedParticlesFlow
{
    /// <summary>
    /// One point of a controller's spline, as an object: moving it moves the point; destroying a control
    /// point removes it with its handles, while end points and handles refuse removal.
    /// </summary>
    public class BezierCurvePointInformer : Behaviour
    {
        public Vector3 _lastPosition;
        public ParticlesAnimatedBezierFlowController? Controller;
        public bool? HasToBeDestroyed;
        public int Index;

        /// <summary>Back to what a fresh copy of <paramref name="setup"/> would be, for an object used again.</summary>
        public void ResetTo(BezierCurvePointInformer setup)
        {
            // as waking does on a new copy, which starts where the template's point object stands
            _lastPosition = setup.Transform.LocalPosition;
            HasToBeDestroyed = null;
            Index = setup.Index;
        }

        protected override void Awake() => Begin();

        protected override void Start() => Begin();

        private void Begin()
        {
            SetUp();
            _lastPosition = Transform.LocalPosition;
            HasToBeDestroyed = null;
        }

        private bool SetUp()
        {
            if (Controller == null) return false;
            ParticlesAnimatedBezierFlowController? found = null;
            for (var t = Transform.Parent; t != null && found == null; t = t.Parent)
                found = t.SceneObject.GetComponent<ParticlesAnimatedBezierFlowController>();
            if (found != null) Controller = found;
            if (Controller == null)
            {
                EngineLog.Error("Could not find a ParticlesAnimatedBezierFlowController in object parents");
                return false;
            }
            Controller.RegisterInformer(Index, this);
            Synchronise();
            return true;
        }

        protected override void Update()
        {
            if (!SetUp()) return;
            if (Vector3.DistanceSquared(Transform.LocalPosition, _lastPosition) >= 1e-10f) Synchronise();
        }

        public void Synchronise()
        {
            if (Controller == null) return;
            var local = Controller.Transform.InverseTransformPoint(Transform.Position);
            var logic = Controller.BezierLogic;
            if (Index >= 0 && Index < logic.ControlPointCount && Vector3.DistanceSquared(local, logic.GetControlPoint(Index)) >= 1e-10f)
                logic.SetControlPoint(Index, local, false);
            _lastPosition = Transform.LocalPosition;
        }

        protected override void OnDestroy()
        {
            SetUp();
            HasToBeDestroyed ??= false;
            if (HasToBeDestroyed.Value || Controller == null) return;
            int last = Controller.BezierLogic.ControlPointCount - 1;
            if (Index == 0 || Index == last) EngineLog.Error("One shall not remove Bezier curve End Points! Please Undo!");
            else if (Index % 3 != 0) EngineLog.Error("One shall not remove Bezier curve Angle Points! Please Undo!");
            if (Index % 3 == 0) Controller.BezierLogic.RemovePoint(Index, true);
        }
    }
}
