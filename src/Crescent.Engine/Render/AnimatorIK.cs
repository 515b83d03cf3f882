using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Render;

/// <summary>The ends of a figure's limbs that the inverse-kinematics pass can pull towards targets.</summary>
public enum AvatarIKGoal { LeftFoot = 0, RightFoot = 1, LeftHand = 2, RightHand = 3 }

/// <summary>A behaviour of the animator's object that sets goals during the animator's inverse-kinematics pass.</summary>
public interface IAnimatorIK
{
    void OnAnimatorIK(int layerIndex);
}

/// <summary>
/// A two-bone limb in the plane: the upper bone turns at its root, the lower at the middle joint, and the
/// end sits at the tip. Bones lie along their transform's local +x; their lengths are taken from the pose.
/// </summary>
public sealed class IKLimb2D
{
    public Transform Upper { get; }
    public Transform Lower { get; }
    public Transform End { get; }

    public IKLimb2D(Transform upper, Transform lower, Transform end)
    {
        Upper = upper;
        Lower = lower;
        End = end;
    }

    /// <summary>Turns the two bones so the end moves towards the target by the weight (0: the pose, 1: on target or as near as the limb reaches).</summary>
    public void Solve(Vector2 target, float weight, bool bendPositive)
    {
        if (weight <= 0) return;
        var root = Xy(Upper.Position);
        var mid = Xy(Lower.Position);
        var end = Xy(End.Position);
        float l1 = Vector2.Distance(root, mid), l2 = Vector2.Distance(mid, end);
        if (l1 < 1e-5f || l2 < 1e-5f) return;
        var to = target - root;
        float d = Math.Clamp(to.Length(), MathF.Abs(l1 - l2) + 1e-4f, l1 + l2 - 1e-4f);
        float baseAngle = MathF.Atan2(to.Y, to.X);
        float cosInner = Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2 * l1 * d), -1, 1);
        float bend = bendPositive ? 1 : -1;
        float upperAngle = baseAngle + bend * MathF.Acos(cosInner);
        var newMid = root + new Vector2(MathF.Cos(upperAngle), MathF.Sin(upperAngle)) * l1;
        var newEnd = root + new Vector2(MathF.Cos(baseAngle), MathF.Sin(baseAngle)) * d;
        float lowerAngle = Angle(newEnd - newMid);
        // the weight blends each bone's world angle between the pose and the solution
        float upperNow = Angle(mid - root), lowerNow = Angle(end - mid);
        float upperGoal = Lerp(upperNow, upperAngle, weight), lowerGoal = Lerp(lowerNow, lowerAngle, weight);
        Turn(Upper, upperGoal - upperNow);
        Turn(Lower, lowerGoal - Angle(Xy(End.Position) - Xy(Lower.Position)));
    }

    private static void Turn(Transform t, float radians) =>
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Shortest(radians)) * t.Rotation;

    private static float Lerp(float a, float b, float t) => a + Shortest(b - a) * t;

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    private static float Shortest(float a)
    {
        a %= MathF.Tau;
        if (a > MathF.PI) a -= MathF.Tau;
        if (a < -MathF.PI) a += MathF.Tau;
        return a;
    }

    internal static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}

/// <summary>The goals of one inverse-kinematics pass: weights, target positions and rotations, and the gaze.</summary>
public sealed class AnimatorIKState
{
    private readonly float[] _positionWeight = new float[4];
    private readonly float[] _rotationWeight = new float[4];
    private readonly Vector3[] _position = new Vector3[4];
    private readonly Quaternion[] _rotation = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];
    private readonly IKLimb2D?[] _limbs = new IKLimb2D?[4];

    /// <summary>Whether the animator runs the pass (its layer's IK switch).</summary>
    public bool Pass { get; set; }
    public float LookAtWeight { get; set; }
    public Vector3 LookAtPosition { get; set; }
    /// <summary>The bone that turns to look; it looks along its local +x.</summary>
    public Transform? Head { get; set; }
    /// <summary>How many passes have run.</summary>
    public int Passes { get; private set; }

    public void SetLimb(AvatarIKGoal goal, IKLimb2D? limb) => _limbs[(int)goal] = limb;
    public IKLimb2D? GetLimb(AvatarIKGoal goal) => _limbs[(int)goal];

    public float GetPositionWeight(AvatarIKGoal g) => _positionWeight[(int)g];
    public void SetPositionWeight(AvatarIKGoal g, float w) => _positionWeight[(int)g] = Math.Clamp(w, 0, 1);
    public float GetRotationWeight(AvatarIKGoal g) => _rotationWeight[(int)g];
    public void SetRotationWeight(AvatarIKGoal g, float w) => _rotationWeight[(int)g] = Math.Clamp(w, 0, 1);
    public Vector3 GetPosition(AvatarIKGoal g) => _position[(int)g];
    public void SetPosition(AvatarIKGoal g, Vector3 p) => _position[(int)g] = p;
    public Quaternion GetRotation(AvatarIKGoal g) => _rotation[(int)g];
    public void SetRotation(AvatarIKGoal g, Quaternion q) => _rotation[(int)g] = q;

    /// <summary>Asks every receiver of the object for its goals, then bends the limbs and turns the head.</summary>
    internal void Run(SceneObject obj)
    {
        if (!Pass) return;
        Passes++;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is not IAnimatorIK receiver || receiver is Behaviour { IsActiveAndEnabled: false }) continue;
            try { receiver.OnAnimatorIK(0); }
            catch (Exception e) { EngineContext.Report(e); }
        }
        for (int g = 0; g < 4; g++)
        {
            var limb = _limbs[g];
            if (limb == null) continue;
            var goal = (AvatarIKGoal)g;
            limb.Solve(IKLimb2D.Xy(_position[g]), _positionWeight[g], BendsPositive(goal));
            float rw = _rotationWeight[g];
            if (rw > 0) limb.End.Rotation = Quaternion.Slerp(limb.End.Rotation, _rotation[g], rw);
        }
        if (Head != null && LookAtWeight > 0)
        {
            var d = IKLimb2D.Xy(LookAtPosition - Head.Position);
            if (d.LengthSquared() > 1e-10f)
            {
                var look = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
                Head.Rotation = Quaternion.Slerp(Head.Rotation, look, LookAtWeight);
            }
        }
    }

    // for a figure facing +x: the right elbow bends down (clockwise), the left one up, the knees the other way
    private static bool BendsPositive(AvatarIKGoal goal) => goal is AvatarIKGoal.LeftHand or AvatarIKGoal.RightFoot;

    internal void Reset()
    {
        Array.Clear(_positionWeight);
        Array.Clear(_rotationWeight);
        Array.Clear(_position);
        Array.Fill(_rotation, Quaternion.Identity);
        LookAtWeight = 0;
        LookAtPosition = Vector3.Zero;
        Passes = 0;
    }
}
